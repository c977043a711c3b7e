using System.Globalization;
using Engine;

namespace Game.Services;

/// <summary>
/// The desktop stand-in of the mobile ads service; it never touches the network. Initialisation, load times, the
/// units it knows (the values of the "ads.id_*" settings), injected failures, the reward, the paid value and the
/// advertiser's address are settings (<see cref="AdsSettings"/>). A load fails offline, for an empty or unknown unit
/// and for a unit listed in <see cref="AdsSettings.LoadFailUnits"/>. Shown ads appear on the stand-in's own screen
/// (<see cref="AdScreen"/>), banners as strips along the bottom; reports are raised on the main thread.
/// </summary>
public sealed class LocalMobileAds(GameSettings settings, INetworkStatus network, IUrlOpener urls) : IMobileAds
{
    private AdStage? stage;
    private Action<AppState>? appStateChanged;
    private int responses;

    public event Action<AppState>? AppStateChanged
    {
        add
        {
            _ = Stage;
            appStateChanged += value;
        }
        remove => appStateChanged -= value;
    }

    /// <summary>The ad on the screen, or null.</summary>
    public FullScreenAd? ShownAd => stage is { IsAlive: true } ? stage.Screen.Shown : null;

    /// <summary>The stand-in's object, made on first use (on the main thread) and kept across scene loads.</summary>
    internal AdStage Stage => stage is { IsAlive: true } ? stage : stage = AdStage.Create(this);

    internal AdValue PaidValue => new(settings.GetInt(AdsSettings.PaidValueMicros, 2500), settings.GetString(AdsSettings.PaidCurrency, "USD"));

    internal AdReward Reward => new(settings.GetString(AdsSettings.RewardType, "coins"), settings.GetFloat(AdsSettings.RewardAmount, 1));

    internal float RewardSeconds => Seconds(AdsSettings.RewardSeconds, 5);

    internal float AutoCloseSeconds => Seconds(AdsSettings.AutoCloseSeconds, 0);

    internal string AdvertiserUrl => settings.GetString(AdsSettings.AdvertiserUrl);

    public void Initialize(Action<InitializationStatus?> onInitialized)
    {
        _ = Stage;
        MainThreadDelay.Post(Seconds(AdsSettings.InitializeDelaySeconds, 0.3f), () =>
            onInitialized(settings.GetBool(AdsSettings.InitializeFails) ? null : AdapterStates()));
    }

    public void LoadFullScreen(AdFormat format, string unitId, Action<FullScreenAd?, AdError?> onLoaded)
    {
        var screen = Stage.Screen;
        AfterLoadDelay(unitId, response =>
        {
            var failsToOpen = settings.GetStringList(AdsSettings.ShowFailUnits).Contains(unitId);
            onLoaded(new FullScreenAd(format, response, screen, failsToOpen), null);
        }, error => onLoaded(null, error));
    }

    public BannerView CreateBanner(string unitId)
    {
        _ = Stage;
        return new BannerView(this, unitId);
    }

    internal void LoadBanner(BannerView view) => AfterLoadDelay(view.UnitId, view.Loaded, view.LoadFailed);

    internal void OpenAdvertiser() => urls.Open(AdvertiserUrl);

    internal void RaiseAppState(AppState state) => appStateChanged?.Invoke(state);

    private void AfterLoadDelay(string unitId, Action<ResponseInfo> loaded, Action<AdError> failed) =>
        MainThreadDelay.Post(Seconds(AdsSettings.LoadDelaySeconds, 1), () =>
        {
            var error = LoadError(unitId);
            if (error != null) failed(error);
            else loaded(new ResponseInfo("local-" + (++responses).ToString(CultureInfo.InvariantCulture), AdapterName, unitId));
        });

    private AdError? LoadError(string unitId)
    {
        if (!network.IsReachable) return new AdError("No network connection.");
        if (!IsKnownUnit(unitId)) return new AdError($"The ad unit '{unitId}' is not known.");
        if (settings.GetStringList(AdsSettings.LoadFailUnits).Contains(unitId)) return new AdError("No fill.");
        return null;
    }

    private bool IsKnownUnit(string unitId) =>
        unitId.Length > 0 && settings.Keys.Any(k => k.StartsWith(AdsSettings.UnitPrefix, StringComparison.Ordinal) && settings.GetString(k) == unitId);

    private string AdapterName => settings.GetStringList(AdsSettings.Adapters) is [var first, ..] ? first : "LocalAdapter";

    private InitializationStatus AdapterStates()
    {
        var states = new Dictionary<string, AdapterState>();
        foreach (var name in settings.GetStringList(AdsSettings.Adapters)) states[name] = AdapterState.Ready;
        foreach (var name in settings.GetStringList(AdsSettings.AdaptersNotReady)) states[name] = AdapterState.NotReady;
        return new InitializationStatus(states);
    }

    /// <summary>A duration setting; a negative value reads as 0.</summary>
    private float Seconds(string key, float fallback) => Math.Max(0, settings.GetFloat(key, fallback));
}
