using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// A second, self-contained start of the ads service beside the ads manager: <see cref="StartInitMobileAds"/> sets the
/// request configuration (the test devices), initialises the service and, once it reports, loads the start-up
/// interstitial (<see cref="interAds"/>), the native-ad pool and the ready-made app-open, rewarded and banner
/// controllers. Nothing in the game starts it; the developer scene binds it to a button. The first one is kept
/// across scene loads, a later one destroys its object.
/// </summary>
public sealed class GoogleMobileAdsController : Component
{
    /// <summary>Test device that the ads service always knows.</summary>
    public const string SimulatorDevice = "SIMULATOR";

    private static readonly PersistentService<GoogleMobileAdsController> held = new();
    private static readonly RunSlot<bool> initialized = new();
    private static readonly RunSlot<RectF> safeAreaSlot = new();

    public InterstitialAdController? interAds;
    public ReadyMadeAdController? appOpenAds, rewardAds, bannerAds;

    public static GoogleMobileAdsController? Instance => held.Value;

    /// <summary>The ads service was initialised through this bootstrap in this run.</summary>
    public static bool _isInitialized => initialized.Value;

    /// <summary>The screen's safe area when the first bootstrap was made, in window pixels: the whole window on the desktop.</summary>
    public static RectF safeArea => safeAreaSlot.Value;

    private static IMobileAds Ads => ServicePlatform.Current.Ads;

    /// <summary>Starts the bootstrap; once it has initialised the service, a second call does nothing.</summary>
    public void StartInitMobileAds()
    {
        Log.Info("Start mobile ads bootstrap.");
        if (_isInitialized) return;
        Log.Info("Loading mobile ads: full-screen ads pause the game and every ad report is raised on the main thread.");
        Ads.SetRequestConfiguration(new RequestConfiguration([SimulatorDevice, Runtime.Current.Settings.GetString(AdsSettings.TestDeviceId)]));
        Log.Info("Initializing mobile ads.");
        Ads.Initialize(status => Ads.ExecuteOnMainThread(() =>
        {
            if (IsAlive) Initialized(status);
        }));
    }

    /// <summary>Opens the ads service's inspector and logs how that went.</summary>
    public void OpenAdInspector()
    {
        Log.Info("Opening ad Inspector.");
        Ads.OpenAdInspector(error =>
        {
            if (error != null) Log.Error("Ad Inspector failed to open with error: " + error);
            else Log.Info("Ad Inspector opened successfully.");
        });
    }

    protected override void Awake()
    {
        if (!held.Adopt(this)) return;
        var screen = Camera.ScreenSize;
        safeAreaSlot.Value = new RectF(0, 0, screen.X, screen.Y);
    }

    protected override void OnDestroy() => held.Release(this);

    private void Initialized(InitializationStatus? status)
    {
        if (status == null)
        {
            Log.Error("Mobile ads initialization failed: the ads service reported no status.");
            return;
        }
        status.LogAdapters();
        initialized.Value = true;
        Log.Info("Mobile ads initialization complete.");
        interAds?.LoadAds(InterstitialAdController.StartUpUnit);
        NativeAdsManager.Instance?.LoadFirstAds();
        appOpenAds?.LoadAd();
        rewardAds?.LoadAd();
        bannerAds?.LoadAd();
    }
}
