using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The ragdoll's twelve-limb body plan grown to a titan: every length times a scale, every mass times a factor, the
/// ragdoll's joints, balances and needed limbs, titan health, and drawn behind the characters. Its limb names are the
/// ragdoll's (<see cref="Head"/>, <see cref="UpperBody"/>, ...); a family takes the plan and changes what its body
/// differs in.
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

    /// <summary>Added to the ragdoll's sorting orders: titans stand behind the characters and the items.</summary>
    public const int SortingOffset = -20;

    /// <summary>The ragdoll's plan with lengths times <paramref name="scale"/> and masses times <paramref name="massFactor"/>.</summary>
    public static List<LimbPlan> Plan(float scale, float massFactor)
    {
        var plan = new List<LimbPlan>(RagdollLimbs.All.Length);
        foreach (var limb in RagdollLimbs.All)
        {
            plan.Add(limb with
            {
                Centre = limb.Centre * scale,
                Size = limb.Size * scale,
                Mass = limb.Mass * massFactor,
                JointLocalY = limb.JointLocalY * scale,
                HurtHealth = HurtHealth,
                CutHealth = CutHealth,
                SortingOrder = limb.SortingOrder + SortingOffset,
            });
        }
        return plan;
    }
}
