using App;
using Engine;
using Engine.UI;
using Xunit.Abstractions;

namespace Window.Tests;

public sealed class UiLabScreenshotTests(ITestOutputHelper output)
{
    /// <summary>The UI lab has a camera, so its panel is drawn after a world pass; the widgets must still show.</summary>
    [SkippableFact]
    public void TheUiLabDrawsItsWidgetsOverTheWorldPass()
    {
        var shot = WindowShot.Take(output, UiLabScene.Name);

        AssertAt(UiSkin.Accent, shot, 100, 125, "the fill of the \"Press me\" button");
        AssertAt(UiSkin.Accent, shot, 870, 490, "the fill of the \"Open popup\" button");
        AssertAt(UiFactory.DefaultSwatches[0], shot, 873, 383, "the colour picker's first swatch");
        AssertAt(UiLabScene.Background, shot, 1000, 650, "the background below the picker");
    }

    /// <summary>Checks a pixel given as on screen, <paramref name="fromTop"/> rows down from the window's top edge.</summary>
    private static void AssertAt(Color expected, Texture2D shot, int x, int fromTop, string what) =>
        WindowShot.AssertPixel(expected, shot, x, shot.Height - 1 - fromTop, $"{what} at ({x}, {fromTop}) from the top left");
}
