using Engine;
using Engine.Testing;
using Game.Testing;
using Game.Titans;

namespace Bench.Titans;

/// <summary>
/// The gunman titan's heaviest attack: its missile volley at 5 ragdolls, 2 trash cans and a chainsaw titan, each salvo
/// firing up to six missiles, each with its own smoke and blast. Prints the missiles in flight at most, and the median
/// and worst frame time of the 480 headless frames from the first salvo (logic and physics; target median ≤ 8 ms).
/// </summary>
internal static class GunmanVolleyBenchmark
{
    private const int Ragdolls = 5;
    private const int MeasuredFrames = 480;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var scene = new TitanScene();
        scene.AddPools();
        for (var i = 0; i < Ragdolls; i++) scene.Ragdoll(6 + i * 3);
        scene.TrashCan(-8);
        scene.TrashCan(-12);
        scene.ChainSaw(-20);
        var titan = scene.Gunman(0);
        titan.AttackByCount(2);
        scene.Host.RunSeconds(AttackByMissile.SalvoDelay);

        var most = 0;
        var run = Measurement.Frames(scene.Host, bench.Count(MeasuredFrames), _ => most = Math.Max(most, EngineObject.FindObjectsByType<HomingMissile>().Count));

        output.WriteLine($"most_missiles_in_flight: {most}");
        output.WriteLine($"frames: {run.Times.Count}");
        output.WriteLine($"allocated_bytes_per_frame: {run.BytesPerCall:F0}");
        output.WriteLine($"p95_frame_ms: {run.Times.P95:F3}");
        output.WriteLine($"worst_frame_ms: {run.Times.Worst:F3}");
        output.WriteLine($"gen0_collections: {run.Gen0Collections}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F3}");
    }
}
