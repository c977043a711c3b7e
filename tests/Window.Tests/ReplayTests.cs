using System.Text.Json;
using Game.Services;
using Xunit.Abstractions;

namespace Window.Tests;

/// <summary>One touch script plays one game: the README's picture script spawns the same items in the window as headless.</summary>
public sealed class ReplayTests(ITestOutputHelper output) : IDisposable
{
    private const string Script = "screenshot-touches.txt";

    private readonly string root = Path.Combine(Path.GetTempPath(), $"replay-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [SkippableFact]
    public void TheReadmeScriptSpawnsTheSameItemsInTheWindowAsHeadless()
    {
        var reason = AppUnderDisplay.Unavailable;
        if (reason != null) output.WriteLine($"Skipped: {reason}");
        Skip.If(reason != null, reason);

        var headless = Spawns("headless", "--headless");
        var window = Spawns("window", $"--screenshot \"{Path.Combine(root, "shot.png")}\"");

        Assert.Equal(["Pistol", "Ragdoll", "Ragdoll", "Rocket"], headless);
        Assert.Equal(headless, window);
    }

    /// <summary>The items the script spawns in 290 frames of the sandbox, in order, read from the run's analytics records.</summary>
    private List<string> Spawns(string run, string how)
    {
        var data = Path.Combine(root, run);
        Directory.CreateDirectory(data);
        var script = Path.Combine(AppContext.BaseDirectory, Script);
        var (exitCode, log) = AppUnderDisplay.Run($"--offline --scene 1 --input \"{script}\" --frames 290 --seed 7 --data \"{data}\" {how}", TimeSpan.FromMinutes(2));
        output.WriteLine(log);
        Assert.Equal(0, exitCode);
        return File.ReadLines(Path.Combine(data, JsonLinesAnalytics.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.TryGetProperty("event", out var name) && name.GetString() == "item_spawn_all")
            .Select(e => e.GetProperty("params").GetProperty("Item_id").GetString()!)
            .ToList();
    }
}
