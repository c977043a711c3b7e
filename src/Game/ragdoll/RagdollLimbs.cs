using System.Numerics;

namespace Game.Ragdoll;

/// <summary>
/// The ragdoll's build, standing with its feet on the root's origin (world units, kilograms, degrees). Total mass
/// 10. Every limb except the lower body hangs on a hinge it owns, anchored at its end nearer the trunk; the lower body
/// is the trunk's root and its hinge stays idle (it joins nothing, so a cut there only kills).
/// </summary>
internal static class RagdollLimbs
{
    public const string Head = "head", Chest = "chest", UpperBody = "upper body", LowerBody = "lower body";
    public const string LeftArm = "leftArm", LeftHand = "leftHand", RightArm = "righArm", RightHand = "rightHand";
    public const string ThighLeft = "ThighLeft", LeftLeg = "leftLeg", ThighRight = "ThighRight", RightLeg = "rightLeg";

    /// <summary>Fastest a limb moves, m/s: above a throw's speed, low enough that blasts and falls never pull the joints apart.</summary>
    public const float MaxSpeed = 25f;

    /// <summary>Righting force of the trunk, head and leg balances (per second; see <see cref="Balance"/>).</summary>
    public const float TrunkBalance = 30f, HeadBalance = 20f, LegBalance = 30f;

    /// <summary>
    /// The arms hang along their −y at 0°, a quarter turn on from an arm pointing along −x, which held weapons
    /// reckon their arm angles from; the hand grips carry the opposite turn, so a weapon set from a grip's angle
    /// lies along the forearm.
    /// </summary>
    public const float HeldArmTurn = -90f;

    /// <summary>Health of the hurt state and of the cut and pieced states, by limb group.</summary>
    public const int TrunkHurt = 80, TrunkCut = 50, HeadHurt = 60, HeadCut = 40, ArmHurt = 60, ArmCut = 40, LegHurt = 70, LegCut = 45;

    /// <summary>
    /// The limb's picture, named by <see cref="LimbPlan.Look"/>: each entry of <see cref="All"/> carries one of the
    /// <see cref="RagdollSprites.Look"/> names.
    /// </summary>
    public static RagdollSprites.Look LookOf(in LimbPlan limb) => Enum.Parse<RagdollSprites.Look>(limb.Look);

    /// <summary>One limb with its picture; its collider follows the picture (a round head, box shins, capsules elsewhere).</summary>
    private static LimbPlan Limb(string name, Vector2 centre, Vector2 size, float mass, string? joinedTo, float jointLocalY, float minAngle, float maxAngle,
        float? balanceForce, int hurtHealth, int cutHealth, bool required, RagdollSprites.Look look, int sortingOrder) =>
        new(name, centre, size, mass, joinedTo, jointLocalY, minAngle, maxAngle, balanceForce, hurtHealth, cutHealth, required, ShapeOf(look), sortingOrder, look.ToString());

    private static LimbShape ShapeOf(RagdollSprites.Look look) => look switch
    {
        RagdollSprites.Look.Head => LimbShape.Circle,
        RagdollSprites.Look.LowerLeg => LimbShape.Box,
        _ => LimbShape.Capsule,
    };

    /// <summary>The twelve limbs, parents before children (the order of the root's children).</summary>
    public static readonly LimbPlan[] All =
    [
        Limb(LowerBody, new(0, 1.10f), new(0.36f, 0.24f), 1.3f, null, 0, 0, 0, TrunkBalance, TrunkHurt, TrunkCut, true, RagdollSprites.Look.Hips, 5),
        Limb(UpperBody, new(0, 1.36f), new(0.36f, 0.28f), 1.4f, LowerBody, -0.12f, -15, 15, TrunkBalance, TrunkHurt, TrunkCut, true, RagdollSprites.Look.Waist, 5),
        Limb(Chest, new(0, 1.66f), new(0.42f, 0.34f), 1.6f, UpperBody, -0.15f, -15, 15, TrunkBalance, TrunkHurt, TrunkCut, true, RagdollSprites.Look.Chest, 5),
        Limb(Head, new(0, 2.04f), new(0.38f, 0.42f), 0.9f, Chest, -0.19f, -30, 30, HeadBalance, HeadHurt, HeadCut, true, RagdollSprites.Look.Head, 6),
        Limb(LeftArm, new(-0.28f, 1.57f), new(0.14f, 0.42f), 0.45f, Chest, 0.19f, -170, 170, 0, ArmHurt, ArmCut, false, RagdollSprites.Look.UpperArm, 2),
        Limb(LeftHand, new(-0.28f, 1.14f), new(0.13f, 0.46f), 0.35f, LeftArm, 0.21f, -10, 140, 0, ArmHurt, ArmCut, false, RagdollSprites.Look.LowerArm, 2),
        Limb(RightArm, new(0.28f, 1.57f), new(0.14f, 0.42f), 0.45f, Chest, 0.19f, -170, 170, 0, ArmHurt, ArmCut, false, RagdollSprites.Look.UpperArm, 8),
        Limb(RightHand, new(0.28f, 1.14f), new(0.13f, 0.46f), 0.35f, RightArm, 0.21f, -140, 10, 0, ArmHurt, ArmCut, false, RagdollSprites.Look.LowerArm, 8),
        Limb(ThighLeft, new(-0.1f, 0.75f), new(0.18f, 0.52f), 0.9f, LowerBody, 0.24f, -40, 40, LegBalance, LegHurt, LegCut, false, RagdollSprites.Look.Thigh, 3),
        Limb(LeftLeg, new(-0.1f, 0.26f), new(0.16f, 0.52f), 0.7f, ThighLeft, 0.24f, -60, 60, LegBalance, LegHurt, LegCut, false, RagdollSprites.Look.LowerLeg, 3),
        Limb(ThighRight, new(0.1f, 0.75f), new(0.18f, 0.52f), 0.9f, LowerBody, 0.24f, -40, 40, LegBalance, LegHurt, LegCut, false, RagdollSprites.Look.Thigh, 4),
        Limb(RightLeg, new(0.1f, 0.26f), new(0.16f, 0.52f), 0.7f, ThighRight, 0.24f, -60, 60, LegBalance, LegHurt, LegCut, false, RagdollSprites.Look.LowerLeg, 4),
    ];
}
