using System.Text.Json;
using Game.Services;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>One touch script plays one game: the README's picture script spawns the same items in the window as headless.</summary>
public sealed class ReplayTests(ITestOutputHelper output) : IDisposable
{
    private const string Script = "screenshot-touches.txt";

    private readonly TempFolder headlessData = new("replay-headless");
    private readonly TempFolder windowData = new("replay-window");

    public void Dispose()
    {
        headlessData.Dispose();
        windowData.Dispose();
    }

    [SkippableFact]
    public void TheReadmeScriptSpawnsTheSameItemsInTheWindowAsHeadless()
    {
        AppUnderDisplay.SkipWhenUnavailable(output);

        var headless = Spawns(headlessData, "--headless");
        var window = Spawns(windowData, $"--screenshot \"{windowData.File("shot.png")}\"");

        Assert.Equal(["Pistol", "Ragdoll", "Ragdoll", "Rocket"], headless);
        Assert.Equal(headless, window);
    }

    /// <summary>The items the script spawns in 290 frames of the sandbox, in order, read from the run's analytics records.</summary>
    private List<string> Spawns(TempFolder data, string how)
    {
        var script = Path.Combine(AppContext.BaseDirectory, Script);
        var (exitCode, log) = AppUnderDisplay.Run(data, $"--offline --scene 1 --input \"{script}\" --frames 290 --seed 7 {how}", TimeSpan.FromMinutes(2));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        return File.ReadLines(data.File(JsonLinesAnalytics.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.TryGetProperty("event", out var name) && name.GetString() == "item_spawn_all")
            .Select(e => e.GetProperty("params").GetProperty("Item_id").GetString()!)
            .ToList();
    }
}
