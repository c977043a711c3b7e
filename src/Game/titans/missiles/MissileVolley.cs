using System.Collections;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>How a volley draws the ragdolls or titans a salvo fires at.</summary>
public enum VolleyDraw
{
    /// <summary>Every launcher draws its own target; a draw that is gone (or blocked) fires nothing from that launcher.</summary>
    EachMissile,

    /// <summary>
    /// A first draw decides whether the salvo fires at that kind at all (it must still exist and not be blocked); then
    /// each launcher draws its own, and those draws may fall on a blocked titan.
    /// </summary>
    GateThenEachMissile,
}

/// <summary>How a volley fires at Plonk-kind characters.</summary>
public enum PlonkDraw
{
    /// <summary>One character drawn per salvo, one missile from every launcher at it.</summary>
    OneFromEveryLauncher,

    /// <summary>One missile per character, in list order, from <see cref="VolleyPlan.PlonkLauncher"/>.</summary>
    EveryUnderPlonkLauncher,

    /// <summary>As <see cref="VolleyDraw.GateThenEachMissile"/>: a first draw decides, then each launcher draws its own character.</summary>
    GateThenEachMissile,
}

/// <summary>
/// One volley of homing missiles: <paramref name="Salvos"/> salvos <paramref name="Interval"/> s apart (the first at
/// once), each firing in turn at ragdolls of the HUD's list, at Plonk-kind characters and at the titans of the
/// volley's snapshot, from its launchers by the kind's draw rule. Titans carrying <see cref="BlockingTag"/> are
/// never aimed at.
/// </summary>
public sealed record VolleyPlan(int Salvos, float Interval, Transform?[] Launchers)
{
    public VolleyDraw Ragdolls { get; init; } = VolleyDraw.EachMissile;

    public VolleyDraw Titans { get; init; } = VolleyDraw.EachMissile;

    public PlonkDraw Plonks { get; init; } = PlonkDraw.OneFromEveryLauncher;

    /// <summary>The launcher of the Plonk missiles under <see cref="PlonkDraw.EveryUnderPlonkLauncher"/>.</summary>
    public Transform? PlonkLauncher { get; init; }

    /// <summary>The tag of titans the volley never aims at.</summary>
    public string BlockingTag { get; init; } = "";
}

/// <summary>
/// The salvo routine the titans' missile volleys share. Draws are uniform through the engine's random numbers. A
/// missile is made by the caller's spawn (target body, launcher); targets that die or vanish during the volley are
/// skipped, and nothing ends it early but the end of the routine's owner.
/// </summary>
public static class MissileVolley
{
    /// <summary>The volley of <paramref name="plan"/> over the titans of <paramref name="titans"/>.</summary>
    public static IEnumerator Run(VolleyPlan plan, IReadOnlyList<TitanAction> titans, Action<Transform, Transform> spawn)
    {
        for (var salvo = 0; salvo < plan.Salvos; salvo++)
        {
            Salvo(plan, titans, spawn);
            yield return new WaitForSeconds(plan.Interval);
        }
    }

    /// <summary>One salvo: ragdolls, Plonk-kind characters, titans, in that order.</summary>
    public static void Salvo(VolleyPlan plan, IReadOnlyList<TitanAction> titans, Action<Transform, Transform> spawn)
    {
        if (UIController.Instance is not { } hud) return;
        FireAt(hud.currentCharacter, plan.Ragdolls, plan.Launchers, r => TitanTargets.AimBody(r), spawn);
        FirePlonks(plan, hud.currentPlonk, spawn);
        var missileBlock = plan.Titans == VolleyDraw.GateThenEachMissile ? "" : plan.BlockingTag;
        FireAt(titans, plan.Titans, plan.Launchers, t => TitanBody(t, plan.BlockingTag), spawn, t => TitanBody(t, missileBlock));
    }

    /// <summary>Fires at <paramref name="list"/> by <paramref name="draw"/>: the gate's draw is aimed by <paramref name="aim"/>, each missile's by <paramref name="missileAim"/> (the same when not given).</summary>
    private static void FireAt<T>(IReadOnlyList<T> list, VolleyDraw draw, Transform?[] launchers, Func<T, Rigidbody2D?> aim, Action<Transform, Transform> spawn,
        Func<T, Rigidbody2D?>? missileAim = null)
        where T : Component
    {
        if (list.Count == 0) return;
        if (draw == VolleyDraw.GateThenEachMissile && Aim(Pick(list), aim) == null) return;
        missileAim ??= aim;
        foreach (var launcher in launchers)
        {
            if (launcher == null || !launcher.GameObject) continue;
            if (Aim(Pick(list), missileAim) is { } body) spawn(body.Transform, launcher);
        }
    }

    private static void FirePlonks(VolleyPlan plan, List<PlonkAction> plonks, Action<Transform, Transform> spawn)
    {
        if (plonks.Count == 0) return;
        if (plan.Plonks == PlonkDraw.EveryUnderPlonkLauncher)
        {
            if (plan.PlonkLauncher == null || !plan.PlonkLauncher.GameObject) return;
            foreach (var plonk in plonks.ToArray())
                if (plonk.Exists() && plonk.startPosition.Exists()) spawn(plonk.startPosition.Transform, plan.PlonkLauncher);
            return;
        }
        if (plan.Plonks == PlonkDraw.GateThenEachMissile)
        {
            FireAt(plonks, VolleyDraw.GateThenEachMissile, plan.Launchers, p => p.startPosition.Exists() ? p.startPosition : null, spawn);
            return;
        }
        if (Pick(plonks) is not { } picked || !picked.Exists() || !picked.startPosition.Exists()) return;
        foreach (var launcher in plan.Launchers)
            if (launcher != null && launcher.GameObject) spawn(picked.startPosition.Transform, launcher);
    }

    private static Rigidbody2D? TitanBody(TitanAction titan, string blockingTag) =>
        (blockingTag.Length > 0 && titan.CompareTag(blockingTag)) || !titan.startPosition.Exists() ? null : titan.startPosition;

    private static Rigidbody2D? Aim<T>(T? picked, Func<T, Rigidbody2D?> aim) where T : Component =>
        picked.Exists() ? aim(picked) : null;

    private static T? Pick<T>(IReadOnlyList<T> list) where T : class =>
        list.Count == 0 ? null : list[Runtime.Current.Random.Range(0, list.Count - 1)];
}
