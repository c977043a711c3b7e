using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The game itself in a window: the start menu over its meadow, and the sandbox on the lunar map.</summary>
public sealed class GameScreenshotTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder data = new("game-shot");

    public void Dispose() => data.Dispose();

    [SkippableFact]
    public void TheMenuStandsOverTheMeadowSky()
    {
        var shot = Screenshot("--scene 0", chosenMap: 0);
        var sky = shot.GetPixel(shot.Width / 2, shot.Height - 10);
        Assert.True(sky.B > 180 && sky.B > sky.R + 30, $"expected sky blue at the top, got {sky}");
    }

    [SkippableFact]
    public void TheSandboxShowsTheChosenLunarMapUnderItsDarkSky()
    {
        var shot = Screenshot("--scene 1", chosenMap: 2);
        var sky = shot.GetPixel(shot.Width / 2, shot.Height - 10);
        var ground = shot.GetPixel(shot.Width / 12, GroundAboveItemBar);
        Assert.True(sky.R < 60 && sky.G < 60 && sky.B < 90, $"expected the night sky at the top, got {sky}");
        Assert.True(ground.R > 70 && Math.Abs(ground.R - ground.B) < 25, $"expected grey regolith at the bottom, got {ground}");
    }

    /// <summary>Screen row (from the bottom) just above the item bar and its open entry row, where the map's near ground shows on the left.</summary>
    private const int GroundAboveItemBar = 210;

    /// <summary>Runs the game offline for 60 frames with a data folder in which <paramref name="chosenMap"/> is chosen, the tutorial seen and the start-up wait off.</summary>
    private Texture2D Screenshot(string scene, int chosenMap)
    {
        AppUnderDisplay.SkipWhenUnavailable(output);

        File.WriteAllText(data.File("settings.json"), "{\"loader_wait_seconds\": 0}");
        File.WriteAllText(data.File("prefs.json"), $"{{\"ints\": {{\"CURRENT_MAP\": {chosenMap}, \"tutorial\": 1}}, \"floats\": {{}}, \"strings\": {{}}}}");
        var file = data.File("shot.png");
        var (exitCode, log) = AppUnderDisplay.Run(data, $"{scene} --offline --frames 60 --screenshot \"{file}\"", TimeSpan.FromMinutes(2));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        return PngCodec.Load(file);
    }
}
