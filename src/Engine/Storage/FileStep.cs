namespace Engine;

/// <summary>A step a <see cref="DataFolder"/> takes on the file system; <see cref="DataFolder.BeforeStep"/> sees each one.</summary>
public enum FileStep
{
    /// <summary>Reading a whole file.</summary>
    Read,

    /// <summary>Creating and writing a new file (the temporary file of an atomic write, the folder's lock and write test).</summary>
    Write,

    /// <summary>Renaming a file over another (the end of an atomic write, keeping a file aside).</summary>
    Replace,

    /// <summary>Deleting a file.</summary>
    Delete,
}
