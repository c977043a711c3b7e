using System.Numerics;
using App;
using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

public sealed class LabScreenshotTests(ITestOutputHelper output)
{
    private const int Width = 1280;
    private const int Height = 720;

    [SkippableFact]
    public void TheLabSceneDrawsItsSpritesPaintedPixelAndBackgroundInTheWindow()
    {
        var shot = Screenshot("");

        AssertColor(LabScene.CrateColor, shot, LabScene.CratePosition);
        AssertColor(LabScene.PaintColor, shot, LabScene.PanelPosition);
        AssertColor(LabScene.PanelColor, shot, LabScene.PanelPosition + new Vector2(0.7f, 0.7f));
        AssertColor(LabScene.Background, shot, LabScene.EmptyPoint);
    }

    [SkippableFact]
    public void AReplayedTouchPaintsThePanelWhereTheFingerIs()
    {
        var touched = LabScene.PanelPosition + new Vector2(0.6f, -0.6f);
        var screen = ToScreen(touched, Width, Height);
        var script = Path.Combine(Path.GetTempPath(), $"lab-touch-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, $"5 0 began {screen.X} {screen.Y}\n8 0 ended {screen.X} {screen.Y}\n");
        try
        {
            var shot = Screenshot($"--input \"{script}\"");
            AssertColor(LabScene.TouchColor, shot, touched);
            AssertColor(LabScene.PanelColor, shot, LabScene.PanelPosition + new Vector2(-0.6f, -0.6f));
        }
        finally
        {
            File.Delete(script);
        }
    }

    /// <summary>Runs the lab scene for 30 frames in a window and returns its last picture; skips without a display.</summary>
    private Texture2D Screenshot(string extraArguments)
    {
        var reason = AppUnderDisplay.Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);

        var file = Path.Combine(Path.GetTempPath(), $"lab-{Guid.NewGuid():N}.png");
        try
        {
            var (exitCode, log) = AppUnderDisplay.Run($"--scene {LabScene.Name} --frames 30 --screenshot \"{file}\" {extraArguments}", TimeSpan.FromMinutes(2));
            output.WriteLine(log);
            Assert.Equal(0, exitCode);
            var shot = PngCodec.Load(file);
            Assert.Equal((Width, Height), (shot.Width, shot.Height));
            return shot;
        }
        finally
        {
            File.Delete(file);
        }
    }

    private static Vector2 ToScreen(Vector2 world, int width, int height)
    {
        var pixelsPerUnit = height / (2 * LabScene.CameraSize);
        return new Vector2(width / 2f + world.X * pixelsPerUnit, height / 2f + world.Y * pixelsPerUnit);
    }

    /// <summary>The pixel where the lab camera (at the origin) shows <paramref name="world"/> matches within a small tolerance.</summary>
    private static void AssertColor(Color expected, Texture2D shot, Vector2 world)
    {
        var screen = ToScreen(world, shot.Width, shot.Height);
        var x = (int)screen.X;
        var y = (int)screen.Y;
        Color32 want = expected;
        var got = shot.GetPixel(x, y);
        var close = Math.Abs(want.R - got.R) <= 3 && Math.Abs(want.G - got.G) <= 3 && Math.Abs(want.B - got.B) <= 3;
        Assert.True(close, $"pixel ({x}, {y}) for world {world}: expected {want}, got {got}");
    }
}
