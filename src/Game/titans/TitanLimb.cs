using System.Numerics;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The collider a titan limb gets.</summary>
public enum TitanLimbShape
{
    Capsule,
    Box,
    Circle,
}

/// <summary>
/// One limb of a titan's body plan (world units from the root's origin at its feet, kilograms, degrees): where it sits,
/// its size and mass, the hinge towards the trunk it owns (none for the trunk's root), its balance, its health and
/// whether the titan needs it. <see cref="Look"/> names the family's picture for it.
/// </summary>
public readonly record struct TitanLimb(
    string Name,
    Vector2 Centre,
    Vector2 Size,
    float Mass,
    string? JoinedTo,
    float JointLocalY,
    float MinAngle,
    float MaxAngle,
    float? BalanceForce,
    int HurtHealth,
    int CutHealth,
    bool Required,
    TitanLimbShape Shape,
    int SortingOrder,
    string Look);

/// <summary>
/// The ragdoll's twelve-limb body plan grown to a titan: every length times a scale, every mass times a factor, the
/// joints, balances and the needed limbs of the ragdoll, and titan health. Its limb names are the ragdoll's
/// (<see cref="Head"/>, <see cref="UpperBody"/>, ...); a family takes the plan and changes what its body differs in.
/// </summary>
public static class TitanHumanoid
{
    public const string Head = RagdollLimbs.Head, Chest = RagdollLimbs.Chest, UpperBody = RagdollLimbs.UpperBody, LowerBody = RagdollLimbs.LowerBody;
    public const string LeftArm = RagdollLimbs.LeftArm, LeftHand = RagdollLimbs.LeftHand, RightArm = RagdollLimbs.RightArm, RightHand = RagdollLimbs.RightHand;
    public const string ThighLeft = RagdollLimbs.ThighLeft, LeftLeg = RagdollLimbs.LeftLeg, ThighRight = RagdollLimbs.ThighRight, RightLeg = RagdollLimbs.RightLeg;

    /// <summary>The arms, whose balance (no force at rest) the attack steps raise.</summary>
    public static readonly string[] Arms = [LeftArm, LeftHand, RightArm, RightHand];

    /// <summary>Health of the hurt and of the cut state of every titan limb (the intact state has 100).</summary>
    public const int HurtHealth = 400, CutHealth = 300;

    /// <summary>The ragdoll's plan with lengths times <paramref name="scale"/> and masses times <paramref name="massFactor"/>.</summary>
    public static List<TitanLimb> Plan(float scale, float massFactor)
    {
        var plan = new List<TitanLimb>(RagdollLimbs.All.Length);
        foreach (var l in RagdollLimbs.All)
        {
            plan.Add(new TitanLimb(l.Name, l.Centre * scale, l.Size * scale, l.Mass * massFactor, l.JoinedTo, l.JointLocalY * scale,
                l.MinAngle, l.MaxAngle, l.BalanceForce, HurtHealth, CutHealth, l.Required, ShapeOf(l.Look), l.SortingOrder, l.Look.ToString()));
        }
        return plan;
    }

    private static TitanLimbShape ShapeOf(RagdollSprites.Look look) => look switch
    {
        RagdollSprites.Look.Head => TitanLimbShape.Circle,
        RagdollSprites.Look.LowerLeg => TitanLimbShape.Box,
        _ => TitanLimbShape.Capsule,
    };
}
