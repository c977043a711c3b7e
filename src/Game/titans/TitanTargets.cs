using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>What a titan skill's target is.</summary>
public enum TitanTargetKind
{
    Ragdoll,
    Titan,
    Plonk,
}

/// <summary>One target of a titan skill: its kind, the body the skill aims at and the character it belongs to.</summary>
/// <param name="Body">A ragdoll's second trunk body (<c>bodys[1]</c>), or a titan's or Plonk-kind character's <c>startPosition</c>.</param>
/// <param name="Owner">The <see cref="RagdollController"/>, <see cref="TitanAction"/> or <see cref="PlonkAction"/>.</param>
public readonly record struct TitanTarget(TitanTargetKind Kind, Rigidbody2D Body, Component Owner);

/// <summary>
/// Which of the HUD's three lists a skill takes and whom it skips. Titans are taken only when the list holds at least
/// <see cref="MinTitans"/> (the attacking titan is in it), and never one that <see cref="SpareTitan"/> spares (the
/// skill's own family); Plonk-kind characters only when there are at least <see cref="MinPlonks"/>.
/// </summary>
public readonly record struct TargetRules
{
    /// <summary>Ragdolls are taken whether alive or not unless this is set.</summary>
    public bool AliveRagdollsOnly { get; init; }

    public bool Ragdolls { get; init; } = true;

    public bool Titans { get; init; } = true;

    public bool Plonks { get; init; } = true;

    /// <summary>The fewest titans in the list for any to be taken; default 0.</summary>
    public int MinTitans { get; init; }

    /// <summary>The fewest Plonk-kind characters in the list for any to be taken; default 0.</summary>
    public int MinPlonks { get; init; }

    /// <summary>True for a titan the skill leaves alone; by default none.</summary>
    public Func<TitanAction, bool>? SpareTitan { get; init; }

    public TargetRules()
    {
    }

    /// <summary>The usual skip rule: titans whose object carries <paramref name="familyTag"/>.</summary>
    public static Func<TitanAction, bool> SpareTag(string familyTag) => titan => titan.CompareTag(familyTag);
}

/// <summary>
/// The target query of titan skills over the HUD's live lists (<see cref="UIController.currentCharacter"/>,
/// <see cref="UIController.currentTitan"/>, <see cref="UIController.currentPlonk"/>), in that order. A target is
/// aimed at through its body: a ragdoll whose <c>bodys[1]</c> joint or body is gone, or a titan or Plonk without a
/// <c>startPosition</c>, is skipped. The lists are read, never changed.
/// </summary>
public static class TitanTargets
{
    /// <summary>Calls <paramref name="visit"/> for every target the rules take; nothing without a HUD.</summary>
    public static void ForEach(in TargetRules rules, Action<TitanTarget> visit)
    {
        var hud = UIController.Instance;
        if (hud == null) return;
        if (rules.Ragdolls) VisitRagdolls(hud.currentCharacter, rules.AliveRagdollsOnly, visit);
        if (rules.Titans && hud.currentTitan.Count >= rules.MinTitans)
        {
            var titans = hud.currentTitan;
            for (var i = 0; i < titans.Count; i++)
            {
                var titan = titans[i];
                if (!titan.Exists() || rules.SpareTitan?.Invoke(titan) == true || !titan.startPosition.Exists()) continue;
                visit(new TitanTarget(TitanTargetKind.Titan, titan.startPosition, titan));
            }
        }
        if (rules.Plonks && hud.currentPlonk.Count >= rules.MinPlonks)
        {
            var plonks = hud.currentPlonk;
            for (var i = 0; i < plonks.Count; i++)
            {
                var plonk = plonks[i];
                if (plonk.Exists() && plonk.startPosition.Exists()) visit(new TitanTarget(TitanTargetKind.Plonk, plonk.startPosition, plonk));
            }
        }
    }

    /// <summary>The targets the rules take, as a new list (for skills that pick among them).</summary>
    public static List<TitanTarget> All(in TargetRules rules)
    {
        var found = new List<TitanTarget>();
        ForEach(rules, found.Add);
        return found;
    }

    /// <summary>The body a skill aims at on a ragdoll: the rigid body of its second trunk joint, or null.</summary>
    public static Rigidbody2D? AimBody(RagdollController ragdoll) =>
        ragdoll.bodys.Length > 1 && ragdoll.bodys[1] is { } joint && joint.Exists() && joint.GetComponent<Rigidbody2D>() is { } body && body.Exists() ? body : null;

    private static void VisitRagdolls(List<RagdollController> ragdolls, bool aliveOnly, Action<TitanTarget> visit)
    {
        for (var i = 0; i < ragdolls.Count; i++)
        {
            var ragdoll = ragdolls[i];
            if (!ragdoll.Exists() || (aliveOnly && !ragdoll.isAlive) || AimBody(ragdoll) is not { } body) continue;
            visit(new TitanTarget(TitanTargetKind.Ragdoll, body, ragdoll));
        }
    }
}
