using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The rewarded unlock played in the window: a locked item-bar entry, its rewarded ad, and the unlocked item spawned.</summary>
public sealed class RewardedUnlockWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder data = new("game-unlock");

    public void Dispose() => data.Dispose();

    /// <summary>
    /// Opens the firearms, closes the tutorial of a first start, clicks the locked machine gun once the rewarded ad has
    /// loaded (about 10 s in), lets the ad play out and close itself, then taps the world.
    /// </summary>
    private const string Script = """
        30 0 began 230 40
        32 0 ended 230 40
        70 0 began 1072 637
        72 0 ended 1072 637
        660 0 began 554 136
        662 0 ended 554 136
        780 0 began 640 400
        782 0 ended 640 400
        """;

    [SkippableFact]
    public void ClickingALockedEntryPlaysItsRewardedAdAndThenTheEntrySpawns()
    {
        AppUnderDisplay.SkipWhenUnavailable(output);

        File.WriteAllText(data.File("settings.json"),
            """{"consent_debug_geography": "Disabled", "ads.rewardSeconds": 1, "ads.autoCloseSeconds": 1}""");
        File.WriteAllText(data.File("touches.txt"), Script);
        var shot = data.File("shot.png");
        var (exitCode, log) = AppUnderDisplay.Run(
            data, $"--scene 1 --input \"{data.File("touches.txt")}\" --frames 840 --screenshot \"{shot}\"", TimeSpan.FromMinutes(3));
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        Assert.Contains("Rewarded ad granted a reward", log);
        Assert.Contains("Rewarded ad full screen content closed.", log);
        Assert.Contains("\"Item_id\":\"MachineGun\"", File.ReadAllText(data.File("analytics.jsonl")));
        Assert.Contains("\"ad_revenue\"", File.ReadAllText(data.File("attribution.jsonl")));
        var sky = PngCodec.Load(shot).GetPixel(640, 700);
        Assert.True(sky.B > 180 && sky.B > sky.R + 30, $"expected the meadow's sky once the ad has closed, got {sky}");
    }
}
