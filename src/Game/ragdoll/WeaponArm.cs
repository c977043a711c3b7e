using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// What held weapons do to the holder's weapon arm (<see cref="RagdollController.upperRigtHand"/> and
/// <see cref="RagdollController.lowerRightHand"/>) and hands: raise its balances, aim it, and join a weapon's grip
/// to a hand with a zero-length distance joint (which the physics layer makes a pin).
/// </summary>
internal static class WeaponArm
{
    /// <summary>Force of a weapon arm's balance while it holds or aims (per second: the arm follows its target at once).</summary>
    public const float HoldForce = 250f;

    /// <summary>How far a released two-hand weapon is lifted, units.</summary>
    public const float DropLift = 2f;

    /// <summary>Where two-hand grips meet the hands, in hand space: first hand, second hand.</summary>
    public static readonly Vector2 FirstHandAnchor = new(-0.174f, 0), SecondHandAnchor = new(0.174f, 0);

    /// <summary>
    /// Held weapons aim and swing the arm by angles of an arm that points along −x at 0°; this character's arms
    /// hang along −y, so every such angle is turned by this much (and the hand grips carry the opposite turn).
    /// </summary>
    public const float AngleTurn = RagdollLimbs.HeldArmTurn;

    /// <summary>Sets both weapon-arm balances, or only the upper one, to <paramref name="force"/> (full and current force).</summary>
    public static void SetForce(RagdollController holder, float force, bool upperOnly = false)
    {
        if (holder.upperRigtHand.Exists()) holder.upperRigtHand.SetBalanceForce(force);
        if (!upperOnly && holder.lowerRightHand.Exists()) holder.lowerRightHand.SetBalanceForce(force);
    }

    /// <summary>Turns the upper weapon arm, or both, towards <paramref name="angle"/> (held-weapon degrees).</summary>
    public static void Aim(RagdollController holder, float angle, bool upperOnly = false)
    {
        if (holder.upperRigtHand.Exists()) holder.upperRigtHand.targetRotation = angle + AngleTurn;
        if (!upperOnly && holder.lowerRightHand.Exists()) holder.lowerRightHand.targetRotation = angle + AngleTurn;
    }

    /// <summary>
    /// A distance joint of length 0 on <paramref name="weapon"/> from its grip point <paramref name="grab"/> to
    /// <paramref name="hand"/> at <paramref name="handAnchor"/> (hand space). The physics layer makes it a pin, since a
    /// zero-length rod has no direction.
    /// </summary>
    public static DistanceJoint2D Join(Component weapon, Transform? grab, Rigidbody2D hand, Vector2 handAnchor)
    {
        var joint = weapon.GameObject.AddComponent<DistanceJoint2D>();
        joint.AutoConfigureDistance = false;
        joint.Anchor = grab != null ? grab.LocalPosition.ToVector2() : Vector2.Zero;
        Connect(joint, hand, handAnchor);
        return joint;
    }

    /// <summary>Re-points <paramref name="joint"/> to <paramref name="hand"/> at <paramref name="handAnchor"/>, length 0 (the joint is made again).</summary>
    public static void Connect(DistanceJoint2D joint, Rigidbody2D hand, Vector2 handAnchor)
    {
        joint.ConnectedBody = hand;
        joint.ConnectedAnchor = handAnchor;
        joint.Distance = 0;
    }

    /// <summary>Shows a gun upright whichever way it points: upside down (a negative y scale) when it points left; only its y scale changes.</summary>
    public static void FaceLeft(Transform gun, bool left)
    {
        var scale = gun.LocalScale;
        gun.LocalScale = scale with { Y = left ? -MathF.Abs(scale.Y) : MathF.Abs(scale.Y) };
    }

    /// <summary>Whether a transform is there: given, and its object not destroyed.</summary>
    public static bool Present([NotNullWhen(true)] Transform? transform) => transform != null && transform.GameObject;

    /// <summary>Removes both grip joints of a two-hand weapon, when present.</summary>
    public static void LetGo(ref DistanceJoint2D? first, ref DistanceJoint2D? second)
    {
        if (first.Exists()) EngineObject.Destroy(first);
        if (second.Exists()) EngineObject.Destroy(second);
        first = null;
        second = null;
    }

    /// <summary>Puts a released two-hand weapon <see cref="DropLift"/> above where it was, so it does not touch the same character again at once.</summary>
    public static void Lift(Transform weapon)
    {
        var at = weapon.Position;
        weapon.Position = new Vector3(at.X, at.Y + DropLift, 0);
    }
}
