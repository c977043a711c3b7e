using Engine;

namespace Game.Tests.Shell;

/// <summary>Collects the log lines written while it is attached; <c>withDebug</c> also turns on debug lines meanwhile.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = [];
    private readonly LogLevel levelBefore = Log.MinimumLevel;

    public LogCapture(bool withDebug = false)
    {
        if (withDebug) Log.MinimumLevel = LogLevel.Debug;
        Log.AddSink(Add);
    }

    public IReadOnlyList<string> Lines => lines;

    public int Count(string text) => lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(Add);
        Log.MinimumLevel = levelBefore;
    }

    private void Add(LogLevel level, string message) => lines.Add(message);
}
