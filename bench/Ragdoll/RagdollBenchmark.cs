using Engine.Testing;
using Game.Ragdoll;
using Game.Testing;

namespace Bench.Ragdoll;

/// <summary>
/// The most ragdolls the item bar allows (5) on the ground, three of them walking. Prints the median frame time and
/// the bytes allocated per steady frame (the ragdoll's own steps allocate nothing; what shows comes from the
/// physics step of awake, touching, jointed bodies).
/// </summary>
internal static class RagdollBenchmark
{
    private const int RagdollCount = 5;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1_000;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var host = new HeadlessHost();
        Populate();
        host.RunFrames(bench.Count(WarmUpFrames));

        var run = Measurement.Frames(host, bench.Count(MeasuredFrames));

        output.WriteLine($"ragdolls: {RagdollCount}");
        output.WriteLine($"frames: {run.Times.Count}");
        output.WriteLine($"p95_frame_ms: {run.Times.P95:F4}");
        output.WriteLine($"allocated_bytes_per_frame: {run.BytesPerCall:F1}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F4}");
    }

    private static void Populate()
    {
        PhysicsScene.Ground(width: 400);
        for (var i = 0; i < RagdollCount; i++)
        {
            var ragdoll = RagdollScene.Spawn(i * 6);
            ragdoll.ChangeState(new Walking());
            ragdoll.moveRight = i % 2 == 0;
        }
    }

    /// <summary>A behaviour other than idle that leaves the walking flags as they are set.</summary>
    private sealed class Walking : RagdollControllerState;
}
