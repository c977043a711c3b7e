using System.Collections;
using Engine;
using Engine.Testing;

namespace Bench.Core;

/// <summary>
/// The engine's own frame cost: 10,000 objects each with one per-frame component, 1,000 running routines and
/// 1,000 pending delayed calls. Prints the median frame time (target ≤ 1 ms) and bytes allocated per steady frame (target 0).
/// </summary>
internal static class CoreBenchmark
{
    private const int ObjectCount = 10_000;
    private const int RoutineCount = 1_000;
    private const int DelayedCallCount = 1_000;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1_000;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var host = new HeadlessHost();
        Populate();
        var warmUp = bench.Count(WarmUpFrames);
        host.RunFrames(warmUp);

        var run = Measurement.Frames(host, bench.Count(MeasuredFrames));

        output.WriteLine($"objects: {ObjectCount}");
        output.WriteLine($"running_routines: {host.Runtime.Routines.Count}");
        output.WriteLine($"pending_delayed_calls: {host.Runtime.Invoker.Count}");
        output.WriteLine($"frames: {run.Times.Count}");
        output.WriteLine($"updates_per_frame: {Ticker.Updates / (warmUp + run.Times.Count)}");
        output.WriteLine($"p95_frame_ms: {run.Times.P95:F4}");
        output.WriteLine($"gen0_collections: {run.Gen0Collections}");
        output.WriteLine($"allocated_bytes_per_frame: {run.BytesPerCall:F1}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F4}");
    }

    private static void Populate()
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject("ticker");
            var ticker = go.AddComponent<Ticker>();
            if (i < RoutineCount) ticker.StartRoutine(Ticker.EveryFrame());
            // Repeating calls a whole second apart, staggered so that a few fall due in every frame.
            if (i >= ObjectCount - DelayedCallCount) ticker.InvokeRepeating(nameof(Ticker.Tock), 1f + i % 60 / 60f, 1f);
        }
    }

    /// <summary>A component with a per-frame step, a routine that resumes every frame and a delayed call.</summary>
    private sealed class Ticker : Component, IUpdatable
    {
        public static long Updates;
        public float Angle;

        public void Update()
        {
            Updates++;
            Angle += Time.DeltaTime;
        }

        public void Tock() => Angle = 0;

        public static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }
}
