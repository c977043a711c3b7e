using System.Text;

namespace Game.Services;

/// <summary>A text file in the data folder that only grows: one line per call, flushed at once, safe from any thread.</summary>
public sealed class AppendOnlyFile
{
    private readonly object gate = new();
    private bool failedBefore;

    public AppendOnlyFile(string path) => Path = path;

    /// <summary>The file's absolute path.</summary>
    public string Path { get; }

    /// <summary>Appends <paramref name="line"/> and a line break; write failures are logged (the first as a warning, later ones at debug level), never thrown.</summary>
    public void AppendLine(string line)
    {
        lock (gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                var bytes = Encoding.UTF8.GetBytes(line + "\n");
                stream.Write(bytes);
                stream.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                var message = $"Could not append to {Path}: {e.Message}";
                if (failedBefore) Engine.Log.Debug(message);
                else Engine.Log.Warning(message);
                failedBefore = true;
            }
        }
    }

    /// <summary>Every line written so far; empty when the file does not exist.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        lock (gate) return File.Exists(Path) ? File.ReadAllLines(Path) : [];
    }
}
