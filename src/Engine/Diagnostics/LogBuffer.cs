namespace Engine;

/// <summary>
/// Keeps the log lines written while it is attached (at most <see cref="Capacity"/>), with their times, so that a log
/// file opened later can start with them.
/// </summary>
public sealed class LogBuffer : IDisposable
{
    /// <summary>Most lines kept; later ones are counted and dropped.</summary>
    public const int Capacity = 1000;

    private readonly List<(DateTime Time, LogLevel Level, string Message)> lines = [];
    private readonly Action<LogLevel, string> sink;
    private int dropped;

    /// <summary>Attaches the buffer to the log.</summary>
    public LogBuffer()
    {
        sink = Keep;
        Log.AddSink(sink);
    }

    /// <summary>Calls <paramref name="line"/> for every kept line in order, then once more with the count of dropped lines, if any.</summary>
    public void ForEach(Action<DateTime, LogLevel, string> line)
    {
        foreach (var (time, level, message) in lines) line(time, level, message);
        if (dropped > 0) line(DateTime.Now, LogLevel.Warning, $"{dropped} start-up log lines were dropped.");
    }

    /// <summary>Detaches the buffer from the log.</summary>
    public void Dispose() => Log.RemoveSink(sink);

    private void Keep(LogLevel level, string message)
    {
        if (lines.Count < Capacity) lines.Add((DateTime.Now, level, message));
        else dropped++;
    }
}
