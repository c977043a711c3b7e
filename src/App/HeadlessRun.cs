using System.Diagnostics;
using Engine;

namespace App;

/// <summary>The loop without a window: each frame advances exactly 1 / target frame rate of game time.</summary>
public static class HeadlessRun
{
    /// <summary>
    /// Runs <see cref="AppOptions.Frames"/> frames as fast as possible, or, with no frame count, paces frames in real
    /// time until Ctrl+C. Returns the exit code.
    /// </summary>
    public static int Run(Runtime runtime, AppOptions options)
    {
        var frameSeconds = 1f / runtime.Time.TargetFrameRate;
        if (options.Frames is { } frames)
        {
            for (var i = 0; i < frames; i++) runtime.RunFrame(frameSeconds);
            Log.Info($"Ran {frames} frames.");
            return 0;
        }

        var stop = false;
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            Volatile.Write(ref stop, true);
        };
        var clock = Stopwatch.StartNew();
        for (long frame = 1; !Volatile.Read(ref stop); frame++)
        {
            runtime.RunFrame(frameSeconds);
            var ahead = frame * (double)frameSeconds - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        Log.Info("Stopped by the user.");
        return 0;
    }
}
