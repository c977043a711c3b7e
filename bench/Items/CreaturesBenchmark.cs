using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;

namespace Bench.Items;

/// <summary>
/// The self-acting items among ragdolls: 5 ragdolls on a long floor, 20 creatures (four of each kind) hunting them,
/// 5 robots (3 walking, 2 turrets) shooting at them, and the gadgets that act by themselves (2 tesla coils, a vacuum
/// head, a vacuum cone).
/// Prints the median and the worst frame time of 600 headless frames (logic and physics; target median ≤ 4 ms).
/// </summary>
internal static class CreaturesBenchmark
{
    private const int Ragdolls = 5;
    private const int MeasuredFrames = 600;

    /// <summary>Creatures of each kind.</summary>
    private const int EachKind = 4;

    private static readonly (string Template, Vector2 At)[] Items =
    [
        (RobotContent.WalkingRobot, new Vector2(-8, 0.85f)),
        (RobotContent.WalkingRobot, new Vector2(2, 0.85f)),
        (RobotContent.WalkingRobot, new Vector2(12, 0.85f)),
        (RobotContent.TurretRobot, new Vector2(-14, 0.45f)),
        (RobotContent.TurretRobot, new Vector2(18, 0.45f)),
        (GadgetContent.TeslaCoil, new Vector2(-3, 0.95f)),
        (GadgetContent.TeslaCoil, new Vector2(7, 0.95f)),
        (GadgetContent.VacuumHead, new Vector2(-18, 0.45f)),
        (GadgetContent.VacuumCone, new Vector2(22, 0.55f)),
    ];

    public static void Run(BenchmarkRun bench) => ItemArena.WarmThenMeasure(bench, Scene);

    private static void Scene(BenchmarkRun bench, TextWriter? output)
    {
        using var host = ItemArena.Open(Register, groundWidth: 60, groundCentreX: 2, Ragdolls, firstX: -6, spacing: 4);
        var runtime = host.Runtime;
        foreach (var (template, at) in Items) runtime.Templates.Instantiate(template, at.ToVector3(), Quaternion.Identity);
        for (var kind = 0; kind < CreatureContent.All.Length; kind++)
            for (var i = 0; i < EachKind; i++)
                runtime.Templates.Instantiate(CreatureContent.All[kind], new Vector3(-7 + i * 4 + kind * 0.6f, 1 + (kind == 0 ? 1 : 0), 0), Quaternion.Identity);
        ItemArena.Settle(bench, host);

        var frames = bench.Count(MeasuredFrames);
        var run = Measurement.Frames(host, frames);
        if (output == null) return;
        ItemArena.Print(output, host, Ragdolls, o =>
        {
            o.WriteLine($"creatures: {CreatureContent.All.Length * EachKind}");
            o.WriteLine($"creatures_left: {EngineObject.FindObjectsByType<AnimalBody>().Count}");
            o.WriteLine($"robots: {EngineObject.FindObjectsByType<RobotMove>().Count + EngineObject.FindObjectsByType<RobotController>().Count}");
            o.WriteLine($"gadgets: {Items.Length - 5}");
            o.WriteLine($"bullets_live: {EngineObject.FindObjectsByType<Bullet>().Count}");
        }, frames, run);
    }

    private static void Register(Runtime runtime)
    {
        RagdollContent.Register(runtime);
        ItemsContent.Register(runtime);
        RobotContent.Register(runtime);
        GadgetContent.Register(runtime);
        CreatureContent.Register(runtime);
    }
}
