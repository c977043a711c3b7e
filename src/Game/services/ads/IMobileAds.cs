namespace Game.Services;

/// <summary>
/// The mobile ads service as the ads manager calls it: initialisation, loading of the full-screen formats
/// (interstitial, app-open, rewarded), the banner view and the app-state notifier. Reports may arrive on any thread;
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

    /// <summary>Raised when the app goes to the background or comes back to the foreground.</summary>
    event Action<AppState>? AppStateChanged;
}
