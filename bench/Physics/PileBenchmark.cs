using Engine.Testing;
using Game.Testing;

namespace Bench.Physics;

/// <summary>
/// The settled sandbox pile (<see cref="PileScene"/>: 5 ragdolls and items of every category spawned through the item
/// bar until 500 bodies, then 10 s to settle), measured for 600 frames. Prints the pile's size, where the frame's
/// time goes (the library's step and its split into contact update, solver and continuous sweeps, our layer around
/// it, the contact dispatch, the game's logic), and last the median and worst frame time (targets median ≤ 4 ms, worst ≤ 16 ms). <see cref="RunThousand"/> prints the median of the
/// same with 1,000 bodies (target ≤ 12 ms).
/// </summary>
internal static class PileBenchmark
{
    private const int Bodies = 500;
    private const int ThousandBodies = 1_000;
    private const int MeasuredFrames = 600;

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        var (run, profile) = Measure(bench, Bodies, output);
        output.WriteLine($"library_step_ms_per_frame: {profile.Library:F3}");
        output.WriteLine($"layer_ms_per_frame: {profile.Layer:F3}");
        output.WriteLine($"dispatch_ms_per_frame: {profile.Dispatch:F3}");
        output.WriteLine($"logic_ms_per_frame: {Math.Max(0, run.Times.Total / run.Times.Count - profile.Library - profile.Layer - profile.Dispatch):F3}");
        output.WriteLine($"p95_frame_ms: {run.Times.P95:F3}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F3}");
        output.WriteLine($"worst_frame_ms: {run.Times.Worst:F3}");
    }

    public static void RunThousand(BenchmarkRun bench)
    {
        var (run, _) = Measure(bench, ThousandBodies, bench.Output);
        bench.Output.WriteLine($"worst_frame_ms: {run.Times.Worst:F3}");
        bench.Output.WriteLine($"median_frame_ms: {run.Times.Median:F3}");
    }

    /// <summary>Builds the pile (a quick run: a small one, barely settled), prints its size, and times its frames; the profile is per frame, ms.</summary>
    private static (Measurement Run, (double Library, double Layer, double Dispatch) Profile) Measure(BenchmarkRun bench, int bodies, TextWriter output)
    {
        using var pile = bench.Quick ? new PileScene(bodies: 120, settleSeconds: 0.5f) : new PileScene(bodies);
        var host = pile.Sandbox.Host;
        var physics = host.Runtime.Physics;
        output.WriteLine($"bodies: {physics.BodyCount}");
        output.WriteLine($"awake_bodies: {physics.AwakeBodyCount}");
        output.WriteLine($"contact_pairs: {physics.ContactPairCount}");
        output.WriteLine($"fixtures: {physics.FixtureCount}");
        physics.Profile.Reset();
        var run = Measurement.Frames(host, bench.Count(MeasuredFrames));
        output.WriteLine($"awake_bodies_after: {physics.AwakeBodyCount}");
        output.WriteLine($"frames: {run.Times.Count}");
        var frames = run.Times.Count;
        var p = physics.Profile;
        output.WriteLine($"library_collide_ms_per_frame: {p.CollideMilliseconds / frames:F3}");
        output.WriteLine($"library_solve_ms_per_frame: {p.SolveMilliseconds / frames:F3}");
        output.WriteLine($"library_continuous_ms_per_frame: {p.ContinuousMilliseconds / frames:F3}");
        return (run, (p.LibraryMilliseconds / frames, p.LayerMilliseconds / frames, p.DispatchMilliseconds / frames));
    }
}
