using System.Globalization;
using Engine;

namespace Game.Services;

/// <summary>
/// The desktop stand-in of the mobile ads service; it never touches the network. Initialisation, load times, the
/// units it knows (the values of the "ads.id_*" settings), injected failures, the reward, the paid value and the
/// advertiser's address are settings (<see cref="AdsSettings"/>). A load fails offline, for an empty or unknown unit
/// and for a unit listed in <see cref="AdsSettings.LoadFailUnits"/>. Shown ads appear on the stand-in's own screen
/// (<see cref="AdScreen"/>), banners as strips along the bottom; native ads are drawn by the game from the
/// stand-in's painted creatives (<see cref="Creatives"/>). Reports are raised on the main thread.
/// </summary>
public sealed class LocalMobileAds(GameSettings settings, INetworkStatus network, IUrlOpener urls) : IMobileAds
{
    private AdStage? stage;
    private Action<AppState>? appStateChanged;
    /// <summary>
    /// Shortest time a native request takes, whatever <see cref="AdsSettings.LoadDelaySeconds"/> says: the native
    /// requesters ask again in the frame after a failure, so this bounds how often a failing unit is asked.
    /// </summary>
    public const float NativeMinimumLatencySeconds = 0.25f;

    private int responses;
    private int nativeLoads;
    private IReadOnlyList<NativeCreative>? creatives;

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
    /// <summary>
    /// The creatives native loads take in turn; tests may replace them. Painted when the first load needs them, so the
    /// start does not wait for pictures it does not show.
    /// </summary>
    public IReadOnlyList<NativeCreative> Creatives
    {
        get => creatives ??= NativeCreatives.All;
        set => creatives = value;
    }

    /// <summary>The request configuration last set (the test devices); empty until one is set.</summary>
    public RequestConfiguration Configuration { get; private set; } = new([]);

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

    public NativeAdLoader CreateNativeAdLoader(string unitId) => new(this, unitId);

    public void ExecuteOnMainThread(Action action) => Runtime.Current.MainThread.Post(action);

    public void SetRequestConfiguration(RequestConfiguration configuration)
    {
        Configuration = configuration;
        Log.Info("Ads request configuration: test devices " + string.Join(", ", configuration.TestDeviceIds) + ".");
    }

    public void OpenAdInspector(Action<AdError?> onClosed)
    {
        var units = settings.Keys.Where(k => k.StartsWith(AdsSettings.UnitPrefix, StringComparison.Ordinal)).Select(k => k + " = " + settings.GetString(k));
        MainThreadDelay.Post(0, () =>
        {
            if (!network.IsReachable)
            {
                onClosed(new AdError("No network connection."));
                return;
            }
            Log.Info("Ad inspector: adapters " + string.Join(", ", settings.GetStringList(AdsSettings.Adapters)) + "; units " + string.Join(", ", units) + ".");
            onClosed(null);
        });
    }

    internal void LoadBanner(BannerView view) => AfterLoadDelay(view.UnitId, view.Loaded, view.LoadFailed);

    /// <summary>One native request of <paramref name="loader"/>: the next creative in turn, or the error; nothing once the loader is destroyed.</summary>
    internal void LoadNative(NativeAdLoader loader) =>
        AfterLoadDelay(loader.UnitId, response =>
        {
            if (loader.IsDestroyed || Creatives.Count == 0) return;
            var creative = Creatives[nativeLoads++ % Creatives.Count];
            loader.RaiseLoaded(new NativeAd(creative, loader, response));
        }, error =>
        {
            if (!loader.IsDestroyed) loader.RaiseFailed(error);
        }, NativeMinimumLatencySeconds);

    internal void OpenAdvertiser() => urls.Open(AdvertiserUrl);

    internal void RaiseAppState(AppState state) => appStateChanged?.Invoke(state);

    private void AfterLoadDelay(string unitId, Action<ResponseInfo> loaded, Action<AdError> failed, float minimumSeconds = 0) =>
        MainThreadDelay.Post(Math.Max(minimumSeconds, Seconds(AdsSettings.LoadDelaySeconds, 1)), () =>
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
