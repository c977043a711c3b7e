using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// What the titans' missile skills share: the missile template and its sound, the snapshot of the titans a volley may
/// aim at (every listed titan not of the skill's family), the missile spawn, and the cap of
/// <see cref="MaxRunningVolleys"/> volleys running at once, a further start being ignored (logged).
/// </summary>
public abstract class MissileSkill : Component
{
    /// <summary>Volleys one skill runs at once.</summary>
    public const int MaxRunningVolleys = 2;

    /// <summary>The missile, carrying a <see cref="HomingMissile"/>.</summary>
    public GameObject? missile;

    /// <summary>The titans the volley may aim at, taken when it starts.</summary>
    [NoCopy] public List<TitanAction> actionList = [];

    /// <summary>Played for every missile.</summary>
    public AudioClip? audioShootMissle;

    [NoCopy] private int running;

    /// <summary>Volleys running now.</summary>
    public int RunningVolleys => running;

    /// <summary>The tag of the skill's own family, whose titans it never aims at.</summary>
    protected abstract string FamilyTag { get; }

    /// <summary>The titans of the HUD's list not tagged <see cref="FamilyTag"/>, in list order.</summary>
    public void AddTitan()
    {
        actionList = [];
        if (UIController.Instance is not { } hud) return;
        foreach (var titan in hud.currentTitan)
            if (titan.Exists() && !titan.CompareTag(FamilyTag)) actionList.Add(titan);
    }

    /// <summary>One missile: its sound at the skill, the missile under <paramref name="parent"/> steering to <paramref name="target"/>.</summary>
    public void SpawnMissile(Transform target, Transform parent)
    {
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(audioShootMissle, Transform.Position);
        if (!missile.Exists()) return;
        var copy = Instantiate(missile, parent.Position, parent.Rotation, parent);
        if (copy.GetComponent<HomingMissile>() is { } homing) homing.target = target;
    }

    /// <summary>False (logged) while <see cref="MaxRunningVolleys"/> volleys run.</summary>
    protected bool MayStart()
    {
        if (running < MaxRunningVolleys) return true;
        Log.Info($"{GameObject.Name}: a missile volley was asked for while {running} are running; it is ignored.");
        return false;
    }

    /// <summary>Runs <paramref name="volley"/> counted among the running volleys.</summary>
    protected IEnumerator Counted(IEnumerator volley)
    {
        running++;
        try
        {
            yield return volley;
        }
        finally
        {
            running--;
        }
    }
}
