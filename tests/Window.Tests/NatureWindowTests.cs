using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The nature tool played in the window: its HUD button, its panel and the water slider flooding the meadow.</summary>
public sealed class NatureWindowTests(ITestOutputHelper output)
{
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
        var trees = WindowShot.PlaySandbox(output, Script, frames: 130).GetPixel(640, 320);
        Assert.True(trees.B > trees.G && trees.B > trees.R + 60, $"expected the trees under blue water, got {trees}");
    }
}
