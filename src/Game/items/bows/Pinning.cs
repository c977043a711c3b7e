using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>What an arrow or a throwing star does to what it sticks in.</summary>
internal static class Pinning
{
    /// <summary>A fixed joint on <paramref name="own"/>'s object holding it where it is against <paramref name="target"/> (the world when none).</summary>
    public static void Pin(Rigidbody2D own, Rigidbody2D? target)
    {
        var joint = own.GameObject.AddComponent<FixedJoint2D>();
        joint.ConnectedBody = target;
    }

    /// <summary>
    /// The limb hit of a sticking projectile at <paramref name="from"/> flying along <paramref name="along"/>: the limb
    /// takes an arrow hit at its closest point, the projectile is pinned in it and the limb is pushed by
    /// <paramref name="along"/> × <paramref name="push"/> there.
    /// </summary>
    public static void IntoLimb(Collider2D struck, BodyPath limb, Rigidbody2D own, Vector2 from, Vector2 along, float push, int damage)
    {
        var point = struck.ClosestPoint(from);
        limb.currentState.HitArrow(point.ToVector3(), (-along).ToVector3(), damage);
        var body = struck.AttachedRigidbody;
        Pin(own, body);
        body?.AddForceAtPosition(along * push, point);
    }
}
