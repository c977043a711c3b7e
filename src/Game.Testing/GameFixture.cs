using Engine;
using Engine.Testing;
using Engine.UI;
using Game.Services;
using Game.Shell;

namespace Game.Testing;

/// <summary>
/// A headless run of the whole game: both scenes registered, analytics recorded in memory, offline unless told;
/// further settings and faults of the data folder can be given. The player has seen the tutorial and its first-use
/// pages unless told otherwise, so that no page covers the sandbox.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public GameFixture(bool online = false, string? dataFolder = null, int seed = 1, Dictionary<string, object?>? settings = null,
        bool tutorialSeen = true, Action<FileStep, string>? fileFaults = null)
    {
        var all = new Dictionary<string, object?>(settings ?? []) { ["online"] = online };
        Host = new HeadlessHost(seed, dataFolder, settings: all, fileFaults: fileFaults);
        if (tutorialSeen) MarkTutorialSeen();
        ServicePlatform.Current.Analytics = Analytics;
        GameSetup.Register(Host.Runtime);
    }

    /// <summary>Stores the tutorial as closed once and both first-use pages as shown.</summary>
    public static void MarkTutorialSeen()
    {
        foreach (var key in (string[])[TutorialController.TutorialKey, FirstUseHints.StabbingKey, FirstUseHints.FirearmKey]) PlayerPrefs.SetInt(key, 1);
    }

    public HeadlessHost Host { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public Scene Active => Host.Runtime.Scenes.Active;

    /// <summary>Loads a scene at once, as the app does at launch.</summary>
    public void Launch(int scene = 0) => Host.Runtime.Scenes.LoadImmediately(scene);

    /// <summary>Clicks the active button named <paramref name="name"/>.</summary>
    public void Click(string name)
    {
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named {name}.");
        (go.GetComponent<Button>() ?? throw new InvalidOperationException($"{name} is not a button.")).Click();
    }

    /// <summary>
    /// Presses Start on the start panel, which stands in front of the map menu whenever the start scene opens, and runs
    /// a frame so that the menu's buttons start.
    /// </summary>
    public void EnterMapMenu()
    {
        Click("BtnStart");
        Host.RunFrame();
    }

    public bool OverlayShown => Loading.Instance?.IsOverlayShown ?? false;

    public string PercentText => Loading.Instance?.messageText?.Content ?? "";

    /// <summary>Runs frames until the loader's overlay is hidden and no load is pending.</summary>
    public bool RunUntilSettled(int maxFrames = 2000) =>
        Host.RunUntil(() => !OverlayShown && !Host.Runtime.Scenes.IsLoading, maxFrames);

    public void Dispose() => Host.Dispose();
}

/// <summary>Analytics events kept in memory, in send order.</summary>
public sealed class RecordingAnalytics : IAnalyticsService
{
    public List<(string Name, Dictionary<string, string> Values)> Events { get; } = [];

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var values = new Dictionary<string, string>();
        foreach (var p in parameters) values[p.Name] = p.IsInteger ? p.Integer.ToString(System.Globalization.CultureInfo.InvariantCulture) : p.Text ?? "";
        Events.Add((name, values));
    }

    public void SetUserProperty(string name, string value)
    {
    }

    public IEnumerable<Dictionary<string, string>> Named(string name) => Events.Where(e => e.Name == name).Select(e => e.Values);
}
