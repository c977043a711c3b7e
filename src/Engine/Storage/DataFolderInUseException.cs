namespace Engine;

/// <summary>Another running instance of the game holds the data folder's lock.</summary>
public sealed class DataFolderInUseException(string folder)
    : IOException($"Another instance of the game is using the data folder {folder}. Close it first, or start this one with --data DIR.")
{
    /// <summary>The folder's absolute path.</summary>
    public string Folder { get; } = folder;
}
