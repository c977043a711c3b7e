namespace Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log: lines go to standard error and to every attached sink (the host attaches a file in the data folder).
/// Developer lines of the game carry the tag <see cref="DevTag"/>.
/// </summary>
public static class Log
{
    /// <summary>Prefix of the game's developer lines.</summary>
    public const string DevTag = "Zov";

    private static readonly object Gate = new();
    private static readonly List<Action<LogLevel, string>> Sinks = [];

    /// <summary>Lines below this level are dropped; default Info.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether lines are echoed to standard error; default true.</summary>
    public static bool ToStandardError { get; set; } = true;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>A developer line: <see cref="DevTag"/> followed directly by the message, at debug level (off by default).</summary>
    public static void Dev(string message) => Write(LogLevel.Debug, DevTag + message);

    public static void Exception(Exception e, string context) => Write(LogLevel.Error, $"{context}: {e}");

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        lock (Gate)
        {
            if (ToStandardError) WriteToStandardError($"[{level}] {message}");
            foreach (var sink in Sinks)
            {
                try
                {
                    sink(level, message);
                }
                catch (Exception)
                {
                    // A sink reports its own failures; one that throws anyway must not break the game or the other sinks.
                }
            }
        }
    }

    /// <summary>Writes one line to standard error only; a line that cannot be written (a closed or full stream) is dropped.</summary>
    public static void WriteToStandardError(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (IOException)
        {
            // Nowhere left to say it.
        }
    }
}
