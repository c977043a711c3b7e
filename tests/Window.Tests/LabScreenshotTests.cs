using System.Numerics;
using App;
using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

public sealed class LabScreenshotTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheLabSceneDrawsItsSpritesPaintedPixelAndBackgroundInTheWindow()
    {
        var reason = AppUnderDisplay.Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);

        var file = Path.Combine(Path.GetTempPath(), $"lab-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, log) = AppUnderDisplay.Run($"--scene {LabScene.Name} --frames 30 --screenshot \"{file}\"", TimeSpan.FromMinutes(2));
            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            var shot = PngCodec.Load(file);

            AssertColor(LabScene.CrateColor, shot, LabScene.CratePosition);
            AssertColor(LabScene.PaintColor, shot, LabScene.PanelPosition);
            AssertColor(LabScene.PanelColor, shot, LabScene.PanelPosition + new Vector2(0.7f, 0.7f));
            AssertColor(LabScene.Background, shot, LabScene.EmptyPoint);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>The pixel where the lab camera (at the origin) shows <paramref name="world"/> matches within a small tolerance.</summary>
    private static void AssertColor(Color expected, Texture2D shot, Vector2 world)
    {
        var pixelsPerUnit = shot.Height / (2 * LabScene.CameraSize);
        var x = (int)(shot.Width / 2f + world.X * pixelsPerUnit);
        var y = (int)(shot.Height / 2f + world.Y * pixelsPerUnit);
        Color32 want = expected;
        var got = shot.GetPixel(x, y);
        var close = Math.Abs(want.R - got.R) <= 3 && Math.Abs(want.G - got.G) <= 3 && Math.Abs(want.B - got.B) <= 3;
        Assert.True(close, $"pixel ({x}, {y}) for world {world}: expected {want}, got {got}");
    }
}
