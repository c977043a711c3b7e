using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>
/// Screenshots of the app after <see cref="Frames"/> frames in a 1280 × 720 window, and colour checks on their
/// pixels (rows counted from the bottom, as in every engine texture). Each run has a data folder of its own, deleted
/// afterwards. Skips the calling test when there is no display.
/// </summary>
internal static class WindowShot
{
    public const int Width = 1280;
    public const int Height = 720;
    public const int Frames = 30;

    /// <summary>A fixed seed, so the random parts of a scene (particles) come out the same in every run.</summary>
    private const int Seed = 7;

    /// <summary>Most a channel may differ from the expected colour, out of 255.</summary>
    private const int Tolerance = 3;

    public static Texture2D Take(ITestOutputHelper output, string scene, string extraArguments = "")
    {
        AppUnderDisplay.SkipWhenUnavailable(output);

        using var data = new TempFolder("shot-data");
        var file = data.File("shot.png");
        var arguments = $"--scene {scene} --frames {Frames} --seed {Seed} --screenshot \"{file}\" {extraArguments}";
        var (exitCode, log) = AppUnderDisplay.Run(data, arguments, TimeSpan.FromMinutes(2));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        var shot = PngCodec.Load(file);
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        return shot;
    }

    /// <summary>
    /// Plays the sandbox offline from a data folder in which the tutorial is seen: the touch <paramref name="script"/>
    /// for <paramref name="frames"/> frames, then the window's picture.
    /// </summary>
    public static Texture2D PlaySandbox(ITestOutputHelper output, string script, int frames)
    {
        var reason = AppUnderDisplay.Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);

        using var data = new TempFolder("game-play");
        data.MarkTutorialSeen();
        File.WriteAllText(data.File("touches.txt"), script);
        var file = data.File("shot.png");
        var (exitCode, log) = AppUnderDisplay.Run(
            data, $"--scene 1 --offline --input \"{data.File("touches.txt")}\" --frames {frames} --screenshot \"{file}\"", TimeSpan.FromMinutes(2));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        return PngCodec.Load(file);
    }

    public static void AssertPixel(Color expected, Texture2D shot, int x, int y, string what)
    {
        var got = shot.GetPixel(x, y);
        Assert.True(Near(expected, got), $"pixel ({x}, {y}) for {what}: expected {(Color32)expected}, got {got}");
    }

    /// <summary>Some pixel inside <paramref name="pixels"/> (window pixels from the bottom left) has the expected colour.</summary>
    public static void AssertSomePixel(Color expected, Texture2D shot, RectF pixels, string what) =>
        Assert.True(AnyPixel(expected, shot, pixels), $"no pixel of {(Color32)expected} for {what} in {Describe(pixels)}");

    public static void AssertNoPixel(Color expected, Texture2D shot, RectF pixels, string what) =>
        Assert.False(AnyPixel(expected, shot, pixels), $"a pixel of {(Color32)expected} for {what} in {Describe(pixels)}");

    /// <summary>
    /// The shot matches the reference picture <paramref name="name"/> (in reference/, taken with the same arguments):
    /// at most <see cref="ReferenceOutliers"/> of its pixels differ by more than <see cref="ReferenceChannelLimit"/>
    /// in a channel, so a change of how the window draws cannot pass unseen while rounding at edges may differ.
    /// After a deliberate change of the scene's look, take the picture again with <c>--screenshot</c> and the
    /// arguments of <see cref="Take"/>.
    /// </summary>
    public static void AssertLooksLike(string name, Texture2D shot)
    {
        var reference = PngCodec.Load(Path.Combine(AppContext.BaseDirectory, "reference", name));
        Assert.Equal((reference.Width, reference.Height), (shot.Width, shot.Height));
        int outliers = 0, worst = 0;
        for (var y = 0; y < shot.Height; y++)
            for (var x = 0; x < shot.Width; x++)
            {
                Color32 a = reference.GetPixel(x, y), b = shot.GetPixel(x, y);
                var d = Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));
                worst = Math.Max(worst, d);
                if (d > ReferenceChannelLimit) outliers++;
            }
        var share = outliers / (double)(shot.Width * shot.Height);
        Assert.True(share <= ReferenceOutliers, $"{outliers} pixels ({share:P2}) differ from reference/{name} by more than {ReferenceChannelLimit}; the worst by {worst}");
    }

    /// <summary>Largest channel difference from a reference picture that counts as the same colour, out of 255.</summary>
    private const int ReferenceChannelLimit = 24;

    /// <summary>Share of the pixels that may differ from a reference picture by more than the limit.</summary>
    private const double ReferenceOutliers = 0.001;

    private static bool AnyPixel(Color expected, Texture2D shot, RectF pixels)
    {
        for (var y = Math.Max(0, (int)pixels.Y); y <= Math.Min(shot.Height - 1, (int)pixels.YMax); y++)
            for (var x = Math.Max(0, (int)pixels.X); x <= Math.Min(shot.Width - 1, (int)pixels.XMax); x++)
                if (Near(expected, shot.GetPixel(x, y))) return true;
        return false;
    }

    private static string Describe(RectF pixels) => $"({pixels.X:F0}, {pixels.Y:F0}) to ({pixels.XMax:F0}, {pixels.YMax:F0})";

    private static bool Near(Color expected, Color32 got)
    {
        Color32 want = expected;
        return Math.Abs(want.R - got.R) <= Tolerance && Math.Abs(want.G - got.G) <= Tolerance && Math.Abs(want.B - got.B) <= Tolerance;
    }
}
