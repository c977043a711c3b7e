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
    /// Takes the folder's lock. A folder that cannot be created or written is marked read-only (no lock is needed
    /// when nothing is written); a folder that another running instance holds throws <see cref="DataFolderInUseException"/>.
    /// </summary>
    public static DataFolderLock Take(DataFolder folder)
    {
        try
        {
            Directory.CreateDirectory(folder.Root);
            ProbeWrite(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folder.MarkReadOnly(e.Message);
            return new DataFolderLock(null);
        }
        var path = folder.PathOf(FileName);
        try
        {
            folder.BeforeStep?.Invoke(FileStep.Write, path);
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (UnauthorizedAccessException e)
        {
            folder.MarkReadOnly(e.Message);
            return new DataFolderLock(null);
        }
        catch (IOException)
        {
            // The folder takes new files (the probe), so a lock file that cannot be opened is held by another instance.
            throw new DataFolderInUseException(folder.Root);
        }
    }

    public void Dispose() => stream?.Dispose();

    /// <summary>Creates and removes a file of the folder's temporary pattern, so a kill in between leaves nothing that start-up keeps.</summary>
    private static void ProbeWrite(DataFolder folder)
    {
        var probe = folder.PathOf($"write-test.{Guid.NewGuid():N}.tmp");
        folder.BeforeStep?.Invoke(FileStep.Write, probe);
        using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        stream.WriteByte(0);
    }
}
