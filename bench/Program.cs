using Engine;
using Engine.Testing;

namespace Bench;

/// <summary>
/// Runs benchmarks by name: <c>dotnet run -c Release --project bench -- NAME</c>, <c>-- all</c> for every one, and
/// <c>--quick</c> after either for the quick run CI makes; <c>-- list</c> prints the names. Each benchmark prints
/// <c>key: value</c> lines, its headline figure last. Exit code 1 when a benchmark threw or logged an error, 2 for a
/// bad command line.
/// </summary>
internal static class Program
{
    private static readonly (string Name, string About, Action<BenchmarkRun> Run)[] Benchmarks =
    [
        ("creatures", "5 ragdolls, 20 creatures, 5 robots and the gadgets that act by themselves: median and worst frame time", Items.CreaturesBenchmark.Run),
        ("combat", "5 ragdolls, 10 guns firing at their interval and a chain of 20 rockets: median and worst frame time", Items.CombatBenchmark.Run),
        ("breakage", "300 slicer pieces of shattered crates heaped under 2,000 colliding acid drops: median and worst frame time", Items.BreakageBenchmark.Run),
        ("core", "10,000 updating objects, 1,000 routines and 1,000 delayed calls: frame time and allocations", Core.CoreBenchmark.Run),
        ("effects", "3,000 colliding particles and 200 animated rigs, drawn: frame time and allocations", Effects.EffectsBenchmark.Run),
        ("physics", "a 40-wide box pyramid and 20 hinged chains settling for 600 steps: our layer against raw Aether", Physics.PhysicsBenchmark.Run),
        ("pile", "5 ragdolls and items of every category from the item bar, 500 bodies settled: where a frame goes, median and worst", Physics.PileBenchmark.Run),
        ("pile_1000", "the same pile with 1,000 bodies: median frame time", Physics.PileBenchmark.RunThousand),
        ("ragdoll", "5 ragdolls on the ground, 3 of them walking: frame time and allocations", Ragdoll.RagdollBenchmark.Run),
        ("autofight", "5 ragdolls and 5 loose guns with the automatic fight on: frame time", Ragdoll.AutoFightBenchmark.Run),
        ("render", "2,000 sprites from 50 textures (200 repainted a frame) and lines in a window: frame time", Rendering.RenderBenchmark.Run),
        ("pile_window", "the settled 500-body sandbox pile in a window, frames drawn and not drawn in turn: drawing's share", Rendering.PileWindowBenchmark.Run),
        ("startup", "the game launched with a fresh data folder, two frames: time to the start scene built and to the first frame", Core.StartupBenchmark.Run),
        ("nature", "the tornado, the gravity well and the wind held over 5 ragdolls and 40 boxes: frame time and allocations", Tools.NatureBenchmark.Run),
        ("ropes", "40 crates swinging on drawn ropes, 10 of each kind: frame time and allocations", Tools.RopeBenchmark.Run),
        ("stress", "the gunman, TV and winged titans fighting 5 ragdolls among 300 items under 2,000 particles, 60 s: median and worst frame time", Titans.StressBenchmark.Run),
        ("gunman_volley", "the gunman titan's missile volley at 5 ragdolls, 2 trash cans and a titan: missiles in flight, frame time", Titans.GunmanVolleyBenchmark.Run),
        ("painting", "600 wounds and 60 burn passes on limb-sized textures painted in place: time and allocations per mark", Ragdoll.PaintingBenchmark.Run),
    ];

    private static int Main(string[] args)
    {
        var quick = args.Length == 2 && args[1] == "--quick";
        if (args.Length == 1 && args[0] == "list")
        {
            foreach (var (name, about, _) in Benchmarks) Console.WriteLine($"{name}: {about}");
            return 0;
        }
        if (args.Length == 1 || quick)
        {
            var chosen = args[0] == "all" ? Benchmarks : Array.FindAll(Benchmarks, b => b.Name == args[0]);
            if (chosen.Length > 0) return RunAll(chosen, new BenchmarkRun(Console.Out, quick));
        }
        Console.Error.WriteLine("Usage: dotnet run -c Release --project bench -- NAME|all [--quick] | list");
        Console.Error.WriteLine("Benchmarks: " + string.Join(", ", Benchmarks.Select(b => b.Name)));
        return 2;
    }

    /// <summary>
    /// Runs each benchmark in turn, headed by its name when there are several; 1 when any of them threw or logged an
    /// error (the engine logs an exception in a component's step and goes on).
    /// </summary>
    private static int RunAll((string Name, string About, Action<BenchmarkRun> Run)[] chosen, BenchmarkRun run)
    {
        var failed = new List<string>();
        foreach (var (name, _, benchmark) in chosen)
        {
            if (chosen.Length > 1) run.Output.WriteLine($"== {name}");
            using var log = new LogCapture();
            try
            {
                benchmark(run);
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"{name} failed: {e}");
                failed.Add(name);
                continue;
            }
            if (log.Problems.Any(p => p.Level == LogLevel.Error)) failed.Add(name);
        }
        if (failed.Count == 0) return 0;
        Console.Error.WriteLine("Failed: " + string.Join(", ", failed));
        return 1;
    }
}
