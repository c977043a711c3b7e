using Engine;

namespace Game.Titans;

/// <summary>
/// A timed volley of homing missiles (the car robot's, its car's and the spaceship's): <see cref="Init"/> takes the
/// titans it may aim at (<see cref="MissileSkill.AddTitan"/>: every listed titan not tagged <see cref="TitanOptimus.FamilyTag"/>)
/// and runs <see cref="Salvos"/> salvos 0.5 s apart on this object. Each salvo fires at a ragdoll drawn at random (one
/// missile per launcher, each aimed at a ragdoll drawn anew), one missile under <see cref="pos"/> at every Plonk-kind
/// character, and at titans of the snapshot the same way as at ragdolls, unless the first titan drawn carries
/// <see cref="BlockingTag"/>. The volley ends with its salvos or with this object; at most
/// <see cref="MissileSkill.MaxRunningVolleys"/> run at once, and a further start is ignored (logged).
/// </summary>
public abstract class HomingVolley : MissileSkill
{
    /// <summary>Seconds between two salvos.</summary>
    public const float SalvoInterval = 0.5f;

    /// <summary>The launcher of single missiles: the Plonk-kind ones, and every missile of a member with no other launchers.</summary>
    public Transform? pos;

    /// <summary>Salvos of one volley.</summary>
    public abstract int Salvos { get; }

    /// <summary>A salvo whose first titan drawn carries this tag fires no titan missile.</summary>
    public virtual string BlockingTag => TitanOptimus.FamilyTag;

    /// <summary>The launchers of the ragdoll and titan missiles; a member with one launcher fires from <see cref="pos"/>.</summary>
    protected virtual Transform?[] Launchers => [pos];

    /// <summary>Every member leaves the car robots out, the spaceship's too.</summary>
    protected override string FamilyTag => TitanOptimus.FamilyTag;

    /// <summary>Starts a volley, unless <see cref="MissileSkill.MaxRunningVolleys"/> are running.</summary>
    public void Init()
    {
        if (!MayStart()) return;
        AddTitan();
        StartRoutine(Counted(MissileVolley.Run(new VolleyPlan(Salvos, SalvoInterval, Launchers)
        {
            Ragdolls = VolleyDraw.GateThenEachMissile,
            Titans = VolleyDraw.GateThenEachMissile,
            Plonks = PlonkDraw.EveryUnderPlonkLauncher,
            PlonkLauncher = pos,
            BlockingTag = BlockingTag,
        }, actionList, SpawnMissile)));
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
    public override int Salvos => 20;

    public override string BlockingTag => GunDamMonster.FamilyTag;
}
