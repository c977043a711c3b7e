namespace Game.Services;

/// <summary>
/// The mobile ads service as the game calls it: initialisation and its request configuration, loading of the
/// full-screen formats (interstitial, app-open, rewarded), the banner view, native-ad loaders, the app-state notifier,
/// the ad inspector and the service's hook onto the main thread. Reports may arrive on any thread;
/// callers hand them to the main thread before they touch game state.
/// </summary>
public interface IMobileAds
{
    /// <summary>Starts the service; <paramref name="onInitialized"/> receives the adapters' states, or null when initialisation failed.</summary>
    void Initialize(Action<InitializationStatus?> onInitialized);

    /// <summary>Requests one full-screen ad of <paramref name="format"/> for <paramref name="unitId"/>; the report carries the ad or the error.</summary>
    void LoadFullScreen(AdFormat format, string unitId, Action<FullScreenAd?, AdError?> onLoaded);

    /// <summary>A banner view along the bottom of the screen for <paramref name="unitId"/>, full width, not loaded yet.</summary>
    BannerView CreateBanner(string unitId);

    /// <summary>A loader of native ads for <paramref name="unitId"/>; nothing is requested until its <see cref="NativeAdLoader.LoadAd"/>.</summary>
    NativeAdLoader CreateNativeAdLoader(string unitId);

    /// <summary>Sets the configuration of later requests: the devices that get test ads.</summary>
    void SetRequestConfiguration(RequestConfiguration configuration);

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame; safe from any thread.</summary>
    void ExecuteOnMainThread(Action action);

    /// <summary>Opens the service's inspector of its adapters and units; <paramref name="onClosed"/> receives the error, or null when it opened.</summary>
    void OpenAdInspector(Action<AdError?> onClosed);

    /// <summary>Raised when the app goes to the background or comes back to the foreground.</summary>
    event Action<AppState>? AppStateChanged;
}
