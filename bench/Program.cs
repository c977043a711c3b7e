namespace Bench;

/// <summary>
/// Runs one benchmark by name: <c>dotnet run -c Release --project bench -- NAME</c>; <c>-- list</c> prints the names.
/// Each benchmark prints <c>key: value</c> lines, its headline figure last.
/// </summary>
internal static class Program
{
    private static readonly (string Name, string About, Action<TextWriter> Run)[] Benchmarks =
    [
        ("combat", "5 ragdolls, 10 guns firing at their interval and a chain of 20 rockets: median and worst frame time", Items.CombatBenchmark.Run),
        ("core", "10,000 updating objects, 1,000 routines and 1,000 delayed calls: frame time and allocations", Core.CoreBenchmark.Run),
        ("effects", "3,000 colliding particles and 200 animated rigs, drawn: frame time and allocations", Effects.EffectsBenchmark.Run),
        ("physics", "a 40-wide box pyramid and 20 hinged chains settling for 600 steps: our layer against raw Aether", Physics.PhysicsBenchmark.Run),
        ("ragdoll", "5 ragdolls on the ground, 3 of them walking: frame time and allocations", Ragdoll.RagdollBenchmark.Run),
        ("render", "2,000 sprites from 50 textures (200 repainted a frame) and lines in a window: frame time", Rendering.RenderBenchmark.Run),
        ("painting", "600 wounds and 60 burn passes on limb-sized textures painted in place: time and allocations per mark", Ragdoll.PaintingBenchmark.Run),
    ];

    private static int Main(string[] args)
    {
        if (args.Length == 1 && args[0] == "list")
        {
            foreach (var (name, about, _) in Benchmarks) Console.WriteLine($"{name}: {about}");
            return 0;
        }
        if (args.Length == 1)
        {
            foreach (var (name, _, run) in Benchmarks)
            {
                if (name != args[0]) continue;
                run(Console.Out);
                return 0;
            }
        }
        Console.Error.WriteLine("Usage: dotnet run -c Release --project bench -- NAME | list");
        Console.Error.WriteLine("Benchmarks: " + string.Join(", ", Benchmarks.Select(b => b.Name)));
        return 2;
    }
}
