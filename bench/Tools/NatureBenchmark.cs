using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Testing;
using Game.Tools;

namespace Bench.Tools;

/// <summary>
/// The held powers at work on a crowd: 5 ragdolls and 40 loose boxes within reach while the tornado (its pulls, its
/// whirlwind trigger and its funnel), then the gravity well, then the wind are held, 300 headless frames each. Prints,
/// for each power, the bytes it allocates per frame beyond the same held finger with no power chosen (target 0: its
/// queries reuse their lists), then the worst frame time and the median frame time of the slowest power.
/// </summary>
internal static class NatureBenchmark
{
    private const int Ragdolls = 5, Boxes = 40, FramesPerPower = 300;

    private static readonly Natural[] Held = [Natural.Tornado, Natural.Gravity, Natural.Wild];

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var scene = new NatureScene();
        new GameObject("Fight switch").AddComponent<AutoAttackManager>();
        for (var i = 0; i < Ragdolls; i++) RagdollScene.Spawn(-4 + i * 2, -4);
        for (var i = 0; i < Boxes; i++) NatureScene.Box(new Vector2(-5 + i % 10, -1 + i / 10), mass: 2);
        var finger = scene.Press(new Vector2(0, 1));
        scene.Host.RunFrame();
        var frames = bench.Count(FramesPerPower);
        var baseline = Measurement.Frames(scene.Host, frames).BytesPerCall;

        var times = new List<Timings>();
        foreach (var power in Held)
        {
            scene.Choose(power);
            scene.Host.RunFrames(2);
            var run = Measurement.Frames(scene.Host, frames);
            times.Add(run.Times);
            output.WriteLine($"{power.ToString().ToLowerInvariant()}_allocated_bytes_per_frame: {Math.Max(0, run.BytesPerCall - baseline):F0}");
        }
        scene.Release(finger);

        output.WriteLine($"ragdolls: {Ragdolls}");
        output.WriteLine($"boxes: {Boxes}");
        output.WriteLine($"frames: {frames * Held.Length}");
        output.WriteLine($"worst_frame_ms: {times.Max(t => t.Worst):F3}");
        output.WriteLine($"slowest_median_frame_ms: {times.Max(t => t.Median):F3}");
    }
}
