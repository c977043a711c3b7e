using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Testing;
using Game.Tools;

namespace Bench.Tools;

/// <summary>
/// Drawn ropes at work: 40 crates hanging from fixed anchors, 10 on each joint rope kind, swinging apart for 300
/// headless frames. Each drawn rope runs its points and constraint passes every frame. Prints the bytes allocated per
/// frame beyond the empty scene's frame (target 0: the ropes reuse their points and their line's buffer), then the
/// worst and the median frame time.
/// </summary>
internal static class RopeBenchmark
{
    private const int PerKind = 10, Frames = 300;

    private static readonly string[] Kinds = [RopeContent.Wire, RopeContent.Steel, RopeContent.Spring, RopeContent.Bandage];

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var scene = new RopeScene();
        var templates = Runtime.Current.Templates;
        var frames = bench.Count(Frames);
        var baseline = Measurement.Frames(scene.Host, frames).BytesPerCall;
        for (var k = 0; k < Kinds.Length; k++)
        {
            for (var i = 0; i < PerKind; i++)
            {
                var top = new Vector2(-8 + i * 4f, 4 - k * 4f);
                var anchor = RopeScene.Anchor(top);
                var crate = RopeScene.Crate(top + new Vector2(0.8f, -1.2f));
                scene.Host.RunFrame();
                var rope = templates.Instantiate(Kinds[k], anchor.Transform.Position, Quaternion.Identity)!.GetComponent<Rope>()!;
                rope.SetupRope(anchor, anchor.Position, crate, crate.Position, null);
            }
        }
        scene.Host.RunFrames(2);
        var run = Measurement.Frames(scene.Host, frames);

        output.WriteLine($"ropes: {Kinds.Length * PerKind}");
        output.WriteLine($"frames: {run.Times.Count}");
        output.WriteLine($"allocated_bytes_per_frame: {Math.Max(0, run.BytesPerCall - baseline):F0}");
        output.WriteLine($"worst_frame_ms: {run.Times.Worst:F3}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F3}");
    }
}
