using Engine;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>The rewarded unlock played in the window: a locked item-bar entry, its rewarded ad, and the unlocked item spawned.</summary>
public sealed class RewardedUnlockWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), $"game-unlock-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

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
        var reason = AppUnderDisplay.Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);

        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"),
            """{"consent_debug_geography": "Disabled", "ads.rewardSeconds": 1, "ads.autoCloseSeconds": 1}""");
        File.WriteAllText(Path.Combine(data, "touches.txt"), Script);
        var shot = Path.Combine(data, "shot.png");
        var (exitCode, log) = AppUnderDisplay.Run(
            $"--scene 1 --data \"{data}\" --input \"{Path.Combine(data, "touches.txt")}\" --frames 840 --screenshot \"{shot}\"", TimeSpan.FromMinutes(3));
        output.WriteLine(log);

        Assert.Equal(0, exitCode);
        Assert.Contains("Rewarded ad granted a reward", log);
        Assert.Contains("Rewarded ad full screen content closed.", log);
        Assert.Contains("\"Item_id\":\"MachineGun\"", File.ReadAllText(Path.Combine(data, "analytics.jsonl")));
        Assert.Contains("\"ad_revenue\"", File.ReadAllText(Path.Combine(data, "attribution.jsonl")));
        var sky = PngCodec.Load(shot).GetPixel(640, 700);
        Assert.True(sky.B > 180 && sky.B > sky.R + 30, $"expected the meadow's sky once the ad has closed, got {sky}");
    }
}
