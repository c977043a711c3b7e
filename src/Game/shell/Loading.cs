using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Shell;

/// <summary>
/// The loading overlay and scene loader, a persistent service. At launch the overlay shows and a wait of
/// <see cref="waitingForOpenAdTime"/> (15 s of game time) fills its bar; the overlay hides when the start-up ad step
/// completes or the wait runs out, online or not. Every scene load runs behind the overlay with its progress in per
/// cent. Sets the frame rate to 60.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Setting that says whether the device has a network at launch; default true.</summary>
    public const string OnlineSetting = "online";

    /// <summary>Logged at the end of the run's first scene load, when the in-game interstitial countdown starts.</summary>
    public const string FirstLoadLine = "Start Load inter";

    private static readonly PersistentService<Loading> held = new();

    /// <summary>The overlay's progress bar, 0..1.</summary>
    public Slider? loadingSlider;

    /// <summary>The overlay's per-cent text.</summary>
    public Text? messageText;

    /// <summary>The overlay that is shown and hidden.</summary>
    public GameObject? loadingObject;

    /// <summary>No scene has been loaded by the loader yet in this run.</summary>
    public bool firstLoad = true;

    /// <summary>The start-up full-screen ad has loaded.</summary>
    public bool openAdsLoaded;

    /// <summary>Length of the start-up wait, seconds of game time; default 15.</summary>
    public float waitingForOpenAdTime = 15;

    /// <summary>The native banner along the bottom of the overlay, or null.</summary>
    public AdNativeBanner? bannerAd;

    /// <summary>The loader starts the run behind the overlay with the start-up wait; default true (false for a sandbox started directly).</summary>
    public bool startUpWait = true;

    [NoCopy] private SceneLoadOperation? m_loading;
    [NoCopy] private bool waitRunning;
    [NoCopy] private bool loadRunning;

    public static Loading? Instance => held.Value;

    /// <summary>True while the overlay is shown.</summary>
    public bool IsOverlayShown => loadingObject != null && loadingObject.ActiveSelf;

    /// <summary>Per-cent text of a progress of 0..1: the whole per cent, truncated, followed by "%".</summary>
    public static string PercentText(float progress) =>
        ((int)(progress * 100)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Shows the overlay and loads <paramref name="sceneIndex"/> behind it; with <paramref name="delay"/> it pauses 1 s
    /// before and after. A load asked for while one runs is ignored.
    /// </summary>
    /// <param name="message">Not shown; kept for callers that name the load.</param>
    public void StartLoad(int sceneIndex, string? message = null, bool delay = false)
    {
        if (loadRunning) return;
        ShowOverlay(true);
        StartRoutine(LoadScene(sceneIndex, delay));
    }

    /// <summary>Shows the overlay (the loader's start).</summary>
    public void StartFirstLoadInterAd() => ShowOverlay(true);

    /// <summary>
    /// The start-up wait: fills the bar over <see cref="waitingForOpenAdTime"/> unless the start-up ad loads first,
    /// then hides the overlay, except when online with the ad loaded (the ad step hides it then). A second wait
    /// started while one runs ends at once; a scene load in progress keeps the bar and the overlay to itself.
    /// </summary>
    public IEnumerator waiting()
    {
        if (waitRunning) yield break;
        waitRunning = true;
        var t = 0f;
        if (!loadRunning) SetProgress(0);
        while (t < waitingForOpenAdTime && !openAdsLoaded)
        {
            t += Time.DeltaTime;
            if (!loadRunning) SetProgress(waitingForOpenAdTime > 0 ? t / waitingForOpenAdTime : 0);
            yield return WaitForEndOfFrame.Instance;
        }
        waitRunning = false;
        var adStepHides = openAdsLoaded && Runtime.Current.Settings.GetBool(OnlineSetting, true);
        if (!adStepHides && !loadRunning) FirstAdsCompleted();
    }

    /// <summary>The start-up ad has loaded or failed to open: full bar, "100%", and the ad manager is told.</summary>
    public void FirstAdsLoaded()
    {
        SetProgress(1);
        openAdsLoaded = true;
        if (AdsController.instance != null) AdsController.instance.isOpenAds = true;
    }

    /// <summary>Asks the overlay's native banner for an ad.</summary>
    public void ShowNativeDefault() => bannerAd?.RequestNativeAd();

    /// <summary>The start-up ad step is over: hides the overlay.</summary>
    public void FirstAdsCompleted() => ShowOverlay(false);

    protected override void Awake()
    {
        Runtime.Current.Time.TargetFrameRate = 60;
        if (held.Adopt(this)) StartupHooks.LoaderWaiting = waiting;
    }

    protected override void Start()
    {
        if (!startUpWait) return;
        StartFirstLoadInterAd();
        StartRoutine(waiting());
    }

    private IEnumerator LoadScene(int sceneIndex, bool delay)
    {
        loadRunning = true;
        SetProgress(0);
        if (delay) yield return new WaitForSeconds(1);
        m_loading = Runtime.Current.Scenes.LoadSceneAsync(sceneIndex);
        if (sceneIndex == GameConst.startSceneIndex) AdsController.instance?.HideBanner();
        while (!m_loading.IsDone)
        {
            SetProgress(m_loading.Progress);
            yield return WaitForEndOfFrame.Instance;
        }
        if (delay) yield return new WaitForSeconds(1);
        loadRunning = false;
        ShowOverlay(false);
        if (!firstLoad) yield break;
        Log.Info(FirstLoadLine);
        firstLoad = false;
        if (AdsController.instance != null) AdsController.instance.startCountDownInter = true;
    }

    private void SetProgress(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        if (loadingSlider != null) loadingSlider.Value = progress;
        if (messageText != null) messageText.Content = PercentText(progress);
    }

    private void ShowOverlay(bool show) => loadingObject?.SetActive(show);
}
