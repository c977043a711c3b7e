using System.Globalization;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// Base of the scene-wide native-ad requesters. Nothing is requested while <see cref="isHideAds"/> is set, nor before
/// consent gathering has ended and the ads manager has initialised. Then a request goes out whenever the state is
/// <see cref="AdState.NotAvailable"/>: at once, in the frame after a failure, after every click and, while a view
/// shows the ad (<see cref="isReloadNativeAd"/>), <see cref="RefreshSeconds"/> after each load. A loaded ad waits in
/// <see cref="nativeAd"/> with <see cref="nativeAdLoaded"/> set until the view takes it. Every report is handled on
/// the main thread except the paid one, which goes straight to the attribution sender (safe from any thread).
/// </summary>
public abstract class NativeAdRequester<T> : Singleton<T>, IUpdatable where T : NativeAdRequester<T>
{
    /// <summary>Seconds a shown ad stays before a fresh one is requested.</summary>
    public const float RefreshSeconds = 30;

    /// <summary>The ad unit, from the placement's setting.</summary>
    public string AdNativeUnitId = "";

    public AdState NativeAdState = AdState.NotAvailable;

    /// <summary>A view is showing and wants a fresh ad every <see cref="RefreshSeconds"/>.</summary>
    public bool isReloadNativeAd;

    /// <summary>A fresh ad waits for the view.</summary>
    public bool nativeAdLoaded;

    /// <summary>The last loaded ad.</summary>
    [NoCopy] public NativeAd? nativeAd;

    /// <summary>While set the requester does nothing.</summary>
    public bool isHideAds;

    /// <summary>Seconds the shown ad has been up while reloading.</summary>
    public float CaculateTime;

    /// <summary>Failures since the last load: after the first, the request and failure lines go to the debug level.</summary>
    [NoCopy] private int failuresInRow;

    private static string LogPrefix => "[" + typeof(T).Name + "] ";

    /// <summary>Ads may be requested: consent gathering has ended and the ads manager has initialised.</summary>
    public static bool AdsReady => AdsController._isInitialized && UMP.Instance is { IsUMPReady: true };

    public void Update()
    {
        if (isHideAds || !AdsReady) return;
        if (NativeAdState == AdState.Ready && isReloadNativeAd)
        {
            CaculateTime += Time.DeltaTime;
            if (CaculateTime > RefreshSeconds)
            {
                CaculateTime = 0;
                NativeAdState = AdState.NotAvailable;
            }
        }
        if (NativeAdState == AdState.NotAvailable) RequestNativeAd();
    }

    /// <summary>A click on the ad, before the state goes back to <see cref="AdState.NotAvailable"/>.</summary>
    protected virtual void OnClicked()
    {
    }

    protected override void OnInitialize()
    {
        NativePlacements.CheckUnit(typeof(T).Name, AdNativeUnitId);
    }

    private void RequestNativeAd()
    {
        Quiet(LogPrefix + "Load banner native Ad");
        if (NativeAdState == AdState.Loading) return;
        NativeAdState = AdState.Loading;
        var loader = ServicePlatform.Current.Ads.CreateNativeAdLoader(AdNativeUnitId);
        loader.OnNativeAdLoaded += ad => OnMainThread(() => Loaded(ad));
        loader.OnAdFailedToLoad += error => OnMainThread(() => Failed(error));
        loader.OnNativeAdImpression += () => OnMainThread(() => Log.Info(LogPrefix + "On Native Ad Impression"));
        loader.OnNativeAdClicked += () => OnMainThread(Clicked);
        loader.LoadAd();
    }

    private void Loaded(NativeAd ad)
    {
        Log.Info(LogPrefix + "Native ad loaded.");
        failuresInRow = 0;
        NativeAdState = AdState.Ready;
        nativeAd = ad;
        ad.OnPaidEvent += Paid;
        nativeAdLoaded = true;
    }

    private void Failed(AdError error)
    {
        Quiet(LogPrefix + "Native ad failed to load: " + error);
        failuresInRow++;
        NativeAdState = AdState.NotAvailable;
    }

    private void Clicked()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[{0}] Native ad Clicked. {1}", typeof(T).Name, NativeAdState == AdState.Ready));
        OnClicked();
        CaculateTime = 0;
        NativeAdState = AdState.NotAvailable;
        Log.Info(LogPrefix + "Native ad Clicked.");
    }

    /// <summary>Forwards the revenue; may run on any thread.</summary>
    private static void Paid(AdValue value)
    {
        AppflyerEventSender.Instance?.logAdRevenue(value);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Interstitial ad paid {0} {1}.", value.Value, value.CurrencyCode));
    }

    /// <summary>Logs at info level, or at debug level while the unit keeps failing (it is asked again every frame or so).</summary>
    private void Quiet(string line)
    {
        if (failuresInRow > 0) Log.Debug(line);
        else Log.Info(line);
    }

    private void OnMainThread(Action action) => Runtime.Current.MainThread.Post(() =>
    {
        if (IsAlive) action();
    });
}
