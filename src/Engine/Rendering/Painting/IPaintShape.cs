using System.Numerics;

namespace Engine;

/// <summary>
/// A shape for <see cref="TexturePainter"/> described by its signed distance in pixels (negative inside) and a
/// bounding rectangle in texture pixels (origin bottom left).
/// </summary>
public interface IPaintShape
{
    RectF Bounds { get; }

    float Distance(Vector2 p);
}

/// <summary>An axis-aligned rectangle with optionally rounded corners (radius in pixels, 0 for sharp).</summary>
public readonly record struct PaintRect(RectF Rect, float Radius = 0) : IPaintShape
{
    public RectF Bounds => Rect;

    public float Distance(Vector2 p)
    {
        var r = Math.Clamp(Radius, 0, Math.Min(Rect.Width, Rect.Height) / 2);
        var half = Rect.Size / 2 - new Vector2(r);
        var q = Vector2.Abs(p - Rect.Center) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - r;
    }
}

/// <summary>A circle: centre and radius in pixels.</summary>
public readonly record struct PaintCircle(Vector2 Center, float Radius) : IPaintShape
{
    public RectF Bounds => new(Center.X - Radius, Center.Y - Radius, Radius * 2, Radius * 2);

    public float Distance(Vector2 p) => Vector2.Distance(p, Center) - Radius;
}

/// <summary>A capsule: the segment from A to B widened by a radius, in pixels (also a thick round-capped line).</summary>
public readonly record struct PaintCapsule(Vector2 A, Vector2 B, float Radius) : IPaintShape
{
    public RectF Bounds => RectF.FromMinMax(Vector2.Min(A, B) - new Vector2(Radius), Vector2.Max(A, B) + new Vector2(Radius));

    public float Distance(Vector2 p)
    {
        var ab = B - A;
        var len2 = ab.LengthSquared();
        var t = len2 <= 0 ? 0 : Math.Clamp(Vector2.Dot(p - A, ab) / len2, 0, 1);
        return Vector2.Distance(p, A + ab * t) - Radius;
    }
}

/// <summary>A simple polygon (either winding, convex or not) with points in pixels.</summary>
public readonly record struct PaintPolygon(Vector2[] Points) : IPaintShape
{
    public RectF Bounds
    {
        get
        {
            if (Points.Length == 0) return default;
            Vector2 min = Points[0], max = Points[0];
            foreach (var p in Points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return RectF.FromMinMax(min, max);
        }
    }

    public float Distance(Vector2 p)
    {
        var pts = Points;
        if (pts.Length < 3) return float.MaxValue;
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            Vector2 a = pts[j], b = pts[i];
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-12f), 0, 1);
            best = Math.Min(best, Vector2.DistanceSquared(p, a + ab * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * ab.X) inside = !inside;
        }
        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
