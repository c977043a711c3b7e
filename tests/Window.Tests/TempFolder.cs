namespace Window.Tests;

/// <summary>A new folder under the temp directory, removed with everything in it on <see cref="Dispose"/>.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder(string prefix)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"{prefix}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>The path of <paramref name="name"/> inside this folder.</summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Preferences of a player who has seen the tutorial and its first-use pages, so that none opens over the sandbox.</summary>
    public void MarkTutorialSeen() =>
        System.IO.File.WriteAllText(File("prefs.json"),
            """{"ints": {"tutorial": 1, "stableTutorial": 1, "fireArmTutorial": 1}, "floats": {}, "strings": {}}""");

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
