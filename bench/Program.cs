using Bench.Rendering;

var benchmarks = new Dictionary<string, Action<TextWriter>>
{
    ["render"] = RenderBenchmark.Run,
};

var names = args.Length > 0 ? args : [.. benchmarks.Keys];
foreach (var name in names)
{
    if (!benchmarks.TryGetValue(name, out var run))
    {
        Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    run(Console.Out);
}
return 0;
