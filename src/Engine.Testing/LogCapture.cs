namespace Engine.Testing;

/// <summary>Collects the log lines written while it is attached, with their levels; <c>withDebug</c> also turns on debug lines meanwhile.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> entries = [];
    private readonly LogLevel levelBefore = Log.MinimumLevel;

    public LogCapture(bool withDebug = false)
    {
        if (withDebug) Log.MinimumLevel = LogLevel.Debug;
        Log.AddSink(Add);
    }

    /// <summary>Every line in the order written.</summary>
    public IReadOnlyList<string> Lines => entries.ConvertAll(e => e.Message);

    /// <summary>The lines at warning level or above.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Problems => entries.FindAll(e => e.Level >= LogLevel.Warning);

    public int Count(string text) => entries.Count(e => e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Lines of <paramref name="level"/> that contain <paramref name="text"/> (all of that level for "").</summary>
    public int Count(LogLevel level, string text = "") => entries.Count(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear() => entries.Clear();

    public void Dispose()
    {
        Log.RemoveSink(Add);
        Log.MinimumLevel = levelBefore;
    }

    private void Add(LogLevel level, string message) => entries.Add((level, message));
}
