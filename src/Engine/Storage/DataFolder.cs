namespace Engine;

/// <summary>
/// The game's persistent data folder: saved preferences, settings overrides, pictures and the log. Every write is
/// atomic (a temporary file in the same folder, then a rename), and file names given by game code must stay inside
/// the folder (no rooted paths, no "..").
/// </summary>
public sealed class DataFolder
{
    /// <summary>Environment variable that names the data folder when no <c>--data</c> option is given.</summary>
    public const string EnvironmentVariable = "SANDBOX_DATA";

    /// <summary>Name of the game's folder inside the platform's per-user data folder.</summary>
    public const string ApplicationFolderName = "PhysicsSandbox";

    private const string TempSuffix = ".tmp";

    /// <summary>Uses <paramref name="path"/>; the folder is created on the first write.</summary>
    public DataFolder(string path) => Root = System.IO.Path.GetFullPath(path);

    /// <summary>The folder's absolute path.</summary>
    public string Root { get; }

    /// <summary>
    /// The folder to use: <paramref name="option"/> (the <c>--data</c> option) when given, else
    /// <see cref="EnvironmentVariable"/>, else the platform's per-user data folder.
    /// </summary>
    public static string Resolve(string? option)
    {
        if (!string.IsNullOrWhiteSpace(option)) return option;
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment;
        var perUser = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var parent = string.IsNullOrEmpty(perUser) ? System.IO.Path.GetTempPath() : perUser;
        return System.IO.Path.Combine(parent, ApplicationFolderName);
    }

    /// <summary>
    /// The absolute path of <paramref name="fileName"/> inside the folder (sub-folders allowed).
    /// Throws <see cref="ArgumentException"/> for empty, rooted or escaping names.
    /// </summary>
    public string PathOf(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName)) throw new ArgumentException("A file name is needed.", nameof(fileName));
        if (System.IO.Path.IsPathRooted(fileName)) throw new ArgumentException($"'{fileName}' is not a name inside the data folder.", nameof(fileName));
        foreach (var part in fileName.Split('/', '\\'))
            if (part == "..") throw new ArgumentException($"'{fileName}' leaves the data folder.", nameof(fileName));
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, fileName));
        var rootWithSeparator = Root.EndsWith(System.IO.Path.DirectorySeparatorChar) ? Root : Root + System.IO.Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
            throw new ArgumentException($"'{fileName}' leaves the data folder.", nameof(fileName));
        return full;
    }

    public bool Exists(string fileName) => File.Exists(PathOf(fileName));

    /// <summary>The file's bytes, or null when it does not exist.</summary>
    public byte[]? ReadBytes(string fileName)
    {
        var path = PathOf(fileName);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>The file's text (UTF-8), or null when it does not exist.</summary>
    public string? ReadText(string fileName)
    {
        var path = PathOf(fileName);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Replaces the file atomically with <paramref name="bytes"/>.</summary>
    public void WriteBytes(string fileName, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(fileName);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var temp = path + "." + Guid.NewGuid().ToString("N") + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Replaces the file atomically with <paramref name="text"/> in UTF-8.</summary>
    public void WriteText(string fileName, string text) => WriteBytes(fileName, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes the file; false when there was none.</summary>
    public bool Delete(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>Renames a file inside the folder, replacing any file of the new name.</summary>
    public void Move(string fromName, string toName)
    {
        var to = PathOf(toName);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(to)!);
        File.Move(PathOf(fromName), to, overwrite: true);
    }

    public override string ToString() => Root;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The temporary file is left behind; it never replaces a real one.
        }
        catch (UnauthorizedAccessException)
        {
            // As above.
        }
    }
}
