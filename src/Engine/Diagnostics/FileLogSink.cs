namespace Engine;

/// <summary>Writes every log line, with its time and level, to a text file (started afresh each run) until disposed.</summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter writer;
    private readonly Action<LogLevel, string> sink;

    public FileLogSink(string path)
    {
        Path = path;
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        sink = WriteLine;
        Log.AddSink(sink);
    }

    public string Path { get; }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        writer.Dispose();
    }

    private void WriteLine(LogLevel level, string message) =>
        writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
}
