using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Bench.Ragdoll;

/// <summary>
/// The most ragdolls the item bar allows (5) on the ground, three of them walking. Prints the median frame time and
/// the bytes allocated per steady frame (the ragdoll's own steps allocate nothing; what shows comes from the
/// physics step of awake, touching, jointed bodies).
/// </summary>
public static class RagdollBenchmark
{
    private const int RagdollCount = 5;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1_000;

    public static void Run(TextWriter output)
    {
        using var host = new HeadlessHost();
        Populate(host.Runtime);
        host.RunFrames(WarmUpFrames);

        var times = new double[MeasuredFrames];
        var clock = new Stopwatch();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++)
        {
            clock.Restart();
            host.RunFrame();
            clock.Stop();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        output.WriteLine($"ragdolls: {RagdollCount}");
        output.WriteLine($"frames: {MeasuredFrames}");
        output.WriteLine($"p95_frame_ms: {times[(int)(MeasuredFrames * 0.95)]:F4}");
        output.WriteLine($"allocated_bytes_per_frame: {allocated / (double)MeasuredFrames:F1}");
        output.WriteLine($"median_frame_ms: {times[MeasuredFrames / 2]:F4}");
    }

    private static void Populate(Runtime runtime)
    {
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(400, 1);
        RagdollContent.Register(runtime);
        for (var i = 0; i < RagdollCount; i++)
        {
            var root = runtime.Templates.Instantiate(RagdollTemplate.Name, new Vector3(i * 6, 0, 0), Quaternion.Identity)!;
            var ragdoll = root.GetComponent<RagdollController>()!;
            ragdoll.ChangeState(new RagdollAttackState());
            ragdoll.moveRight = i % 2 == 0;
        }
    }
}
