using Engine;

namespace Game.Services;

/// <summary>
/// The stand-ins of the platform services for the running engine: network switch, URL opener, consent, analytics,
/// attribution and remote configuration, all driven by the settings and writing only to the data folder. One set
/// exists per engine runtime, made on first use; tests may replace any member.
/// </summary>
public sealed class ServicePlatform
{
    private static readonly object Gate = new();
    private static ServicePlatform? current;
    private readonly Runtime runtime;

    private ServicePlatform(Runtime runtime, ISettingsReader settings)
    {
        this.runtime = runtime;
        Settings = settings;
        DataFolder = runtime.Options.DataFolder ?? Path.Combine(Path.GetTempPath(), "PhysicsSandbox");
        Network = new SettingsNetworkStatus(settings);
        Urls = new RecordingUrlOpener(new AppendOnlyFile(PathOf(RecordingUrlOpener.FileName)));
        Consent = new StoredConsentInformation(PathOf(StoredConsentInformation.FileName), settings, () => ConsentPrompt);
        Analytics = new JsonLinesAnalytics(new AppendOnlyFile(PathOf(JsonLinesAnalytics.FileName)));
        Attribution = new JsonLinesAttribution(new AppendOnlyFile(PathOf(JsonLinesAttribution.FileName)));
        RemoteConfig = new SettingsRemoteConfig(settings, Network);
    }

    /// <summary>The set of the current engine runtime; safe from any thread.</summary>
    public static ServicePlatform Current
    {
        get
        {
            var runtime = Runtime.Current;
            lock (Gate)
            {
                if (current?.runtime != runtime) current = new ServicePlatform(runtime, new FileSettings(runtime.Options.DataFolder));
                return current;
            }
        }
    }

    public ISettingsReader Settings { get; }
    public string DataFolder { get; }
    public INetworkStatus Network { get; set; }
    public IUrlOpener Urls { get; set; }
    public IConsentInformation Consent { get; set; }

    /// <summary>The consent panel the consent service shows; null until the start scene provides one.</summary>
    public IConsentPrompt? ConsentPrompt { get; set; }

    public IAnalyticsService Analytics { get; set; }
    public IAttributionService Attribution { get; set; }
    public IRemoteConfig RemoteConfig { get; set; }

    /// <summary>Whether the game runs inside the development editor: the setting, false by default, never guessed from the desktop.</summary>
    public bool IsDevelopmentEditor => Settings.GetBool(ServiceSettings.DevelopmentEditor);

    /// <summary>Starts a fresh set for the current runtime over <paramref name="settings"/> (hosts and tests with their own overrides).</summary>
    public static ServicePlatform StartWith(IReadOnlyDictionary<string, object?> settings)
    {
        var runtime = Runtime.Current;
        lock (Gate) return current = new ServicePlatform(runtime, new FileSettings(runtime.Options.DataFolder, settings));
    }

    public string PathOf(string fileName) => Path.Combine(DataFolder, fileName);
}
