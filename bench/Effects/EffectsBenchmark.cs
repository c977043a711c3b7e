/*
 * Measures a headless frame together with drawing the particles. Run opens the host, has Populate
 * build the scene, lets warm-up frames pass, then times steps that each run one frame and draw the
 * emitters through CountingPainter. The particle systems Populate returns serve both the draw
 * calls and the final live count. Collisions reach the report through the static HitCounter.Hits,
 * which the four emitters' handlers share, so it must be zeroed between warm-up and measurement.
 */
using System.Numerics;
using Engine;
using Engine.Testing;

namespace Bench.Effects;

/// <summary>
/// Effects cost per frame: 3,000 live particles from four emitters raining with collision onto a ground and 20 boxes,
/// 200 animated rigs, all drawn to a painter that only counts. Prints the median frame time and bytes allocated per
/// steady frame (target 0).
/// </summary>
internal static class EffectsBenchmark
{
    private const int Emitters = 4;
    private const int ParticlesPerEmitter = 750;
    private const int Rigs = 200;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 600;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var host = new HeadlessHost();
        var systems = Populate();
        var painter = new CountingPainter();
        var warmUp = bench.Count(WarmUpFrames);
        host.RunFrames(warmUp);

        // The counter is static and has been rising during warm-up; without this reset the
        // per-frame average would include hits from unmeasured frames.
        HitCounter.Hits = 0;
        var frames = bench.Count(MeasuredFrames);
        // Drawing sits inside the timed step, so its time and allocations count towards the
        // figures along with the frame's own.
        var run = Measurement.Run(frames, () =>
        {
            host.RunFrame();
            foreach (var ps in systems) ps.Draw(painter);
        });

        output.WriteLine($"live_particles: {systems.Sum(s => s.ParticleCount)}");
        output.WriteLine($"animated_rigs: {Rigs}");
        output.WriteLine($"particle_hits_per_frame: {HitCounter.Hits / (double)frames:F1}");
        // Both operands are integers, so the average is cut to a whole number, unlike the hits
        // above.
        output.WriteLine($"shapes_drawn_per_frame: {painter.Shapes / frames}");
        output.WriteLine($"p95_frame_ms: {run.Times.P95:F4}");
        output.WriteLine($"allocated_bytes_per_frame: {run.BytesPerCall:F1}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F4}");
    }

    private static List<ParticleSystem> Populate()
    {
        PhysicsScene.Ground(width: 60);
        for (var i = 0; i < 20; i++) PhysicsScene.StaticBox(new Vector2(-19 + i * 2, 2), new Vector2(0.8f, 0.8f), "box");
        var systems = new List<ParticleSystem>();
        for (var e = 0; e < Emitters; e++)
        {
            // Emitters stand at x = -15, -5, 5 and 15. At 375 particles a second living up to 2.5
            // s, about 937 would be alive without collision losses, more than the 750 asked for.
            var ps = ParticleRain.Emitter("rain", new Vector2(-15 + e * 10, 8), width: 10, ParticlesPerEmitter, rate: ParticlesPerEmitter / 2f, lifetime: 2.5f,
                MinMaxCurve.Between(1, 4), bounce: 0.4f, lifetimeLoss: 0.2f);
            ps.GameObject.AddComponent<HitCounter>();
            ps.GameObject.SetActive(true);
            systems.Add(ps);
        }
        var controller = new AnimatorController();
        // The curve paths "arm" and "arm/hand" match the child names given to each rig below, so
        // renaming either side means renaming both. One controller serves the 200 rigs.
        controller.AddState("Wave", new AnimationClip("wave")
            .SetCurve("arm", AnimatedProperty.RotationZ, AnimationCurve.EaseInOut(0, -30, 1, 30))
            .SetCurve("arm/hand", AnimatedProperty.PositionX, AnimationCurve.Linear(0, 0.5f, 1, 0.7f)));
        for (var r = 0; r < Rigs; r++)
        {
            // Rigs fill a grid of 20 columns by integer division: r = 47 gives x = 7, y = 12.
            var rig = GameObject.Create("rig", new Vector3(r % 20, 10 + r / 20, 0));
            var arm = new GameObject("arm", rig.Transform);
            _ = new GameObject("hand", arm.Transform);
            rig.AddComponent<Animator>().Controller = controller;
        }
        return systems;
    }

    /// <summary>Counts the particle-collision steps its emitter reports.</summary>
    private sealed class HitCounter : Component, IParticleCollisionHandler
    {
        public static long Hits;
        public void OnParticleCollision(GameObject other) => Hits++;
    }

    private sealed class CountingPainter : IWorldPainter
    {
        public long Shapes;
        public float UnitsPerPixel => 0.01f;
        public void DrawTriangle(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c) => Shapes++;
        public void DrawQuad(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c, in WorldVertex d) => Shapes++;
        public void DrawText(string text, Vector2 position, float height, Color color, TextAlignment alignment, float angleDegrees) => Shapes++;
    }
}
