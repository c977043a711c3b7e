using System.Numerics;

namespace Engine;

/// <summary>Geometry of convex polygons whose vertices carry texture coordinates: area, centroid, cutting by a line, hulls.</summary>
internal static class ConvexPolygon
{
    /// <summary>Twice-signed shoelace area halved: positive for counter-clockwise vertices.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> v)
    {
        var sum = 0f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++) sum += v[j].X * v[i].Y - v[i].X * v[j].Y;
        return sum / 2;
    }

    public static Vector2 Centroid(ReadOnlySpan<Vector2> v)
    {
        var area = SignedArea(v);
        if (MathF.Abs(area) < 1e-9f)
        {
            var mean = Vector2.Zero;
            foreach (var p in v) mean += p;
            return v.Length == 0 ? mean : mean / v.Length;
        }
        float cx = 0, cy = 0;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var cross = v[j].X * v[i].Y - v[i].X * v[j].Y;
            cx += (v[j].X + v[i].X) * cross;
            cy += (v[j].Y + v[i].Y) * cross;
        }
        return new Vector2(cx, cy) / (6 * area);
    }

    public static bool Contains(ReadOnlySpan<Vector2> v, Vector2 point)
    {
        var sign = MathF.Sign(SignedArea(v));
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
            if (Cross(v[i] - v[j], point - v[j]) * sign < -1e-6f) return false;
        return true;
    }

    /// <summary>
    /// The part of the polygon on the side of the line through <paramref name="a"/> and <paramref name="b"/> given by
    /// <paramref name="left"/>, with texture coordinates carried along the cut edges.
    /// </summary>
    public static (Vector2[] Vertices, Vector2[] Uvs) Clip(ReadOnlySpan<Vector2> v, ReadOnlySpan<Vector2> uv, Vector2 a, Vector2 b, bool left)
    {
        var outV = new List<Vector2>(v.Length + 2);
        var outUv = new List<Vector2>(v.Length + 2);
        var dir = b - a;
        var sign = left ? 1f : -1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var dj = Cross(dir, v[j] - a) * sign;
            var di = Cross(dir, v[i] - a) * sign;
            if (dj >= 0 != di >= 0)
            {
                var t = dj / (dj - di);
                AddDistinct(outV, outUv, Vector2.Lerp(v[j], v[i], t), Vector2.Lerp(uv[j], uv[i], t));
            }
            if (di >= 0) AddDistinct(outV, outUv, v[i], uv[i]);
        }
        if (outV.Count > 1 && Vector2.DistanceSquared(outV[0], outV[^1]) < 1e-12f)
        {
            outV.RemoveAt(outV.Count - 1);
            outUv.RemoveAt(outUv.Count - 1);
        }
        return ([.. outV], [.. outUv]);
    }

    private static void AddDistinct(List<Vector2> vertices, List<Vector2> uvs, Vector2 vertex, Vector2 uv)
    {
        if (vertices.Count > 0 && Vector2.DistanceSquared(vertices[^1], vertex) < 1e-12f) return;
        vertices.Add(vertex);
        uvs.Add(uv);
    }

    /// <summary>
    /// Where the segment from <paramref name="a"/> to <paramref name="b"/> enters and leaves the polygon, as fractions
    /// of the segment; false when the line through them misses it.
    /// </summary>
    public static bool ChordOf(ReadOnlySpan<Vector2> v, Vector2 a, Vector2 b, out float enter, out float leave)
    {
        enter = float.NegativeInfinity;
        leave = float.PositiveInfinity;
        var dir = b - a;
        var sign = MathF.Sign(SignedArea(v));
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var edge = v[i] - v[j];
            // Inside means Cross(edge, p - v[j]) * sign >= 0 along p = a + t·dir.
            var start = Cross(edge, a - v[j]) * sign;
            var rate = Cross(edge, dir) * sign;
            if (MathF.Abs(rate) < 1e-12f)
            {
                if (start < 0) return false;
                continue;
            }
            var t = -start / rate;
            if (rate > 0) enter = MathF.Max(enter, t);
            else leave = MathF.Min(leave, t);
        }
        return enter < leave;
    }

    /// <summary>Counter-clockwise convex hull of the points (monotone chain); collinear points are dropped.</summary>
    public static Vector2[] Hull(List<Vector2> points)
    {
        points.Sort(static (p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        if (points.Count < 3) return [.. points];
        var hull = new Vector2[points.Count * 2];
        var k = 0;
        foreach (var p in points)
        {
            while (k >= 2 && Cross(hull[k - 1] - hull[k - 2], p - hull[k - 2]) <= 0) k--;
            hull[k++] = p;
        }
        var lower = k + 1;
        for (var i = points.Count - 2; i >= 0; i--)
        {
            var p = points[i];
            while (k >= lower && Cross(hull[k - 1] - hull[k - 2], p - hull[k - 2]) <= 0) k--;
            hull[k++] = p;
        }
        return hull[..(k - 1)];
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
