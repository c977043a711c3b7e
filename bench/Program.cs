namespace Bench;

/// <summary>Runs one benchmark by name and prints its "key: value" lines; "list" prints the names.</summary>
internal static class Program
{
    private static readonly Dictionary<string, Action<TextWriter>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["physics"] = PhysicsBenchmark.Run,
    };

    private static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "list";
        if (name == "list")
        {
            foreach (var key in Benchmarks.Keys) Console.WriteLine(key);
            return 0;
        }
        if (!Benchmarks.TryGetValue(name, out var run))
        {
            Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
            return 1;
        }
        run(Console.Out);
        return 0;
    }
}
