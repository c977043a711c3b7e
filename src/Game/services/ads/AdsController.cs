using System.Collections;
using System.Globalization;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The persistent manager of full-screen ads. After consent it initialises the ads service (<see cref="InitAds"/>,
/// once per run), shows the start-up interstitial while the start scene's loading overlay is up, shows an
/// interstitial about every minute of play after the first scene load (announced by <see cref="LoadInterInGame"/>),
/// shows an app-open ad when the app returns to the foreground, serves rewarded ads (<see cref="ShowRewardAd"/>) and
/// forwards the revenue of every paid report to the attribution sender. It also offers a bottom banner that the game
/// never creates. Every report of the ads service is handed to the main thread before it is acted on.
/// </summary>
public sealed partial class AdsController : Component, IUpdatable
{
    /// <summary>Seconds after initialisation before the app-open and rewarded ads are first requested.</summary>
    public const float OtherFormatsDelay = 8;

    private static readonly PersistentService<AdsController> held = new();
    private static readonly RunSlot<bool> initialized = new();

    /// <summary>App-open ads may show on return to the foreground.</summary>
    public bool isOpenAds;

    /// <summary>The in-game interstitial countdown runs (set at the end of the run's first scene load; never cleared).</summary>
    public bool startCountDownInter;

    /// <summary>Seconds of the current in-game cycle.</summary>
    public float timeCd;

    /// <summary>Length of one in-game cycle; default 60 s.</summary>
    public float timeTarget = 60;

    /// <summary>The preload of this cycle was requested.</summary>
    public bool interLoaded;

    /// <summary>This cycle may still show its interstitial.</summary>
    public bool isShowInter = true;

    /// <summary>Seconds spent in the last second of the cycle.</summary>
    public float timeDelay;

    [NoCopy] internal FullScreenAd? _interstitialAd;
    [NoCopy] internal StateAd _interState = StateAd.NotAvailable;
    [NoCopy] internal bool _isReloadInterAd;
    [NoCopy] internal float _timeCountDownReloadInter;
    [NoCopy] internal float _timeTargetReload = 10;
    [NoCopy] private bool initRequested;
    [NoCopy] private IMobileAds? ads;
    [NoCopy] private MainThreadQueue? mainThread;

    public static AdsController? instance => held.Value;

    public static AdsController? Instance => held.Value;

    /// <summary>The ads service has finished initialising in this run; the native-ad requesters wait for it.</summary>
    public static bool _isInitialized => initialized.Value;

    /// <summary>The start scene is active and no scene load runs: the start-up ad step may drive the overlay.</summary>
    private static bool InStartScene => Common.IsSceneStart() && !Runtime.Current.Scenes.IsLoading;

    private IMobileAds Ads => ads ??= ServicePlatform.Current.Ads;

    /// <summary>
    /// Starts the ads service, once per run: a second call neither initialises again nor requests or shows a second
    /// start-up ad. When the service reports, the start-up interstitial is requested at once and the app-open and
    /// rewarded ads <see cref="OtherFormatsDelay"/> seconds later.
    /// </summary>
    public void InitAds()
    {
        if (initRequested)
        {
            Log.Warning("The ads service is already initialising or initialised; InitAds is ignored.");
            return;
        }
        initRequested = true;
        Ads.Initialize(status => OnMainThread(() => OnInitialized(status)));
    }

    /// <summary>Loads an interstitial for <paramref name="idAds"/>, dropping the one held; while a load is pending no second request is made.</summary>
    public void LoadInterstitialAd(string idAds) => RequestInterstitial(idAds, startUp: false);

    /// <summary>Shows the loaded interstitial when it can be shown: at once when <paramref name="isStart"/>, else through the announce panel.</summary>
    public void ShowAds(bool isStart)
    {
        if (_interstitialAd == null || !_interstitialAd.CanShowAd()) return;
        if (isStart) _interstitialAd.Show();
        else LoadInterInGame.instance?.SetActivePanel(true);
    }

    /// <summary>Shows the loaded interstitial without further checks (the announce panel's end).</summary>
    public void ShowAdsAfterLoading() => _interstitialAd?.Show();

    /// <summary>Destroys the interstitial handle, if any.</summary>
    public void DestroyInterAds()
    {
        _interstitialAd?.Destroy();
        _interstitialAd = null;
    }

    /// <summary>The click hook of the game buttons; it does nothing.</summary>
    public void ClickShowInterAds()
    {
    }

    /// <summary>The retry of a failed interstitial load and the in-game countdown.</summary>
    public void Update()
    {
        var dt = Time.DeltaTime;
        if (_isReloadInterAd)
        {
            _timeCountDownReloadInter += dt;
            if (_timeCountDownReloadInter > _timeTargetReload && _interState == StateAd.NotAvailable)
            {
                _timeCountDownReloadInter = 0;
                LoadInterstitialAd(GameConst.id_inter);
            }
        }
        if (!startCountDownInter) return;
        timeCd += dt;
        if (timeCd > timeTarget - 10 && !interLoaded)
        {
            LoadInterstitialAd(GameConst.id_inter);
            interLoaded = true;
        }
        if (timeCd <= timeTarget - 10 && !interLoaded) return;
        if (timeCd <= timeTarget - 1 || !isShowInter) return;
        timeDelay += dt;
        if (timeDelay > 1 && _interState == StateAd.Ready)
        {
            ShowAds(false);
            isShowInter = false;
        }
    }

    protected override void Awake()
    {
        if (!held.Adopt(this)) return;
        mainThread = Runtime.Current.MainThread;
        StartupHooks.InitAds = InitAds;
        Ads.AppStateChanged += OnAppStateChangedReport;
    }

    protected override void OnDestroy()
    {
        if (mainThread == null) return;
        Ads.AppStateChanged -= OnAppStateChangedReport;
        if (StartupHooks.InitAds == InitAds) StartupHooks.InitAds = null;
    }

    /// <summary>Runs <paramref name="action"/> on the main thread in the next frame, unless the manager is gone by then.</summary>
    private void OnMainThread(Action action)
    {
        var queue = mainThread ?? Runtime.Current.MainThread;
        queue.Post(() =>
        {
            if (this) action();
        });
    }

    private void OnInitialized(InitializationStatus? status)
    {
        if (status == null)
        {
            Log.Error("Mobile ads initialization failed: the ads service reported no status.");
            return;
        }
        status.LogAdapters();
        initialized.Value = true;
        StartRoutine(LoadOtherFormatsLater());
        RequestInterstitial(GameConst.id_interOpen, startUp: true);
    }

    private IEnumerator LoadOtherFormatsLater()
    {
        yield return new WaitForSeconds(OtherFormatsDelay);
        LoadOpenAd();
        LoadRewardAd();
    }

    private void RequestInterstitial(string id, bool startUp)
    {
        DestroyInterAds();
        if (_interState == StateAd.Loading)
        {
            _isReloadInterAd = false;
            return;
        }
        _interState = StateAd.Loading;
        Ads.LoadFullScreen(AdFormat.Interstitial, id, (ad, error) => OnMainThread(() => OnInterstitialLoaded(ad, error, startUp)));
    }

    private void OnInterstitialLoaded(FullScreenAd? ad, AdError? error, bool startUp)
    {
        if (ad == null)
        {
            Log.Error("interstitial ad failed to load an ad with error : " + error);
            _isReloadInterAd = true;
            isOpenAds = true;
            _interState = StateAd.NotAvailable;
            return;
        }
        Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
        _interstitialAd = ad;
        AttachInterstitialHandlers(ad);
        _isReloadInterAd = false;
        _interState = StateAd.Ready;
        if (startUp) StartUpAdLoaded();
    }

    /// <summary>
    /// The start-up interstitial has loaded: the overlay's bar goes full and the ad shows, and the overlay hides a
    /// second later. Once the player has left the start scene (or is loading the sandbox) it is kept for the
    /// in-game cycle and not shown over the game.
    /// </summary>
    private void StartUpAdLoaded()
    {
        if (!InStartScene)
        {
            Log.Info("The start-up interstitial loaded after the start scene was left; it is not shown.");
            isOpenAds = true;
            return;
        }
        Loading.Instance?.FirstAdsLoaded();
        StartRoutine(CompleteStartUpLater());
        ShowAds(true);
    }

    private IEnumerator CompleteStartUpLater()
    {
        yield return new WaitForSeconds(1);
        if (InStartScene) Loading.Instance?.FirstAdsCompleted();
    }

    private void AttachInterstitialHandlers(FullScreenAd ad)
    {
        ad.OnAdPaid += value => OnMainThread(() => ForwardRevenue("Interstitial ad", value));
        ad.OnAdFullScreenContentClosed += () => OnMainThread(OnInterstitialClosed);
        ad.OnAdFullScreenContentFailed += error => OnMainThread(() => OnInterstitialFailedToOpen(error));
    }

    private void OnInterstitialClosed()
    {
        Log.Warning("Interstitial Ad full screen content closed.");
        timeCd = 0;
        interLoaded = false;
        isShowInter = true;
        timeDelay = 0;
        if (!Common.IsSceneStart()) return;
        Loading.Instance?.FirstAdsCompleted();
        isOpenAds = true;
    }

    private void OnInterstitialFailedToOpen(AdError error)
    {
        Log.Error("Interstitial ad failed to open full screen content with error : " + error);
        isOpenAds = true;
        Loading.Instance?.FirstAdsLoaded();
        StartRoutine(CompleteStartUpLater());
    }

    /// <summary>
    /// Logs every report of an app-open or rewarded ad with its format's text (<paramref name="format"/>), forwards its
    /// revenue, and runs <paramref name="closed"/> after it closed and <paramref name="failed"/> when it failed to open.
    /// </summary>
    private void AttachReports(FullScreenAd ad, string format, Action closed, Action? failed = null)
    {
        ad.OnAdPaid += value => OnMainThread(() => ForwardRevenue(format, value));
        ad.OnAdImpressionRecorded += () => OnMainThread(() => Log.Info(format + " recorded an impression."));
        ad.OnAdClicked += () => OnMainThread(() => Log.Info(format + " was clicked."));
        ad.OnAdFullScreenContentOpened += () => OnMainThread(() => Log.Info(format + " full screen content opened."));
        ad.OnAdFullScreenContentClosed += () => OnMainThread(() =>
        {
            Log.Info(format + " full screen content closed.");
            closed();
        });
        ad.OnAdFullScreenContentFailed += error => OnMainThread(() =>
        {
            Log.Error(format + " failed to open full screen content with error : " + error);
            failed?.Invoke();
        });
    }

    /// <summary>Logs a paid report with its format's text and passes it to the attribution sender.</summary>
    private static void ForwardRevenue(string format, AdValue value)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, format + " paid {0} {1}.", value.Value, value.CurrencyCode));
        AppflyerEventSender.Instance?.logAdRevenue(value);
    }
}
