using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The nature tool played in the window: its HUD button, its panel and the water slider flooding the meadow.</summary>
public sealed class NatureWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder data = new("game-nature");

    public void Dispose() => data.Dispose();

    /// <summary>Clicks NATURE under the HUD's counters, then WATER at the end of the panel's first row, then drags the water slider most of the way up.</summary>
    private const string Script = """
        30 0 began 1181 538
        32 0 ended 1181 538
        60 0 began 1198 450
        62 0 ended 1198 450
        90 0 began 440 548
        95 0 moved 520 548
        100 0 moved 640 548
        105 0 moved 780 548
        110 0 ended 780 548
        """;

    [SkippableFact]
    public void TheWaterSliderFloodsTheMeadow()
    {
        var reason = AppUnderDisplay.Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);

        data.MarkTutorialSeen();
        File.WriteAllText(data.File("touches.txt"), Script);
        var shot = data.File("shot.png");
        var (exitCode, log) = AppUnderDisplay.Run(
            data, $"--scene 1 --offline --input \"{data.File("touches.txt")}\" --frames 130 --screenshot \"{shot}\"", TimeSpan.FromMinutes(2));
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        var trees = PngCodec.Load(shot).GetPixel(640, 320);
        Assert.True(trees.B > trees.G && trees.B > trees.R + 60, $"expected the trees under blue water, got {trees}");
    }
}
