using System.Numerics;

namespace Engine;

/// <summary>A convex textured part of a sliced shape, in the shape's local space.</summary>
internal readonly record struct SlicePart(Vector2[] Vertices, Vector2[] Uvs)
{
    public float Area => MathF.Abs(ConvexPolygon.SignedArea(Vertices));
}

/// <summary>Cuts convex textured polygons: one cut along a segment, or a shatter into several parts by random cuts.</summary>
internal static class SliceGeometry
{
    /// <summary>Parts smaller than this share of the whole are not made: a cut that would leave one is a miss.</summary>
    private const float MinAreaShare = 1e-4f;

    /// <summary>
    /// The two sides of the polygon cut by the segment from <paramref name="a"/> to <paramref name="b"/>; false when
    /// the segment does not cross the polygon from edge to edge.
    /// </summary>
    public static bool TryCut(SlicePart whole, Vector2 a, Vector2 b, out SlicePart left, out SlicePart right)
    {
        left = right = default;
        if (Vector2.DistanceSquared(a, b) < 1e-12f) return false;
        if (!ConvexPolygon.ChordOf(whole.Vertices, a, b, out var enter, out var leave) || enter < 0 || leave > 1) return false;
        var (lv, luv) = ConvexPolygon.Clip(whole.Vertices, whole.Uvs, a, b, left: true);
        var (rv, ruv) = ConvexPolygon.Clip(whole.Vertices, whole.Uvs, a, b, left: false);
        left = new SlicePart(lv, luv);
        right = new SlicePart(rv, ruv);
        var min = whole.Area * MinAreaShare;
        return lv.Length >= 3 && rv.Length >= 3 && left.Area > min && right.Area > min;
    }

    /// <summary>
    /// Breaks the polygon with up to <paramref name="cuts"/> cuts, each through a random point near the middle of the
    /// largest part at a random angle.
    /// </summary>
    public static List<SlicePart> Shatter(SlicePart whole, int cuts, RandomService random)
    {
        var parts = new List<SlicePart> { whole };
        for (var i = 0; i < cuts; i++)
        {
            var largest = 0;
            for (var p = 1; p < parts.Count; p++)
                if (parts[p].Area > parts[largest].Area) largest = p;
            var target = parts[largest];
            var through = PointNearMiddle(target, random);
            var direction = Mathf.Rotate(Vector2.UnitX, random.Range(0f, 180f));
            var reach = Reach(target);
            if (!TryCut(target, through - direction * reach, through + direction * reach, out var l, out var r)) continue;
            parts[largest] = l;
            parts.Add(r);
        }
        return parts;
    }

    private static Vector2 PointNearMiddle(SlicePart part, RandomService random)
    {
        var centre = ConvexPolygon.Centroid(part.Vertices);
        var corner = part.Vertices[random.Range(0, part.Vertices.Length - 1)];
        return Vector2.Lerp(centre, corner, random.Range(0f, 0.5f));
    }

    private static float Reach(SlicePart part)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in part.Vertices)
        {
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        return (max - min).Length() + 1;
    }
}
