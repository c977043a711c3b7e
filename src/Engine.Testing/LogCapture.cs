namespace Engine.Testing;

/// <summary>Collects the log lines written while it is attached (every level, debug included while <see cref="Log.MinimumLevel"/> lets them through).</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Text)> lines = [];
    private readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        sink = (level, text) => lines.Add((level, text));
        Log.AddSink(sink);
    }

    /// <summary>The texts of the lines, in order.</summary>
    public IReadOnlyList<string> Lines => lines.Select(l => l.Text).ToList();

    /// <summary>Lines that contain <paramref name="text"/>.</summary>
    public int Count(string text) => lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Lines of <paramref name="level"/> that contain <paramref name="text"/> (all of that level for "").</summary>
    public int Count(LogLevel level, string text = "") => lines.Count(l => l.Level == level && l.Text.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(sink);
}
