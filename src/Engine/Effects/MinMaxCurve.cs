namespace Engine;

/// <summary>How a <see cref="MinMaxCurve"/> produces its value.</summary>
public enum MinMaxCurveMode
{
    Constant,
    TwoConstants,
    Curve,
    TwoCurves,
}

/// <summary>
/// A particle setting that is a constant, a random value between two constants, a curve over normalized time, or a
/// random value between two curves. The random pick is a number 0..1 the caller supplies (fixed per particle).
/// Curves are shared by copies of the setting.
/// </summary>
public readonly struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        Mode = MinMaxCurveMode.Constant;
        ConstantMin = ConstantMax = constant;
        CurveMultiplier = 1;
    }

    private MinMaxCurve(MinMaxCurveMode mode, float min, float max, AnimationCurve? curveMin, AnimationCurve? curveMax, float multiplier)
    {
        Mode = mode;
        ConstantMin = min;
        ConstantMax = max;
        CurveMin = curveMin;
        CurveMax = curveMax;
        CurveMultiplier = multiplier;
    }

    public MinMaxCurveMode Mode { get; }
    public float ConstantMin { get; }
    public float ConstantMax { get; }
    public AnimationCurve? CurveMin { get; }
    public AnimationCurve? CurveMax { get; }

    /// <summary>Scale of the curve values; 1 by default.</summary>
    public float CurveMultiplier { get; }

    /// <summary>A value drawn between <paramref name="min"/> and <paramref name="max"/>.</summary>
    public static MinMaxCurve Between(float min, float max) => new(MinMaxCurveMode.TwoConstants, min, max, null, null, 1);

    /// <summary>A curve over normalized time (0..1), scaled by <paramref name="multiplier"/>.</summary>
    public static MinMaxCurve FromCurve(AnimationCurve curve, float multiplier = 1) => new(MinMaxCurveMode.Curve, 0, 0, curve, curve, multiplier);

    /// <summary>A value drawn between two curves over normalized time, scaled by <paramref name="multiplier"/>.</summary>
    public static MinMaxCurve Between(AnimationCurve min, AnimationCurve max, float multiplier = 1) =>
        new(MinMaxCurveMode.TwoCurves, 0, 0, min, max, multiplier);

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value at <paramref name="time"/> (0..1) for the random pick <paramref name="lerp"/> (0..1).</summary>
    public float Evaluate(float time, float lerp = 0.5f) => Mode switch
    {
        MinMaxCurveMode.TwoConstants => Mathf.LerpUnclamped(ConstantMin, ConstantMax, lerp),
        MinMaxCurveMode.Curve => (CurveMax?.Evaluate(time) ?? 0) * CurveMultiplier,
        MinMaxCurveMode.TwoCurves => Mathf.LerpUnclamped(CurveMin?.Evaluate(time) ?? 0, CurveMax?.Evaluate(time) ?? 0, lerp) * CurveMultiplier,
        _ => ConstantMax,
    };

    /// <summary>The largest value this setting can give (used to size buffers and bounds).</summary>
    public float MaxValue => Mode switch
    {
        MinMaxCurveMode.TwoConstants => MathF.Max(ConstantMin, ConstantMax),
        MinMaxCurveMode.Curve or MinMaxCurveMode.TwoCurves => MathF.Max(PeakOf(CurveMin), PeakOf(CurveMax)) * CurveMultiplier,
        _ => ConstantMax,
    };

    private static float PeakOf(AnimationCurve? curve)
    {
        if (curve == null || curve.Length == 0) return 0;
        var peak = float.MinValue;
        foreach (var k in curve.Keys) peak = MathF.Max(peak, k.Value);
        return peak;
    }
}
