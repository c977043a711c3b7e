using Engine;
using Engine.Desktop;
using Game.Testing;

namespace Bench.Rendering;

/// <summary>
/// The settled 500-body pile of the sandbox (<see cref="PileScene"/>) in a window, its frames drawn and not drawn in
/// turn: prints the bodies, the median frame without drawing (the headless frame) and with it, and last their ratio
/// (target at most 1.3). Needs a display (run under Xvfb on servers).
/// </summary>
internal static class PileWindowBenchmark
{
    private const int Bodies = 500;
    private const int QuickBodies = 60;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        if (!bench.HasDisplay("pile_window")) return;
        using var pile = new PileScene(bench.Quick ? QuickBodies : Bodies, settleSeconds: bench.Quick ? 0.5f : PileScene.SettleSeconds);
        var runtime = pile.Sandbox.Host.Runtime;
        var frames = AlternatingFrames.Add(new GameObject("Frame timer"), null, bench.Count(WarmupFrames), bench.Count(MeasuredFrames));
        // The scene's scripted touches stay the input, so the window's mouse cannot disturb the pile.
        DesktopHost.Run(runtime, new DesktopOptions { MaxFrames = frames.TotalFrames, UnlockedFrameRate = true, Title = "pile benchmark", Input = runtime.Input.Source });
        var (window, headless) = frames.Results();
        output.WriteLine($"bodies: {runtime.Physics.BodyCount}");
        output.WriteLine($"spawned_items: {pile.Spawned.Count}");
        output.WriteLine($"headless_frame_ms: {headless.Times.Median:F2}");
        output.WriteLine($"window_frame_ms: {window.Times.Median:F2}");
        output.WriteLine($"ratio: {(headless.Times.Median > 0 ? window.Times.Median / headless.Times.Median : 0):F3}");
    }
}
