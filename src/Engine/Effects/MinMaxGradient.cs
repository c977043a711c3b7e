namespace Engine;

/// <summary>How a <see cref="MinMaxGradient"/> produces its colour.</summary>
public enum MinMaxGradientMode
{
    Color,
    TwoColors,
    Gradient,
    TwoGradients,

    /// <summary>A random point of one gradient.</summary>
    RandomColor,
}

/// <summary>
/// A particle colour setting: one colour, a random blend of two, a gradient over normalized time, a random blend of
/// two gradients, or a random point of a gradient. The random pick is a number 0..1 the caller supplies.
/// </summary>
public readonly struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        Mode = MinMaxGradientMode.Color;
        ColorMin = ColorMax = color;
    }

    private MinMaxGradient(MinMaxGradientMode mode, Color min, Color max, Gradient? gradientMin, Gradient? gradientMax)
    {
        Mode = mode;
        ColorMin = min;
        ColorMax = max;
        GradientMin = gradientMin;
        GradientMax = gradientMax;
    }

    public MinMaxGradientMode Mode { get; }
    public Color ColorMin { get; }
    public Color ColorMax { get; }
    public Gradient? GradientMin { get; }
    public Gradient? GradientMax { get; }

    public static MinMaxGradient Between(Color min, Color max) => new(MinMaxGradientMode.TwoColors, min, max, null, null);

    public static MinMaxGradient FromGradient(Gradient gradient) => new(MinMaxGradientMode.Gradient, Color.White, Color.White, gradient, gradient);

    public static MinMaxGradient Between(Gradient min, Gradient max) => new(MinMaxGradientMode.TwoGradients, Color.White, Color.White, min, max);

    public static MinMaxGradient RandomFrom(Gradient gradient) => new(MinMaxGradientMode.RandomColor, Color.White, Color.White, gradient, gradient);

    public static implicit operator MinMaxGradient(Color color) => new(color);

    public static implicit operator MinMaxGradient(Gradient gradient) => FromGradient(gradient);

    /// <summary>The colour at <paramref name="time"/> (0..1) for the random pick <paramref name="lerp"/> (0..1).</summary>
    public Color Evaluate(float time, float lerp = 0.5f) => Mode switch
    {
        MinMaxGradientMode.TwoColors => Color.Lerp(ColorMin, ColorMax, lerp),
        MinMaxGradientMode.Gradient => GradientMax?.Evaluate(time) ?? Color.White,
        MinMaxGradientMode.TwoGradients => Color.Lerp(GradientMin?.Evaluate(time) ?? Color.White, GradientMax?.Evaluate(time) ?? Color.White, lerp),
        MinMaxGradientMode.RandomColor => GradientMax?.Evaluate(lerp) ?? Color.White,
        _ => ColorMax,
    };
}
