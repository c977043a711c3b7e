using System.Collections;
using System.Text.Json;
using Engine;
using Engine.Testing;
using Game.Services;

namespace Game.Tests.Services;

/// <summary>A headless engine with the service stand-ins over given settings, a log capture and readers of the record files.</summary>
internal sealed class ServicesFixture : IDisposable
{
    private readonly Action<LogLevel, string> sink;

    /// <param name="storedConsent">The text of the consent state file left by an earlier launch, if any.</param>
    public ServicesFixture(Dictionary<string, object?>? settings = null, string? dataFolder = null, string? storedConsent = null)
    {
        Host = new HeadlessHost(dataFolder: dataFolder, settings: settings);
        if (storedConsent != null) Host.Runtime.Data.WriteText(StoredConsentInformation.FileName, storedConsent);
        sink = (level, line) =>
        {
            lock (Lines) Lines.Add((level, line));
        };
        Log.AddSink(sink);
        StartupHooks.InitAds = () => InitAdsCalls++;
        StartupHooks.LoaderWaiting = LoaderWait;
    }

    public HeadlessHost Host { get; }
    /// <summary>The stand-ins of this host's runtime, made on first use (after any stored consent was written).</summary>
    public ServicePlatform Platform => ServicePlatform.Current;
    public List<(LogLevel Level, string Text)> Lines { get; } = [];
    public int InitAdsCalls { get; private set; }

    /// <summary>The frame in which the loader's wait started; -1 while it has not.</summary>
    public int LoaderWaitFrame { get; private set; } = -1;

    /// <summary>Creates the persistent services under a new root, as the start scene does.</summary>
    public GameObject AddPersistentServices()
    {
        var root = new GameObject("Services");
        ServicesSetup.AddPersistentServices(root.Transform);
        return root;
    }

    public bool Logged(LogLevel level, string text)
    {
        lock (Lines) return Lines.Exists(l => l.Level == level && l.Text.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>Every JSON line of a record file in the data folder.</summary>
    public List<JsonElement> Records(string fileName)
    {
        var path = Path.Combine(Host.DataFolder, fileName);
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone())];
    }

    public List<string> EventNames() =>
        [.. Records(JsonLinesAnalytics.FileName).Where(r => r.TryGetProperty("event", out _)).Select(r => r.GetProperty("event").GetString()!)];

    public JsonElement Event(string name) =>
        Records(JsonLinesAnalytics.FileName).Single(r => r.TryGetProperty("event", out var e) && e.GetString() == name);

    public void Dispose()
    {
        Log.RemoveSink(sink);
        StartupHooks.InitAds = null;
        StartupHooks.LoaderWaiting = null;
        Host.Dispose();
    }

    private IEnumerator LoaderWait()
    {
        LoaderWaitFrame = Host.Runtime.Time.FrameCount;
        yield return null;
    }
}

/// <summary>A consent panel that the player answers in the frame after it appears.</summary>
internal sealed class AnsweringPrompt(bool agree) : IConsentPrompt
{
    public int Shown { get; private set; }

    public void Show(Action<bool> onAnswered)
    {
        Shown++;
        Runtime.Current.MainThread.Post(() => onAnswered(agree));
    }
}
