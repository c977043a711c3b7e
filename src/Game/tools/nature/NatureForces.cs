using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The shared terms of the nature powers: the fall-off of a power with distance, the direction towards a centre, the
/// bodies in reach of a circle, and the push that moves a body with its speed capped.
/// </summary>
/// <remarks>
/// A push is an impulse (force × seconds) applied at once: the held powers push for the frame's time, the strikes for
/// one physics step. A push never takes a body faster than <see cref="MaxPushedSpeed"/> (or than it already moved), so
/// nothing the powers throw tunnels through the ground.
/// </remarks>
public static class NatureForces
{
    /// <summary>Below this distance, world units, a direction is the zero vector.</summary>
    public const float MinDistance = 0.00001f;

    /// <summary>Fastest speed a push of the nature powers leaves a body at, m/s.</summary>
    public const float MaxPushedSpeed = 20f;

    /// <summary>f(d, r) = clamp((d − r) / (0 − r), 0, 1): 1 at the centre, 0 at the radius and beyond; 0 for a radius of 0.</summary>
    public static float FallOff(float distance, float radius) => radius == 0 ? 0 : Mathf.Clamp01((distance - radius) / (0 - radius));

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>; zero when they are <see cref="MinDistance"/> or less apart.</summary>
    public static Vector2 Towards(Vector2 from, Vector2 to)
    {
        var offset = to - from;
        var length = offset.Length();
        return length <= MinDistance ? Vector2.Zero : offset / length;
    }

    /// <summary>
    /// Every collider within <paramref name="radius"/> of <paramref name="centre"/> whose own object carries a rigid
    /// body, with that body, its distance from the centre and its fall-off, into <paramref name="reached"/> (cleared
    /// first); a body with several such colliders comes once per collider. <paramref name="found"/> is scratch space.
    /// </summary>
    public static List<NatureReach> InReach(Vector2 centre, float radius, List<Collider2D> found, List<NatureReach> reached)
    {
        reached.Clear();
        if (!(radius > 0)) return reached;
        Physics2D.OverlapCircle(centre, radius, found);
        foreach (var collider in found)
        {
            if (!collider.GameObject.TryGetComponent<Rigidbody2D>(out var body)) continue;
            var distance = Vector2.Distance(centre, body.Position);
            reached.Add(new NatureReach(collider, body, distance, FallOff(distance, radius)));
        }
        found.Clear();
        return reached;
    }

    /// <summary>
    /// Pushes a dynamic body by <paramref name="force"/> held for <paramref name="seconds"/>, at its centre of mass or at
    /// <paramref name="at"/>; the body ends no faster than <see cref="MaxPushedSpeed"/>, or its speed before the push
    /// when that was higher.
    /// </summary>
    public static void Push(Rigidbody2D body, Vector2 force, float seconds, Vector2? at = null)
    {
        if (body.BodyType != RigidbodyType2D.Dynamic || force == Vector2.Zero || !(seconds > 0)) return;
        var before = body.Velocity.Length();
        if (at is { } point) body.AddForceAtPosition(force * seconds, point, ForceMode2D.Impulse);
        else body.AddForce(force * seconds, ForceMode2D.Impulse);
        var after = body.Velocity;
        var limit = MathF.Max(MaxPushedSpeed, before);
        if (after.LengthSquared() > limit * limit) body.Velocity = after / after.Length() * limit;
    }
}

/// <summary>One collider in reach of a power: its body, the body's distance from the centre and the fall-off there.</summary>
public readonly record struct NatureReach(Collider2D Collider, Rigidbody2D Body, float Distance, float FallOff);
