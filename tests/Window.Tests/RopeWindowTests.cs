using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The rope tool played in the window: its HUD button, its panel, and a rope drawn from a ragdoll's hand to a pin.</summary>
public sealed class RopeWindowTests(ITestOutputHelper output)
{
    /// <summary>Where the pin lands: the release of the drag, window pixels from the bottom left.</summary>
    private const int PinX = 800, PinY = 420;

    /// <summary>
    /// Spawns a ragdoll from the open character row, clicks ROPE under HOME, then STEEL in the panel, closes the panel and
    /// drags from the ragdoll's right hand up to the right, where the pin is made.
    /// </summary>
    private static readonly string Script = $"""
        10 0 began 54 140
        12 0 ended 54 140
        30 0 began 640 400
        32 0 ended 640 400
        110 0 began 99 578
        112 0 ended 99 578
        130 0 began 162 490
        132 0 ended 162 490
        150 0 began 99 578
        152 0 ended 99 578
        170 0 began 668 302
        185 0 moved 700 330
        190 0 moved 760 380
        195 0 moved {PinX} {PinY}
        205 0 ended {PinX} {PinY}
        """;

    [SkippableFact]
    public void ASteelRopeFromARagdollsHandEndsOnARedPinWhereTheFingerLifted()
    {
        var pin = WindowShot.PlaySandbox(output, Script, frames: 260).GetPixel(PinX + 2, PinY - 2);
        Assert.True(pin.R > 170 && pin.G < 110 && pin.B < 110, $"expected the red pin head at the release, got {pin}");
    }
}
