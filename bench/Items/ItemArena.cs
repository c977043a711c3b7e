using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Testing;

namespace Bench.Items;

/// <summary>
/// What the item benchmarks share around their own items: the scene played once unmeasured before the measured run
/// (not in the quick run), so that every shot, hit and blast has been compiled first; a headless host with the items'
/// ground and a row of ragdolls, settled before the measurement; and the printed figures, the frame times last with the
/// median as the headline.
/// </summary>
internal static class ItemArena
{
    /// <summary>Frames the scene settles before it is measured.</summary>
    public const int SettleFrames = 30;

    /// <summary>Plays <paramref name="scene"/> once with no output (not in the quick run), then again printing to the run's output.</summary>
    public static void WarmThenMeasure(BenchmarkRun bench, Action<BenchmarkRun, TextWriter?> scene)
    {
        if (!bench.Quick) scene(bench, null);
        scene(bench, bench.Output);
    }

    /// <summary>
    /// A headless host with the content of <paramref name="register"/>, a ground <paramref name="groundWidth"/> wide
    /// centred on <paramref name="groundCentreX"/>, and <paramref name="ragdolls"/> ragdolls standing from
    /// x = <paramref name="firstX"/>, <paramref name="spacing"/> apart (world units).
    /// </summary>
    public static HeadlessHost Open(Action<Runtime> register, float groundWidth, float groundCentreX, int ragdolls, float firstX, float spacing)
    {
        var host = new HeadlessHost();
        register(host.Runtime);
        ItemsScene.Ground(width: groundWidth, centreX: groundCentreX);
        for (var i = 0; i < ragdolls; i++) RagdollScene.Spawn(firstX + i * spacing);
        return host;
    }

    /// <summary>Runs the settling frames (a few in the quick run).</summary>
    public static void Settle(BenchmarkRun bench, HeadlessHost host) => host.RunFrames(bench.Count(SettleFrames));

    /// <summary>
    /// The measured run's lines: the ragdolls, the benchmark's own <paramref name="figures"/>, the limbs and bodies left,
    /// then the frames' count, bytes allocated and collections, and the 95th percentile, the worst and the median frame time.
    /// </summary>
    public static void Print(TextWriter output, HeadlessHost host, int ragdolls, Action<TextWriter> figures, int frames, Measurement run)
    {
        output.WriteLine($"ragdolls: {ragdolls}");
        figures(output);
        output.WriteLine($"limbs_left: {EngineObject.FindObjectsByType<BodyPath>().Count}");
        output.WriteLine($"bodies: {host.Runtime.Physics.BodyCount}");
        output.WriteLine($"frames: {frames}");
        output.WriteLine($"allocated_bytes_per_frame: {run.BytesPerCall:F0}");
        output.WriteLine($"gen0_collections: {run.Gen0Collections}");
        output.WriteLine($"p95_frame_ms: {run.Times.P95:F3}");
        output.WriteLine($"worst_frame_ms: {run.Times.Worst:F3}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F3}");
    }
}
