using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>Builds physics shapes in body space from points the colliders have mapped, skipping degenerate input.</summary>
internal static class ShapeFactory
{
    private const float MinArea = 1e-7f;
    private const float MinEdge = 0.0025f;

    /// <summary>A convex polygon of up to the library's vertex limit; winding is fixed here, so mirrored input is fine.</summary>
    public static void AddPolygon(List<Shape> into, ReadOnlySpan<Vector2> points, float density, float extraRadius = 0)
    {
        if (points.Length < 3) return;
        var vertices = new Vertices(points.Length);
        foreach (var p in points) vertices.Add(p.ToAether());
        if (MathF.Abs(vertices.GetSignedArea()) < MinArea) return;
        if (!vertices.IsCounterClockWise()) vertices.Reverse();
        var shape = new PolygonShape(vertices, density);
        if (extraRadius > 0) shape.Radius = Settings.PolygonRadius + extraRadius;
        into.Add(shape);
    }

    public static void AddCircle(List<Shape> into, Vector2 center, float radius, float density)
    {
        if (radius <= MinEdge) return;
        into.Add(new CircleShape(radius, density) { Position = center.ToAether() });
    }

    /// <summary>An open chain of edges through <paramref name="points"/>; points closer than a few millimetres are merged.</summary>
    public static void AddChain(List<Shape> into, ReadOnlySpan<Vector2> points)
    {
        var vertices = MergedVertices(points);
        if (vertices.Count < 2) return;
        if (vertices.Count == 2)
        {
            into.Add(new EdgeShape(vertices[0], vertices[1]));
            return;
        }
        into.Add(new ChainShape(vertices, createLoop: false));
    }

    /// <summary>
    /// One solid strip per segment of the chain through <paramref name="points"/>, <paramref name="radius"/> either side
    /// of it with round ends (a thin box grown by the radius), so the joins are round too.
    /// </summary>
    public static void AddThickChain(List<Shape> into, ReadOnlySpan<Vector2> points, float radius, float density)
    {
        var vertices = MergedVertices(points);
        var core = Math.Min(MinEdge, radius) / 2;
        Span<Vector2> box = stackalloc Vector2[4];
        for (var i = 1; i < vertices.Count; i++)
        {
            var a = vertices[i - 1].ToNumerics();
            var b = vertices[i].ToNumerics();
            var along = Vector2.Normalize(b - a);
            var across = new Vector2(-along.Y, along.X) * core;
            box[0] = a - across;
            box[1] = b - across;
            box[2] = b + across;
            box[3] = a + across;
            AddPolygon(into, box, density, radius - core);
        }
    }

    private static Vertices MergedVertices(ReadOnlySpan<Vector2> points)
    {
        var vertices = new Vertices(points.Length);
        foreach (var p in points)
        {
            if (vertices.Count > 0 && Vector2.Distance(vertices[^1].ToNumerics(), p) < MinEdge) continue;
            vertices.Add(p.ToAether());
        }
        return vertices;
    }
}
