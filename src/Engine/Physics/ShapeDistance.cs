using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>Distances between the library's shapes and points or moving circles, measured on the true surfaces (without the solver's skin).</summary>
internal static class ShapeDistance
{
    private const float TouchTolerance = 1e-3f;
    private const int MaxSweepIterations = 32;
    private static readonly DistanceProxy Point = new(new CircleShape(1e-4f, 0), 0);

    /// <summary>The nearest point of any of the collider's shapes; the position itself when inside one.</summary>
    public static Vector2 ClosestPoint(Collider2D collider, Vector2 position)
    {
        var host = collider.Host;
        if (host == null || collider.Fixtures.Count == 0) return position;
        host.GetTransform(out var xf);
        var p = position.ToAether();
        var best = position;
        var bestDistance = float.MaxValue;
        var fixtures = collider.Fixtures;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            if (f.TestPoint(ref p)) return position;
            for (var child = 0; child < f.Shape.ChildCount; child++)
            {
                var q = NearestOnShape(f.Shape, child, ref xf, position, out var distance);
                if (distance >= bestDistance) continue;
                bestDistance = distance;
                best = q;
            }
        }
        return best;
    }

    /// <summary>
    /// Sweeps a circle from <paramref name="origin"/> along unit <paramref name="direction"/> for up to
    /// <paramref name="maxDistance"/> against one shape child; true with the travelled distance, contact point and
    /// normal (from the shape towards the circle) when they meet.
    /// </summary>
    public static bool SweepCircle(Fixture f, int child, Vector2 origin, float radius, Vector2 direction, float maxDistance,
        out float distance, out Vector2 point, out Vector2 normal)
    {
        f.Body.GetTransform(out var xf);
        var shapeRadius = f.Shape.ShapeType == ShapeType.Circle ? f.Shape.Radius : 0;
        distance = 0;
        for (var i = 0; i < MaxSweepIterations; i++)
        {
            var center = origin + direction * distance;
            var core = CoreDistance(f.Shape, child, ref xf, center, out var onShape);
            var gap = core - radius - shapeRadius;
            if (gap <= TouchTolerance)
            {
                var away = center - onShape;
                normal = core > 1e-5f ? away / core : -direction;
                point = onShape + normal * shapeRadius;
                if (core <= 1e-5f) point = center;
                return true;
            }
            distance += gap;
            if (distance > maxDistance) break;
        }
        point = normal = Vector2.Zero;
        return false;
    }

    private static Vector2 NearestOnShape(Shape shape, int child, ref ATransform xf, Vector2 position, out float distance)
    {
        var core = CoreDistance(shape, child, ref xf, position, out var onShape);
        if (shape.ShapeType != ShapeType.Circle)
        {
            distance = core;
            return onShape;
        }
        var r = shape.Radius;
        distance = MathF.Max(0, core - r);
        return core > 1e-6f ? onShape + (position - onShape) / core * r : position;
    }

    /// <summary>Distance from a point to the shape's core (a circle's centre, a polygon or edge itself).</summary>
    private static float CoreDistance(Shape shape, int child, ref ATransform xf, Vector2 position, out Vector2 onShape)
    {
        var input = new DistanceInput
        {
            ProxyA = ShapeProxies.Of(shape, child),
            ProxyB = Point,
            TransformA = xf,
            TransformB = new ATransform(position.ToAether(), 0),
            UseRadii = false,
        };
        var cache = new SimplexCache();
        Distance.ComputeDistance(out var output, out cache, input);
        onShape = output.PointA.ToNumerics();
        return output.Distance;
    }
}
