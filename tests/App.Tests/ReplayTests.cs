/*
 * Replays one recorded touch script twice in this process and compares the two end states. Replay
 * takes the same path as a real start: parse the options, check the files, boot a Runtime, start
 * the game, attach the touches and run the frames. The result is a pair of world hash and body
 * count, so equal tuples mean equal worlds.
 */
using App;
using Engine;
using Game.Testing;

namespace App.Tests;

/// <summary>A recorded touch script replayed with <c>--input</c> plays the same game every time.</summary>
public sealed class ReplayTests
{
    [Fact]
    public void TheReadmeScreenshotScriptReplaysToTheSameWorldTwice()
    {
        var script = Path.Combine(AppContext.BaseDirectory, "screenshot-touches.txt");
        var first = Replay(script);
        var second = Replay(script);

        // Two empty worlds would also be equal, so the script must first prove that it spawned
        // something.
        Assert.True(first.Bodies > 10, $"the replay spawned next to nothing ({first.Bodies} bodies)");
        Assert.Equal(first, second);
    }

    /// <summary>The README's screenshot command without the window, in this process: the world it ends with.</summary>
    private static (ulong Hash, int Bodies) Replay(string script)
    {
        // A fresh folder per replay keeps the first run's saved data out of the second.
        var data = Path.Combine(Path.GetTempPath(), "sandbox-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.True(AppOptions.TryParse(["--headless", "--offline", "--scene", "1", "--input", script, "--frames", "290", "--data", data], out var options, out var error), error);
            Assert.True(StartFiles.TryCheck(options, out var touches, out error), error);
            // Declared inside the try, so the runtime is disposed before the finally block deletes
            // its data folder.
            using var runtime = new Runtime(options.ToRuntimeOptions());
            Assert.True(GameStart.TryStart(runtime, options, touches, out var input));
            runtime.Input.Source = input;
            Assert.Equal(0, HeadlessRun.Run(runtime, options));
            return (WorldHash.Of(), EngineObject.FindObjectsByType<Rigidbody2D>().Count);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
