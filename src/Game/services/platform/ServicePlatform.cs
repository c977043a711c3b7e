using Engine;

namespace Game.Services;

/// <summary>
/// The stand-ins of the platform services for the running engine: network switch, URL opener, consent, analytics,
/// attribution, remote configuration and ads, all driven by the engine's settings and writing only to its data folder.
/// One set exists per engine runtime, made on first use; tests may replace any member.
/// </summary>
public sealed class ServicePlatform
{
    private static readonly RunSlot<ServicePlatform> current = new(static () => new ServicePlatform(Runtime.Current));
    private readonly Runtime runtime;

    private ServicePlatform(Runtime runtime)
    {
        this.runtime = runtime;
        var settings = runtime.Settings;
        var data = runtime.Data;
        Network = new SettingsNetworkStatus(settings);
        Urls = new RecordingUrlOpener(new AppendOnlyFile(data.PathOf(RecordingUrlOpener.FileName)));
        Consent = new StoredConsentInformation(data, settings, () => ConsentPrompt);
        Analytics = new JsonLinesAnalytics(new AppendOnlyFile(data.PathOf(JsonLinesAnalytics.FileName)));
        Attribution = new JsonLinesAttribution(new AppendOnlyFile(data.PathOf(JsonLinesAttribution.FileName)));
        RemoteConfig = new SettingsRemoteConfig(settings, Network);
        Ads = new LocalMobileAds(settings, Network, Urls);
    }

    /// <summary>The set of the current engine runtime; safe from any thread.</summary>
    public static ServicePlatform Current => current.Value;

    public INetworkStatus Network { get; set; }
    public IUrlOpener Urls { get; set; }
    public IConsentInformation Consent { get; set; }

    /// <summary>The consent panel the consent service shows; null until the start scene provides one.</summary>
    public IConsentPrompt? ConsentPrompt { get; set; }

    public IAnalyticsService Analytics { get; set; }
    public IAttributionService Attribution { get; set; }
    public IRemoteConfig RemoteConfig { get; set; }
    public IMobileAds Ads { get; set; }

    /// <summary>Whether the game runs inside the development editor: the setting, false by default, never guessed from the desktop.</summary>
    public bool IsDevelopmentEditor => runtime.Settings.GetBool(ServiceSettings.DevelopmentEditor);
}
