/*
 * Checks the value types that effects read over time: keyframed curves, colour gradients, and the
 * settings that pick between two bounds. They are plain objects, so the tests need no host or
 * frames: each builds one, evaluates it at chosen times and compares the result with a value
 * worked out by hand. Ramp and AssertColor hold the shared set-up and the comparison by channel.
 */
namespace Engine.Tests.Effects;

public sealed class CurveAndGradientTests
{
    private static AnimationCurve Ramp(WrapMode pre, WrapMode post)
    {
        var c = AnimationCurve.Linear(0, 0, 1, 1);
        c.PreWrapMode = pre;
        c.PostWrapMode = post;
        return c;
    }

    /// <summary>
    /// Loop keeps the position within the period, so 1.25 reads 0.25 and -0.25 reads 0.75. PingPong
    /// mirrors alternate periods: 1.25 reads 2 - 1.25 = 0.75, and 2.25 runs forward again at 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, WrapMode.Clamp, 0.5f)]
    [InlineData(1.25f, WrapMode.Clamp, 1f)]
    [InlineData(-0.25f, WrapMode.Clamp, 0f)]
    [InlineData(1.25f, WrapMode.Loop, 0.25f)]
    [InlineData(-0.25f, WrapMode.Loop, 0.75f)]
    [InlineData(1.25f, WrapMode.PingPong, 0.75f)]
    [InlineData(2.25f, WrapMode.PingPong, 0.25f)]
    [InlineData(-0.25f, WrapMode.PingPong, 0.25f)]
    public void ALinearRampWrapsOutsideItsKeys(float time, WrapMode mode, float expected) =>
        Assert.Equal(expected, Ramp(mode, mode).Evaluate(time), 4);

    /// <summary>
    /// The ease at 0.25 follows 3t² - 2t³: 0.1875 - 0.03125 = 0.15625. A stepped key takes over
    /// exactly at its time, an empty curve gives 0, and a single key holds its value at times
    /// before it too.
    /// </summary>
    public static TheoryData<string, float, float> CurveCases => new()
    {
        { "ease", 0f, 0f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "ease", 1f, 1f },
        { "constant", 0.3f, 7f },
        { "constant", 5f, 7f },
        { "steps", 0.99f, 1f },
        { "steps", 1f, 3f },
        { "steps", 1.5f, 3f },
        { "tangents", 0.5f, 0.25f },
        { "empty", 3f, 0f },
        { "single", -4f, 2f },
    };

    [Theory]
    [MemberData(nameof(CurveCases))]
    public void CurvesEvaluateLikeKeyframedHermiteSegments(string name, float time, float expected)
    {
        var curve = name switch
        {
            "ease" => AnimationCurve.EaseInOut(0, 0, 1, 1),
            "constant" => AnimationCurve.Constant(0, 1, 7),
            "steps" => AnimationCurve.Stepped((0, 1), (1, 3), (2, 5)),
            // Slope 0 out of the first key and 2 into the second: the segment is t², so 0.25 at the middle.
            "tangents" => new AnimationCurve(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 2, 0)),
            "empty" => new AnimationCurve(),
            _ => new AnimationCurve(new Keyframe(1, 2)),
        };
        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void AddedKeysKeepTimeOrderAndReplaceKeysAtTheSameTime()
    {
        var c = new AnimationCurve();
        // Keys arrive out of order, and the second key at time 1 replaces the value 10 instead of
        // adding a third key.
        c.AddKey(1, 10);
        c.AddKey(0, 0);
        c.AddKey(1, 20);
        Assert.Equal(2, c.Length);
        Assert.Equal(0, c[0].Time);
        Assert.Equal(20, c[1].Value);
    }

    public static TheoryData<float, Color> GradientCases => new()
    {
        { -1f, new Color(1, 0, 0, 1) },
        { 0f, new Color(1, 0, 0, 1) },
        { 0.25f, new Color(0.5f, 0.5f, 0, 0.75f) },
        { 0.5f, new Color(0, 1, 0, 0.5f) },
        { 0.75f, new Color(0, 0.5f, 0.5f, 0.25f) },
        { 2f, new Color(0, 0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(GradientCases))]
    public void AGradientBlendsColourAndAlphaKeysSeparately(float time, Color expected)
    {
        // Colour keys are given out of time order, so the blend is right only if they get sorted.
        // At 0.25 the colour is halfway from red to green while alpha, on its own keys, is 0.75.
        var g = new Gradient([new(Color.Green, 0.5f), new(Color.Red, 0f), new(Color.Blue, 1f)], [new(1, 0), new(0, 1)]);
        AssertColor(expected, g.Evaluate(time));
    }

    [Theory]
    [InlineData(0.1f, 0f, 1f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(0.6f, 1f, 0.2f)]
    public void AFixedGradientHoldsTheNextKey(float time, float red, float alpha)
    {
        // Nothing is blended: 0.6 takes the red and the 0.2 alpha from the keys at 1, while 0.5
        // still takes the keys lying exactly there.
        var g = new Gradient([new(Color.Black, 0), new(Color.Black, 0.5f), new(Color.Red, 1)], [new(1, 0.5f), new(0.2f, 1)])
        {
            Mode = GradientMode.Fixed,
        };
        var c = g.Evaluate(time);
        Assert.Equal(red, c.R, 4);
        Assert.Equal(alpha, c.A, 4);
    }

    [Fact]
    public void MinMaxSettingsPickBetweenTheirBoundsByTheRandomNumber()
    {
        // The arguments are the time, then the random number. A constant ignores both, and 0.25 of
        // the way from 10 to 20 is 12.5.
        Assert.Equal(3f, ((MinMaxCurve)3f).Evaluate(0.7f, 0.9f));
        Assert.Equal(12.5f, MinMaxCurve.Between(10, 20).Evaluate(0, 0.25f), 4);
        Assert.Equal(4f, MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 0, 1, 2), 4).Evaluate(0.5f), 4);
        Assert.Equal(20f, MinMaxCurve.Between(10, 20).MaxValue);
        AssertColor(new Color(0.5f, 0, 0.5f), MinMaxGradient.Between(Color.Red, Color.Blue).Evaluate(0, 0.5f));
        // RandomFrom reads the gradient at the random number, here 1 and so its blue end, and not
        // at time 0.
        AssertColor(Color.Blue, MinMaxGradient.RandomFrom(Gradient.Between(Color.Red, Color.Blue)).Evaluate(0, 1));
    }

    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
        Assert.Equal(expected.A, actual.A, 3);
    }
}
