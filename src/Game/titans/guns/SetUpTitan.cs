using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The scene's fixed gun group that the gunman titan (and the drill titans V2 and V4) unfold: shown with its sound,
/// moved to the titan on every map but map 0 (where it stands at its own place, in the map's first view), its gatling guns firing by themselves
/// until <see cref="DisaleGun"/> folds it away. The first one made is <see cref="instance"/>.
/// </summary>
public class SetUpTitan : Component
{
    /// <summary>The template of the group: each child holds a gun with a <see cref="GatingGunTitanGunman"/> as its first child.</summary>
    public const string GroupTemplate = "TitanGunmanGunGroup";

    /// <summary>Where the group stands on map 0 (on the other maps it goes to the titan).</summary>
    public static readonly Vector3 MapZeroPlace = new(6f, 4.5f, 0);

    private static readonly RunSlot<SetUpTitan?> slot = new();

    /// <summary>The group, hidden until shown.</summary>
    public GameObject? titanGunman;

    /// <summary>Played when the group is shown.</summary>
    public AudioClip? titanAudio;

    /// <summary>The first living <see cref="SetUpTitan"/>; later ones leave it as it is.</summary>
    public static SetUpTitan? instance => slot.Live();

    /// <summary>Makes the scene's holder under <paramref name="sceneRoot"/> with the group from its template (none when it is not registered).</summary>
    public static SetUpTitan AddTo(Transform sceneRoot, AudioClip? sound = null)
    {
        var go = new GameObject(nameof(SetUpTitan), sceneRoot);
        var setUp = go.AddComponent<SetUpTitan>();
        setUp.titanAudio = sound;
        var templates = Runtime.Current.Templates;
        if (templates.Contains(GroupTemplate) && templates.Instantiate(GroupTemplate, MapZeroPlace, Quaternion.Identity, go.Transform) is { } group)
        {
            group.SetActive(false);
            setUp.titanGunman = group;
        }
        return setUp;
    }

    protected override void Awake() => slot.TryAdopt(this);

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Shows the group at <paramref name="pos"/> (its own place on map 0) with its guns firing.</summary>
    public void ActiveSetupTitanGunman(Vector3 pos)
    {
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(titanAudio, pos);
        if (SceneController.currentMap != 0 && Transform.ChildCount > 0) Transform.GetChild(0).Position = pos;
        SetGunsFiring(true);
        titanGunman?.SetActive(true);
    }

    /// <summary>Hides the group and stops its guns.</summary>
    public void DisaleGun()
    {
        titanGunman?.SetActive(false);
        SetGunsFiring(false);
    }

    /// <summary>The gun of each of the group's children: the first child's <see cref="GatingGunTitanGunman"/>.</summary>
    public IEnumerable<GatingGunTitanGunman> Guns()
    {
        if (!titanGunman.Exists()) yield break;
        foreach (var mount in titanGunman.Transform.Children)
            if (mount.ChildCount > 0 && mount.GetChild(0).GameObject.GetComponent<GatingGunTitanGunman>() is { } gun) yield return gun;
    }

    private void SetGunsFiring(bool firing)
    {
        foreach (var gun in Guns()) gun.isAttack = firing;
    }
}
