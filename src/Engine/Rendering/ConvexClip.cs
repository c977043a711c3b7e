using System.Numerics;

namespace Engine;

/// <summary>Clips a polygon against a convex polygon (Sutherland–Hodgman) in caller-provided buffers.</summary>
public static class ConvexClip
{
    /// <summary>Largest vertex count a clip of two quads can produce.</summary>
    public const int MaxQuadClipVertices = 8;

    /// <summary>
    /// Clips <paramref name="subject"/> by the convex <paramref name="clip"/> (either winding) into <paramref name="output"/>,
    /// using <paramref name="scratch"/> (same length as output) between edges; returns the vertex count (0 when they miss).
    /// </summary>
    public static int Clip(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, Span<Vector2> output, Span<Vector2> scratch)
    {
        var sign = SignedArea(clip) >= 0 ? 1f : -1f;
        subject.CopyTo(output);
        var count = subject.Length;
        for (var e = 0; e < clip.Length && count > 0; e++)
        {
            var a = clip[e];
            var b = clip[(e + 1) % clip.Length];
            output[..count].CopyTo(scratch);
            count = ClipByEdge(scratch[..count], a, b, sign, output);
        }
        return count;
    }

    private static int ClipByEdge(ReadOnlySpan<Vector2> input, Vector2 a, Vector2 b, float sign, Span<Vector2> output)
    {
        var n = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var cur = input[i];
            var prev = input[(i + input.Length - 1) % input.Length];
            var dc = Side(a, b, cur) * sign;
            var dp = Side(a, b, prev) * sign;
            if (dc >= 0)
            {
                if (dp < 0 && n < output.Length) output[n++] = Vector2.Lerp(prev, cur, dp / (dp - dc));
                if (n < output.Length) output[n++] = cur;
            }
            else if (dp >= 0 && n < output.Length)
            {
                output[n++] = Vector2.Lerp(prev, cur, dp / (dp - dc));
            }
        }
        return n;
    }

    private static float Side(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area / 2;
    }
}
