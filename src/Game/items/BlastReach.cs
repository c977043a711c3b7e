using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// How a blast reaches one collider: the point of its bounding box nearest the centre, the fall-off factor
/// 1 − distance / range (1 inside the box, 0 at the edge of the range) and the push away from the centre, factor ×
/// force (none when the centre lies inside the box).
/// </summary>
public readonly record struct BlastReach(Vector3 Point, float Factor, Vector2 Push)
{
    /// <summary>Below this distance the push has no direction.</summary>
    public const float MinDistance = 0.00001f;

    /// <summary>The reach of a blast at <paramref name="centre"/> to a box at depth <paramref name="depth"/>.</summary>
    public static BlastReach Of(Vector3 centre, RectF bounds, float depth, float maxRange, float force)
    {
        var nearest = Vector2.Clamp(centre.ToVector2(), bounds.Min, bounds.Max);
        var point = nearest.ToVector3(depth);
        var offset = point - centre;
        var distance = offset.Length();
        var factor = 1 - distance / maxRange;
        var away = distance > MinDistance ? offset / distance : Vector3.Zero;
        return new BlastReach(point, factor, away.ToVector2() * (factor * force));
    }

    /// <summary>The reach of a blast at <paramref name="centre"/> to <paramref name="collider"/>.</summary>
    public static BlastReach Of(Vector3 centre, Collider2D collider, float maxRange, float force) =>
        Of(centre, collider.Bounds, collider.Transform.Position.Z, maxRange, force);
}
