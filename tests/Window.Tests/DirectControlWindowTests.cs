using Engine;
using Engine.UI;
using Game.Ragdoll;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>Direct control played in the window by two scripted fingers: the panel shows over the meadow and both sticks are held.</summary>
public sealed class DirectControlWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder data = new("game-control");

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Drops a ragdoll, double taps its chest once it stands, then holds the move stick to the right with the first
    /// finger and the attack stick to the left with the second.
    /// </summary>
    private const string Script = """
        10 0 began 54 135
        12 0 ended 54 135
        40 0 began 500 420
        42 0 ended 500 420
        150 0 began 500 320
        152 0 ended 500 320
        160 0 began 500 320
        162 0 ended 500 320
        200 0 began 220 230
        202 0 moved 300 230
        204 0 moved 420 230
        300 1 began 1060 240
        302 1 moved 1000 245
        304 1 moved 940 250
        """;

    [SkippableFact]
    public void ADoubleTappedRagdollIsSteeredByBothSticksInTheWindow()
    {
        AppUnderDisplay.SkipWhenUnavailable(output);

        File.WriteAllText(data.File("settings.json"), "{\"loader_wait_seconds\": 0}");
        data.MarkTutorialSeen();
        File.WriteAllText(data.File("touches.txt"), Script);
        var file = data.File("shot.png");
        var (exitCode, log) = AppUnderDisplay.Run(data, $"--scene 1 --offline --input \"{data.File("touches.txt")}\" --frames 330 --screenshot \"{file}\"", TimeSpan.FromMinutes(2));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);

        var shot = PngCodec.Load(file);
        WindowShot.AssertPixel(UiSkin.Danger, shot, 1120, WindowShot.Height - 56, "the panel's close button, where the HUD's counters were");
        WindowShot.AssertSomePixel(JoystickBuilder.HandleColor, shot, new RectF(290, 200, 40, 60), "the move knob pushed to the right of its rest place");
        WindowShot.AssertSomePixel(JoystickBuilder.HandleColor, shot, new RectF(930, 220, 40, 60), "the attack handle pulled to the left");
    }
}
