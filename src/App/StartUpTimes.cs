using System.Diagnostics;
using Engine;

namespace App;

/// <summary>
/// How long the start took: from the engine's start to the first scene built, and to the end of the first frame
/// (drawn and shown in a window), also counted from the launch of the process. Logged once, for the start-up
/// benchmark and anyone who wonders.
/// </summary>
public sealed class StartUpTimes
{
    /// <summary>Start of the log line, which the start-up benchmark reads.</summary>
    public const string Prefix = "Start-up:";

    private readonly Stopwatch sinceEngine = Stopwatch.StartNew();
    private TimeSpan sceneBuilt;

    /// <summary>Starts counting now, as the engine starts.</summary>
    public static StartUpTimes Begin() => new();

    /// <summary>The first scene is built.</summary>
    public void SceneBuilt() => sceneBuilt = sinceEngine.Elapsed;

    /// <summary>Logs the times once the first frame of <paramref name="runtime"/> has ended, when the second one starts.</summary>
    public void LogAfterFirstFrame(Runtime runtime)
    {
        var started = 0;

        void OnFrame()
        {
            if (++started < 2) return;
            runtime.FrameStarted -= OnFrame;
            var firstFrame = sinceEngine.Elapsed;
            var sinceLaunch = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info(FormattableString.Invariant(
                $"{Prefix} scene built {sceneBuilt.TotalSeconds:F3} s, first frame {firstFrame.TotalSeconds:F3} s after the engine started ({sinceLaunch.TotalSeconds:F3} s after launch)."));
        }

        runtime.FrameStarted += OnFrame;
    }
}
