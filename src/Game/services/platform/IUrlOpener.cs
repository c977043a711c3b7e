namespace Game.Services;

/// <summary>Opens an address in the system's browser or store.</summary>
public interface IUrlOpener
{
    void Open(string url);
}

/// <summary>
/// The desktop build's opener: every address goes to the log and to "opened-urls.txt" in the data folder, and
/// nothing is launched.
/// </summary>
public sealed class RecordingUrlOpener(AppendOnlyFile record) : IUrlOpener
{
    public const string FileName = "opened-urls.txt";

    public void Open(string url)
    {
        Engine.Log.Info("Open URL: " + url);
        record.AppendLine(url);
    }
}
