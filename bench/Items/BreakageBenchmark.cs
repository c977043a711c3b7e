using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Testing;

namespace Bench.Items;

/// <summary>
/// Shattered items at the cap: wooden crates broken until 300 slicer pieces (each a wooden body and a stake) lie
/// heaped in a pit, while 2,000 acid drops from four emitters rain on them and strike them. Headless; prints the live
/// pieces and particles, the particle hits per frame, the bytes allocated per frame, the worst and p95 frame times and
/// the median frame time (target 4 ms or less).
/// </summary>
internal static class BreakageBenchmark
{
    private const int Emitters = 4, DropsPerEmitter = 500;
    private const int WarmUpFrames = 60, MeasuredFrames = 480;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        ItemsScene.Wall(new Vector2(-7, 3), new Vector2(0.5f, 6));
        ItemsScene.Wall(new Vector2(7, 3), new Vector2(0.5f, 6));
        var rain = new List<ParticleSystem>();
        for (var e = 0; e < Emitters; e++) rain.Add(Drops(new Vector2(-4.5f + e * 3, 9)));
        scene.Host.RunFrame();
        for (var i = 0; SlicedPiece.LiveCount < BrokenPieces.MaxLive && i < 200; i++)
        {
            var crate = ItemsScene.Spawn(MaterialContent.WoodenCrate, new Vector2(-5 + i % 6 * 2, 1 + i / 6 % 4 * 1.2f)).GetComponent<WoodBody>()!;
            scene.Host.RunFrame();
            crate.SliceObject(crate.breakImplus);
        }
        scene.Host.RunFrames(bench.Count(WarmUpFrames));

        Hits.Count = 0;
        var frames = bench.Count(MeasuredFrames);
        var run = Measurement.Frames(scene.Host, frames);

        output.WriteLine($"live_pieces: {SlicedPiece.LiveCount}");
        output.WriteLine($"live_particles: {rain.Sum(r => r.ParticleCount)}");
        output.WriteLine($"particle_hits_per_frame: {Hits.Count / (double)frames:F1}");
        output.WriteLine($"allocated_bytes_per_frame: {run.BytesPerCall:F0}");
        output.WriteLine($"worst_frame_ms: {run.Times.Worst:F3}");
        output.WriteLine($"p95_frame_ms: {run.Times.P95:F3}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F3}");
    }

    /// <summary>An emitter raining acid drops over the pit, as many as it holds, that strike what they fall on.</summary>
    private static ParticleSystem Drops(Vector2 at)
    {
        var ps = ParticleRain.Emitter("acid rain", at, width: 3, DropsPerEmitter, rate: DropsPerEmitter / 1.5f, lifetime: 2, MinMaxCurve.Between(0.5f, 2),
            bounce: 0.3f, lifetimeLoss: 0.1f);
        ps.GameObject.AddComponent<AxitParticle>();
        ps.GameObject.AddComponent<Hits>();
        ps.GameObject.SetActive(true);
        return ps;
    }

    /// <summary>Counts the objects the drops strike.</summary>
    private sealed class Hits : Component, IParticleCollisionHandler
    {
        public static int Count;

        public void OnParticleCollision(GameObject other) => Count++;
    }
}
