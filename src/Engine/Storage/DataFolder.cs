using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// The game's persistent data folder: saved preferences, settings overrides, pictures and the log. Every write is
/// atomic (a temporary file in the same folder, then a rename), and file names given by game code must stay inside
/// the folder (no rooted paths, no "..").
/// </summary>
/// <remarks>
/// A folder the host finds it cannot write is marked read-only: every write then throws an <see cref="IOException"/>
/// and the game plays without saving. A file that cannot be understood is kept aside under a name of
/// <see cref="AsideName"/> before anything replaces it.
/// </remarks>
public sealed partial class DataFolder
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

    /// <summary>False once the folder was found read-only (<see cref="ReadOnlyReason"/> says why); writes then throw.</summary>
    public bool CanWrite => ReadOnlyReason == null;

    /// <summary>Why the folder cannot be written; null while it can.</summary>
    public string? ReadOnlyReason { get; private set; }

    /// <summary>
    /// Fault injection for tests: runs before every file-system step with the file's absolute path, and an exception
    /// it throws stands for the system's own (a denied permission, a full disk, a kill before a rename).
    /// </summary>
    public Action<FileStep, string>? BeforeStep { get; init; }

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

    /// <summary>The file's bytes, or null when it does not exist; throws when it exists but cannot be read.</summary>
    public byte[]? ReadBytes(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return null;
        BeforeStep?.Invoke(FileStep.Read, path);
        return File.ReadAllBytes(path);
    }

    /// <summary>The file's text (UTF-8), or null when it does not exist; throws when it exists but cannot be read.</summary>
    public string? ReadText(string fileName)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path)) return null;
        BeforeStep?.Invoke(FileStep.Read, path);
        return File.ReadAllText(path);
    }

    /// <summary>
    /// The text of a file that its reader rewrites later: true with the text (null when there is no file), or false
    /// with <paramref name="problem"/> when the file exists but cannot be read now, and then it must be left alone.
    /// </summary>
    public bool TryReadText(string fileName, out string? text, [NotNullWhen(false)] out string? problem)
    {
        problem = null;
        try
        {
            text = ReadText(fileName);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            text = null;
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Replaces the file atomically with <paramref name="bytes"/>.</summary>
    public void WriteBytes(string fileName, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(fileName);
        ThrowIfReadOnly();
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var temp = TempNameFor(path);
        try
        {
            BeforeStep?.Invoke(FileStep.Write, temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeStep?.Invoke(FileStep.Replace, path);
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
        ThrowIfReadOnly();
        BeforeStep?.Invoke(FileStep.Delete, path);
        File.Delete(path);
        return true;
    }

    /// <summary>Renames a file inside the folder, replacing any file of the new name.</summary>
    public void Move(string fromName, string toName)
    {
        var to = PathOf(toName);
        ThrowIfReadOnly();
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(to)!);
        BeforeStep?.Invoke(FileStep.Replace, to);
        File.Move(PathOf(fromName), to, overwrite: true);
    }

    /// <summary>
    /// A free name for keeping <paramref name="fileName"/> aside: "prefs.json", "corrupt" and a time give
    /// "prefs.corrupt-20260304-050607.json", then "…-2.json" and on when that one is taken.
    /// </summary>
    public string AsideName(string fileName, string label, DateTime stamp)
    {
        var extension = System.IO.Path.GetExtension(fileName);
        var stem = fileName[..^extension.Length];
        var start = $"{stem}.{label}-{stamp.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture)}";
        var aside = start + extension;
        for (var n = 2; File.Exists(PathOf(aside)); n++) aside = $"{start}-{n}{extension}";
        return aside;
    }

    /// <summary>
    /// Moves <paramref name="fileName"/> to a free "corrupt" name (<see cref="AsideName"/>): true with that name, or
    /// false with <paramref name="problem"/> when it cannot be moved (the reader must then leave the file alone).
    /// </summary>
    public bool TryKeepAside(string fileName, DateTime stamp, [NotNullWhen(true)] out string? aside, [NotNullWhen(false)] out string? problem)
    {
        aside = AsideName(fileName, "corrupt", stamp);
        problem = null;
        try
        {
            Move(fileName, aside);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = null;
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Writes <paramref name="text"/>, the original text of <paramref name="fileName"/>, to a free "corrupt" name and returns that name.</summary>
    public string KeepCopy(string fileName, string text, DateTime stamp)
    {
        var aside = AsideName(fileName, "corrupt", stamp);
        WriteText(aside, text);
        return aside;
    }

    /// <summary>
    /// Deletes the temporary files that interrupted atomic writes left behind (only names of this folder's own
    /// temporary pattern, in any sub-folder) and returns how many bytes they held. Call it only while holding the
    /// folder's lock, so that no other instance is writing.
    /// </summary>
    public long RemoveInterruptedWrites()
    {
        if (!CanWrite || !Directory.Exists(Root)) return 0;
        long bytes = 0;
        foreach (var file in new DirectoryInfo(Root).EnumerateFiles("*" + TempSuffix, SearchOption.AllDirectories))
        {
            if (!InterruptedWriteName().IsMatch(file.Name)) continue;
            var length = file.Length;
            if (TryDelete(file.FullName)) bytes += length;
        }
        return bytes;
    }

    /// <summary>Marks the folder read-only for the rest of the run (the host found it cannot be written).</summary>
    internal void MarkReadOnly(string reason) => ReadOnlyReason ??= reason;

    public override string ToString() => Root;

    private static string TempNameFor(string path) => path + "." + Guid.NewGuid().ToString("N") + TempSuffix;

    private void ThrowIfReadOnly()
    {
        if (ReadOnlyReason != null) throw new IOException($"The data folder {Root} cannot be written ({ReadOnlyReason}).");
    }

    /// <summary>A name of <see cref="TempNameFor"/>: any name, a dot, 32 hexadecimal digits, ".tmp".</summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^.+\.[0-9a-f]{32}\.tmp$")]
    private static partial System.Text.RegularExpressions.Regex InterruptedWriteName();

    private bool TryDelete(string path)
    {
        try
        {
            BeforeStep?.Invoke(FileStep.Delete, path);
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is left behind; it never replaces a real one, and the next start tries again.
            return false;
        }
    }
}
