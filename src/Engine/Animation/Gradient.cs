namespace Engine;

/// <summary>A colour key of a <see cref="Gradient"/>: the colour's RGB at a time from 0 to 1 (its alpha is not used).</summary>
public readonly record struct GradientColorKey(Color Color, float Time) : ITimedKey;

/// <summary>An alpha key of a <see cref="Gradient"/>: alpha 0..1 at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time) : ITimedKey;

/// <summary>A key placed at a time, so gradient lookups share one search over both kinds of key.</summary>
internal interface ITimedKey
{
    float Time { get; }
}

/// <summary>How a gradient reads between keys: blended linearly, or holding the next key's value.</summary>
public enum GradientMode
{
    Blend,
    Fixed,
}

/// <summary>
/// A colour ramp over 0..1 with separate colour and alpha keys. Outside the keys it holds the end keys; with no keys
/// it reads white (colour) and opaque (alpha).
/// </summary>
public sealed class Gradient : ICopyByValue
{
    private GradientColorKey[] colorKeys = [];
    private GradientAlphaKey[] alphaKeys = [];

    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public GradientMode Mode { get; set; } = GradientMode.Blend;

    public ReadOnlySpan<GradientColorKey> ColorKeys => colorKeys;
    public ReadOnlySpan<GradientAlphaKey> AlphaKeys => alphaKeys;

    /// <summary>A two-colour ramp from <paramref name="start"/> to <paramref name="end"/>, alpha included.</summary>
    public static Gradient Between(Color start, Color end) =>
        new([new(start, 0), new(end, 1)], [new(start.A, 0), new(end.A, 1)]);

    /// <summary>Replaces the keys; each list is sorted by time.</summary>
    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeys = (GradientColorKey[])colors.Clone();
        alphaKeys = (GradientAlphaKey[])alphas.Clone();
        Array.Sort(colorKeys, static (a, b) => a.Time.CompareTo(b.Time));
        Array.Sort(alphaKeys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>The colour at <paramref name="time"/> (0..1).</summary>
    public Color Evaluate(float time)
    {
        var c = EvaluateColor(time);
        return c with { A = EvaluateAlpha(time) };
    }

    private Color EvaluateColor(float time)
    {
        if (colorKeys.Length == 0) return Color.White;
        FindSegment<GradientColorKey>(colorKeys, time, out var a, out var b, out var t);
        return Color.Lerp(colorKeys[a].Color, colorKeys[b].Color, t);
    }

    private float EvaluateAlpha(float time)
    {
        if (alphaKeys.Length == 0) return 1;
        FindSegment<GradientAlphaKey>(alphaKeys, time, out var a, out var b, out var t);
        return Mathf.LerpUnclamped(alphaKeys[a].Alpha, alphaKeys[b].Alpha, t);
    }

    private void FindSegment<T>(ReadOnlySpan<T> keys, float time, out int a, out int b, out float t) where T : struct, ITimedKey
    {
        if (time <= keys[0].Time)
        {
            a = b = 0;
            t = 0;
            return;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var t1 = keys[i].Time;
            if (time > t1) continue;
            a = Mode == GradientMode.Fixed ? i : i - 1;
            b = i;
            var t0 = keys[i - 1].Time;
            t = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
            return;
        }
        a = b = keys.Length - 1;
        t = 0;
    }
}
