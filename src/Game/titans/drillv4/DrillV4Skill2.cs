using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// Drill titan V4's missile volleys: ten salvos 0.5 s apart (the first at once) from every launch point. For each kind
/// in turn (ragdolls, living or not; Plonk-kind characters; the titans of the snapshot, never a drill V4) a first draw
/// decides whether the salvo fires at that kind, then every launcher draws its own target. At most two volleys run at
/// once.
/// </summary>
public class DrillV4Skill2 : MissileSkill
{
    /// <summary>Salvos of a volley and the seconds between two.</summary>
    public const int Salvos = 10;

    public const float SalvoInterval = 0.5f;

    /// <summary>The launch points; missiles are made as their children.</summary>
    public Transform?[] posSpawns = [];

    protected override string FamilyTag => TitanDrillV4.FamilyTag;

    /// <summary>Takes the titans and starts a volley, unless two are running.</summary>
    public void Init()
    {
        if (!MayStart()) return;
        AddTitan();
        StartRoutine(Counted(Spawn()));
    }

    /// <summary>The salvos.</summary>
    public IEnumerator Spawn() => MissileVolley.Run(new VolleyPlan(Salvos, SalvoInterval, posSpawns)
    {
        Ragdolls = VolleyDraw.GateThenEachMissile,
        Titans = VolleyDraw.GateThenEachMissile,
        Plonks = PlonkDraw.GateThenEachMissile,
        BlockingTag = FamilyTag,
    }, actionList, SpawnMissile);
}
