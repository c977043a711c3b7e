using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// A timed volley of homing missiles (the car robot's, its car's and the spaceship's): <see cref="Init"/> takes the
/// titans it may aim at (<see cref="AddTitan"/>: every listed titan not tagged <see cref="TitanOptimus.FamilyTag"/>)
/// and runs <see cref="Salvos"/> salvos 0.5 s apart on this object. Each salvo fires at a ragdoll drawn at random (one
/// missile per launcher, each aimed at a ragdoll drawn anew), one missile under <see cref="pos"/> at every Plonk-kind
/// character, and at titans of the snapshot the same way as at ragdolls, unless the first titan drawn carries
/// <see cref="BlockingTag"/>. The volley ends with its salvos or with this object; at most
/// <see cref="MaxRunningVolleys"/> run at once, and a further start is ignored (logged).
/// </summary>
public abstract class HomingVolley : Component
{
    /// <summary>Seconds between two salvos.</summary>
    public const float SalvoInterval = 0.5f;

    /// <summary>Volleys one member runs at once.</summary>
    public const int MaxRunningVolleys = 2;

    /// <summary>The missile, carrying a <see cref="HomingMissile"/>.</summary>
    public GameObject? missile;

    /// <summary>The launcher of single missiles: the Plonk-kind ones, and every missile of a member with no other launchers.</summary>
    public Transform? pos;

    /// <summary>The titans the volley may aim at, taken when it starts.</summary>
    [NoCopy] public List<TitanAction> actionList = [];

    /// <summary>Played for every missile.</summary>
    public AudioClip? audioShootMissle;

    [NoCopy] private int running;

    /// <summary>Salvos of one volley.</summary>
    public abstract int Salvos { get; }

    /// <summary>A salvo whose first titan drawn carries this tag fires no titan missile.</summary>
    public virtual string BlockingTag => TitanOptimus.FamilyTag;

    /// <summary>Volleys running now.</summary>
    public int RunningVolleys => running;

    /// <summary>The launchers of the ragdoll and titan missiles; a member with one launcher fires from <see cref="pos"/>.</summary>
    protected virtual Transform?[] Launchers => [pos];

    /// <summary>Starts a volley, unless <see cref="MaxRunningVolleys"/> are running.</summary>
    public void Init()
    {
        if (running >= MaxRunningVolleys)
        {
            Log.Info($"{GameObject.Name}: a missile volley was asked for while {running} are running; it is ignored.");
            return;
        }
        AddTitan();
        StartRoutine(Run(actionList));
    }

    /// <summary>The titans of the HUD's list not tagged <see cref="TitanOptimus.FamilyTag"/>, in list order.</summary>
    public void AddTitan()
    {
        actionList = [];
        if (UIController.Instance is not { } hud) return;
        foreach (var titan in hud.currentTitan)
            if (titan.Exists() && !titan.CompareTag(TitanOptimus.FamilyTag)) actionList.Add(titan);
    }

    /// <summary>One missile under <paramref name="parent"/>, placed by the template's own offset, steering to <paramref name="target"/>.</summary>
    public void SpawnMissile(Transform target, Transform parent)
    {
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(audioShootMissle, parent.Position);
        if (!missile.Exists()) return;
        var copy = Instantiate(missile, parent);
        if (copy.GetComponent<HomingMissile>() is { } homing) homing.target = target;
    }

    private IEnumerator Run(List<TitanAction> titans)
    {
        running++;
        try
        {
            var plan = new VolleyPlan(Salvos, SalvoInterval, Launchers)
            {
                Ragdolls = VolleyDraw.GateThenEachMissile,
                Titans = VolleyDraw.GateThenEachMissile,
                Plonks = PlonkDraw.EveryUnderPlonkLauncher,
                PlonkLauncher = pos,
                BlockingTag = BlockingTag,
            };
            yield return MissileVolley.Run(plan, titans, SpawnMissile);
        }
        finally
        {
            running--;
        }
    }
}

/// <summary>The car's volley: 30 salvos of one missile each from <see cref="HomingVolley.pos"/>.</summary>
public class CarAttackByMissle : HomingVolley
{
    public override int Salvos => 30;
}

/// <summary>The spaceship's volley: 20 salvos from <see cref="HomingVolley.pos"/>; a salvo whose first titan drawn is a winged gun robot fires at no titan.</summary>
public class SpaceShipAtack : HomingVolley
{
    /// <summary>The winged gun robot's own tag.</summary>
    public const string WingZoneTag = "WingZone";

    public override int Salvos => 20;

    public override string BlockingTag => WingZoneTag;
}
