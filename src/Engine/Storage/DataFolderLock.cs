namespace Engine;

/// <summary>
/// One running game per data folder: the lock file <see cref="FileName"/> held open with no sharing, released when
/// disposed or when the process ends in any way. Taking it also finds out whether the folder can be written at all.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>Name of the lock file in the data folder (it stays there; only holding it open counts).</summary>
    public const string FileName = "instance.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock before anything is written. A folder that another running instance holds throws
    /// <see cref="DataFolderInUseException"/>; a folder that cannot be created or written is marked read-only (no
    /// lock is needed when nothing is written).
    /// </summary>
    public static DataFolderLock Take(DataFolder folder)
    {
        var path = folder.PathOf(FileName);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(folder.Root);
            folder.BeforeStep?.Invoke(FileStep.Write, path);
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (HeldByAnother(path))
        {
            throw new DataFolderInUseException(folder.Root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder.MarkReadOnly(e.Message);
            return new DataFolderLock(null);
        }
        try
        {
            ProbeWrite(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder.MarkReadOnly(e.Message);
        }
        return new DataFolderLock(stream);
    }

    public void Dispose() => stream?.Dispose();

    /// <summary>
    /// Whether a lock file that could not be opened for writing is held open by another instance: it exists and even
    /// a shared read is refused (on a read-only disk that read works).
    /// </summary>
    private static bool HeldByAnother(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Creates and removes a file of the folder's temporary pattern (the folder may hold a lock file yet refuse new files); a kill in between leaves nothing that start-up keeps.</summary>
    private static void ProbeWrite(DataFolder folder)
    {
        var probe = folder.PathOf($"write-test.{Guid.NewGuid():N}.tmp");
        folder.BeforeStep?.Invoke(FileStep.Write, probe);
        using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        stream.WriteByte(0);
    }
}
