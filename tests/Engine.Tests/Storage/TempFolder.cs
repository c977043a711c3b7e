namespace Engine.Tests.Storage;

/// <summary>A data folder of its own under the system's temporary folder, deleted (with anything in it) on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "sandbox-faults-" + Guid.NewGuid().ToString("N"));

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>Boots an engine on this folder, as the game does (log file included), with <paramref name="faults"/> injected.</summary>
    public Runtime Boot(Action<FileStep, string>? faults = null, bool logFile = false) =>
        new(new RuntimeOptions { DataFolder = Root, FileFaults = faults, WriteLogFile = logFile });

    public void Dispose()
    {
        if (Runtime.HasCurrent) Runtime.Current.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A folder the test made unusable on purpose; the system cleans its temporary folder.
        }
    }
}
