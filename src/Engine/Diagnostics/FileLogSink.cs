namespace Engine;

/// <summary>
/// Writes every log line, with its time and level, to a text file (started afresh each run) until disposed.
/// Logging never stops the game: when a line cannot be written (a full disk, a removed folder) it is dropped, the
/// file is given up for the rest of the run, and that is said once on standard error.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter writer;
    private readonly Action<LogLevel, string> sink;
    private bool failed;

    private FileLogSink(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
        sink = (level, message) => Write(DateTime.Now, level, message);
    }

    public string Path { get; }

    /// <summary>
    /// Opens <paramref name="path"/> afresh, writes <paramref name="earlier"/> lines first and attaches the file to the
    /// log; null (with <paramref name="error"/> saying why) when the file cannot be opened.
    /// </summary>
    public static FileLogSink? TryOpen(string path, out string? error, LogBuffer? earlier = null)
    {
        StreamWriter writer;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            // No stream buffer: each line reaches the system at once, so nothing is left to fail at exit.
            writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
        error = null;
        var file = new FileLogSink(path, writer);
        earlier?.ForEach(file.Write);
        Log.AddSink(file.sink);
        return file;
    }

    public void Dispose()
    {
        Log.RemoveSink(sink);
        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp(e);
        }
    }

    private void Write(DateTime time, LogLevel level, string message)
    {
        if (failed) return;
        try
        {
            writer.WriteLine($"{time:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            GiveUp(e);
        }
    }

    private void GiveUp(Exception e)
    {
        if (failed) return;
        failed = true;
        Log.WriteToStandardError($"[{LogLevel.Error}] The log file {Path} cannot be written ({e.Message}); later lines go to standard error only.");
    }
}
