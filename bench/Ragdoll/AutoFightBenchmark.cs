using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Testing;

namespace Bench.Ragdoll;

/// <summary>
/// The automatic fight at its largest: the 5 ragdolls the item bar allows and 5 loose guns, the fight switched on.
/// Every fighter searches for enemies and free weapons each frame, walks, takes a gun and fires bursts. Prints the
/// most fighters armed at once, the limbs left, and the median and worst frame time of 900 headless frames (logic and
/// physics; target median ≤ 4 ms).
/// </summary>
internal static class AutoFightBenchmark
{
    private const int Ragdolls = 5;
    private const int MeasuredFrames = 900;

    private static readonly string[] Guns =
        [ItemsContent.Pistol, ItemsContent.Rifle, ItemsContent.Blaster, ItemsContent.Sniper, ItemsContent.MachineGun];

    public static void Run(BenchmarkRun bench)
    {
        var output = bench.Output;
        using var scene = new FightScene();
        ItemsContent.Register(scene.Host.Runtime);
        for (var i = 0; i < Ragdolls; i++) scene.Ragdoll(i * 4);
        foreach (var (gun, i) in Guns.Select((g, i) => (g, i)))
            Runtime.Current.Templates.Instantiate(gun, new Vector3(i * 4 + 2, 0.3f, 0), Quaternion.Identity);
        scene.Switch.AutoAttackChanged();

        var mostArmed = 0;
        var run = Measurement.Frames(scene.Host, bench.Count(MeasuredFrames), _ => mostArmed = Math.Max(mostArmed, Armed()));

        output.WriteLine($"ragdolls: {Ragdolls}");
        output.WriteLine($"most_armed_at_once: {mostArmed}");
        output.WriteLine($"limbs_left: {EngineObject.FindObjectsByType<BodyPath>().Count}");
        output.WriteLine($"frames: {run.Times.Count}");
        output.WriteLine($"allocated_bytes_per_frame: {run.BytesPerCall:F0}");
        output.WriteLine($"worst_frame_ms: {run.Times.Worst:F3}");
        output.WriteLine($"median_frame_ms: {run.Times.Median:F3}");
    }

    private static int Armed()
    {
        var armed = 0;
        foreach (var weapon in RagdollWeapone.Registered)
            if (weapon.hasPicked) armed++;
        return armed;
    }
}
