using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Ragdoll;

/// <summary>The collider a limb gets.</summary>
public enum LimbShape
{
    Capsule,
    Box,
    Circle,
}

/// <summary>
/// One limb of a body plan (a ragdoll's or a titan's; world units from the root's origin at its feet, kilograms,
/// degrees): where it sits, its size and mass, the hinge towards the trunk it owns (none for the trunk's root), its
/// balance, its health and whether the body needs it. <see cref="Look"/> names the picture the body's painter gives it.
/// </summary>
public readonly record struct LimbPlan(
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
    LimbShape Shape,
    int SortingOrder,
    string Look);

/// <summary>The parts every limb of a jointed body has, built from its <see cref="LimbPlan"/>; ragdolls and titans add their own.</summary>
public static class LimbParts
{
    /// <summary>
    /// A limb under <paramref name="root"/>: its sprite, collider, rigid body (capped at <paramref name="maxSpeed"/>),
    /// the hinge towards <paramref name="towardsTrunk"/> (idle without one), its balance, its <see cref="BodyPath"/>
    /// with the plan's health, the selectable component of limbs and its blood spawner.
    /// </summary>
    public static BodyPath Build(Transform root, in LimbPlan part, Sprite sprite, Rigidbody2D? towardsTrunk, float maxSpeed, AudioClip? hitClip)
    {
        var go = new GameObject(part.Name, root);
        go.Transform.LocalPosition = part.Centre.ToVector3();
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = part.SortingOrder;
        AddCollider(go, part.Shape, part.Size);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = part.Mass;
        body.MaxSpeed = maxSpeed;
        var joint = go.AddComponent<HingeJoint2D>();
        if (towardsTrunk != null)
        {
            joint.ConnectedBody = towardsTrunk;
            joint.Anchor = new Vector2(0, part.JointLocalY);
            joint.Limits = new JointAngleLimits2D(part.MinAngle, part.MaxAngle);
            joint.UseLimits = true;
        }
        else
        {
            joint.Enabled = false;
        }
        if (part.BalanceForce is { } balanceForce) go.AddComponent<Balance>().balanceForce = balanceForce;
        var limb = go.AddComponent<BodyPath>();
        go.AddComponent<SelectableObject>();
        limb.healState_1 = part.HurtHealth;
        limb.healState_2 = part.CutHealth;
        limb.requireForAlive = part.Required;
        limb.hitClip = hitClip;
        limb.bloodPool = go.AddComponent<BloodEffectPooling>();
        return limb;
    }

    /// <summary>A limb's neighbours, which its destruction hurts: the limb it hangs on and the limbs hanging on it.</summary>
    public static void LinkNeighbours(IReadOnlyDictionary<string, BodyPath> limbs, IReadOnlyList<LimbPlan> plan)
    {
        foreach (var part in plan)
        {
            var limb = limbs[part.Name];
            foreach (var other in plan)
                if (other.Name == part.JoinedTo || other.JoinedTo == part.Name) limb.connectedBodys.Add(limbs[other.Name]);
        }
    }

    private static void AddCollider(GameObject go, LimbShape shape, Vector2 size)
    {
        switch (shape)
        {
            case LimbShape.Circle:
                go.AddComponent<CircleCollider2D>().Radius = size.X / 2;
                break;
            case LimbShape.Box:
                go.AddComponent<BoxCollider2D>().Size = size;
                break;
            default:
                go.AddComponent<CapsuleCollider2D>().Size = size;
                break;
        }
    }
}
