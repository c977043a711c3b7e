namespace Engine;

/// <summary>Smooth value noise from a seed: lattice values hashed from whole coordinates, blended with smoothstep. Output 0..1.</summary>
public static class ValueNoise
{
    /// <summary>Noise at (x, y) in lattice cells; the same seed and point give the same value.</summary>
    public static float Sample(float x, float y, int seed = 0)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var bottom = Mathf.LerpUnclamped(Lattice(x0, y0, seed), Lattice(x0 + 1, y0, seed), fx);
        var top = Mathf.LerpUnclamped(Lattice(x0, y0 + 1, seed), Lattice(x0 + 1, y0 + 1, seed), fx);
        return Mathf.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>Sum of <paramref name="octaves"/> layers, each twice as fine and half as strong; output 0..1.</summary>
    public static float Fractal(float x, float y, int octaves = 3, int seed = 0)
    {
        float sum = 0, weight = 1, total = 0, scale = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += Sample(x * scale, y * scale, seed + i * 7919) * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 2;
        }
        return total <= 0 ? 0 : sum / total;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);

    private static float Lattice(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
