using Engine;

namespace Game.Tests.Shell;

/// <summary>Collects the log lines written while it is attached.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> lines = [];

    public LogCapture() => Log.AddSink(Add);

    public IReadOnlyList<string> Lines => lines;

    public int Count(string text) => lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.RemoveSink(Add);

    private void Add(LogLevel level, string message) => lines.Add(message);
}
