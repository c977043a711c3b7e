using System.Collections;
using System.Globalization;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The interstitial of the alternative ads bootstrap. The first ad it loads is the start-up ad: it fills the
/// loading overlay's bar, shows at once, and the overlay hides a second later (also when the load failed). While
/// <see cref="trackingInterShow"/> is set, the in-game ad is preloaded <see cref="showDuration"/> - 10 s into each
/// period and shown by <see cref="TryShowAd"/> once the period is over. Loads, shows and clicks go to analytics and
/// attribution, paid values to attribution. Every report is handled on the main thread.
/// </summary>
public sealed class InterstitialAdController : Component, IUpdatable
{
    /// <summary>The number <see cref="LoadAds"/> takes for the start-up unit; any other number loads the in-game unit.</summary>
    public const int StartUpUnit = 1;

    /// <summary>The number the preload passes to <see cref="LoadAds"/>.</summary>
    public const int InGameUnit = 2;

    [NoCopy] public FullScreenAd? _interstitialAd;

    /// <summary>The preload timer runs.</summary>
    public bool trackingInterShow;

    /// <summary>The preload of this period was requested.</summary>
    public bool loaded;

    /// <summary>Seconds since the last show or reset.</summary>
    public float countingDelta;

    /// <summary>Seconds between interstitials; default 60.</summary>
    public float showDuration = 60;

    /// <summary>The next loaded interstitial is the start-up ad; default true.</summary>
    public bool isOpenAds = true;

    private static IMobileAds Ads => ServicePlatform.Current.Ads;

    /// <summary>Drops the held interstitial and loads one of the start-up unit (<see cref="StartUpUnit"/>) or the in-game unit.</summary>
    public void LoadAds(int id)
    {
        DestroyAd();
        Log.Info("Loading interstitial ad.");
        var unit = id == StartUpUnit ? GameConst.id_interOpen : GameConst.id_inter;
        Ads.LoadFullScreen(AdFormat.Interstitial, unit, (ad, error) => OnMainThread(() => Loaded(ad, error)));
    }

    /// <summary>Shows the held interstitial when it can be shown.</summary>
    public void ShowAds()
    {
        AppflyerEventSender.Instance?.af_inters_ad_eligible();
        if (_interstitialAd == null || !_interstitialAd.CanShowAd())
        {
            Log.Error("Interstitial ad is not ready yet.");
            return;
        }
        Log.Info("Showing interstitial ad.");
        _interstitialAd.Show();
        AppflyerEventSender.Instance?.af_inters_api_called();
    }

    public void ShowFirstAd() => ShowAds();

    /// <summary>Shows the preloaded ad once the period is over, and starts the next period.</summary>
    public void TryShowAd()
    {
        if (!loaded || countingDelta <= showDuration) return;
        countingDelta = 0;
        ShowAds();
    }

    public void ResetTime() => countingDelta = 0;

    public void DestroyAd()
    {
        if (_interstitialAd == null) return;
        Log.Info("Destroying interstitial ad.");
        _interstitialAd.Destroy();
        _interstitialAd = null;
    }

    public void LogResponseInfo()
    {
        if (_interstitialAd != null) Log.Info("Interstitial ad response info: " + _interstitialAd.GetResponseInfo());
    }

    public void Update()
    {
        if (!trackingInterShow) return;
        countingDelta += Time.DeltaTime;
        if (loaded || countingDelta <= showDuration - 10) return;
        loaded = true;
        LoadAds(InGameUnit);
    }

    protected override void OnDestroy() => DestroyAd();

    private void Loaded(FullScreenAd? ad, AdError? error)
    {
        if (error != null)
        {
            Log.Warning("Load Ads ad loaded with response : " + error);
            GoogleFirebase.instance?.InterFaild(error.Message);
            Loading.Instance?.FirstAdsLoaded();
            StartRoutine(StartScreen());
            return;
        }
        if (ad == null)
        {
            Log.Dev(" Check Load Ads ad loaded with response : ");
            StartRoutine(StartScreen());
            return;
        }
        Log.Info("Interstitial ad loaded with response : " + ad.GetResponseInfo());
        _interstitialAd = ad;
        GoogleFirebase.instance?.InterLoaded();
        AttachHandlers(ad);
        Log.Dev(" Check " + isOpenAds);
        if (!isOpenAds) return;
        Log.Info("Load Ads ad loaded with response 222 : ");
        Loading.Instance?.FirstAdsLoaded();
        StartRoutine(StartScreen());
        ShowAds();
    }

    /// <summary>A second after a start-up load: the overlay hides and the next ad is an in-game one.</summary>
    private IEnumerator StartScreen()
    {
        yield return new WaitForSeconds(1);
        if (isOpenAds)
        {
            Loading.Instance?.FirstAdsCompleted();
            isOpenAds = false;
        }
        loaded = false;
    }

    private void AttachHandlers(FullScreenAd ad)
    {
        ad.OnAdPaid += value =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Interstitial ad paid {0} {1}.", value.Value, value.CurrencyCode));
            AppflyerEventSender.Instance?.logAdRevenue(value);
        };
        ad.OnAdImpressionRecorded += () => OnMainThread(() => Log.Info("Interstitial ad recorded an impression."));
        ad.OnAdClicked += () => OnMainThread(() =>
        {
            GoogleFirebase.instance?.InterClicked();
            Log.Info("Interstitial ad was clicked.");
        });
        ad.OnAdFullScreenContentOpened += () => OnMainThread(Opened);
        ad.OnAdFullScreenContentClosed += () => OnMainThread(Closed);
        ad.OnAdFullScreenContentFailed += error => OnMainThread(() =>
            Log.Error("Interstitial ad failed to open full screen content with error: " + error));
    }

    private void Opened()
    {
        Log.Info("Interstitial ad full screen content opened.");
        GoogleFirebase.instance?.IntersialShow();
        AppflyerEventSender.Instance?.af_inters_displayed();
        GoogleMobileAdsController.Instance?.appOpenAds?.OnFullScreenAdShowing("Intertitial OnAdFullScreenContentOpened");
    }

    private void Closed()
    {
        if (isOpenAds)
        {
            Loading.Instance?.FirstAdsCompleted();
            Log.Dev(" Check faild : ");
            isOpenAds = false;
        }
        loaded = false;
    }

    private void OnMainThread(Action action) => Ads.ExecuteOnMainThread(() =>
    {
        if (IsAlive) action();
    });
}
