using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The damage of a dropped charge by the kind of target it is dropped on.</summary>
public readonly record struct ChargeDamages(int Ragdoll, int Titan, int Plonk)
{
    public int For(TitanTargetKind kind) => kind switch
    {
        TitanTargetKind.Titan => Titan,
        TitanTargetKind.Plonk => Plonk,
        _ => Ragdoll,
    };
}

/// <summary>
/// "Drop an explosive on every target": a copy of a charge template (one carrying a damage source, usually a
/// <c>Grenade</c>) at the aimed body of every target the rules take, unturned, its damage set at once, before its fuse
/// runs. The charge then goes off by the explosive rules (it counts itself and arms its fuse when it starts).
/// </summary>
public static class TitanCharges
{
    /// <summary>Drops <paramref name="charge"/> on every target; returns how many were dropped (none without a template).</summary>
    public static int DropOnEach(GameObject? charge, ChargeDamages damages, in TargetRules rules)
    {
        if (!charge.Exists()) return 0;
        var dropped = 0;
        TitanTargets.ForEach(rules, target =>
        {
            DropAt(charge, target.Body.Position, damages.For(target.Kind));
            dropped++;
        });
        return dropped;
    }

    /// <summary>One copy of <paramref name="charge"/> at <paramref name="position"/> (z 0), unturned, with <paramref name="damage"/> set before its fuse runs.</summary>
    public static GameObject DropAt(GameObject charge, System.Numerics.Vector2 position, int damage)
    {
        var copy = EngineObject.Instantiate(charge, position.ToVector3(), System.Numerics.Quaternion.Identity);
        if (copy.GetComponent<TakeDamageBehavior>() is { } source) source.damage = damage;
        return copy;
    }
}
