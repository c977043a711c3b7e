namespace Game.Shell;

/// <summary>
/// Fixed pseudo-random numbers for painted scenery: the same seed and index always give the same value, so every
/// run draws the same maps and the game's own random sequence is left alone.
/// </summary>
internal static class ArtRandom
{
    /// <summary>A value in [0, 1) for <paramref name="seed"/> and <paramref name="i"/>.</summary>
    public static float Value(int seed, int i)
    {
        unchecked
        {
            var h = (uint)(seed * 374761393 + i * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>A value between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static float Range(int seed, int i, float min, float max) => min + (max - min) * Value(seed, i);
}
