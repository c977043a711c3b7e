using Engine;

namespace Game.Services;

/// <summary>
/// One loader of the native-ad pool, for one ad unit. <see cref="LoadAd"/> requests an ad (never two at a time); a
/// loaded ad is handed to every listening slot (<see cref="OnNativeLoaded"/>). Only the first failure of the
/// loader's life schedules a retry, <see cref="reloadAtemp"/> seconds later; a click destroys the ad and loads a new
/// one. Requests, loads, failures and clicks go to analytics, paid values to attribution. Loads, failures and clicks
/// are handled on the main thread; impressions and paid values where they arrive (their writers are thread-safe).
/// </summary>
public sealed class NativeAdHandler : Component
{
    /// <summary>The id the slots find this loader by.</summary>
    public string adsID = "";

    public string android_adUnitId = "";
    public string ios_adUnitId = "";

    /// <summary>The unit requested: the Android unit, copied when the loader is created.</summary>
    public string adUnitId = "";

    [NoCopy] public NativeAd? nativeAd;

    /// <summary>A load is pending.</summary>
    [NoCopy] public bool isLoading;

    [NoCopy] public NativeAdLoader? adLoader;

    /// <summary>The callback of the current load; a retry or a click's reload passes it on.</summary>
    [NoCopy] public Action<bool>? OnSuccess;

    /// <summary>Seconds before the one automatic retry; default 10.</summary>
    public float reloadAtemp = 10;

    /// <summary>The automatic retry was used.</summary>
    public bool hasReloaded;

    /// <summary>Raised on the main thread with each loaded ad.</summary>
    public event Action<NativeAd>? OnNativeLoaded;

    /// <summary>Raised when a load starts.</summary>
    public event Action? OnNativeLoading;

    public void LoadAd(Action<bool>? onSuccess)
    {
        Log.Info("LoadAd " + adUnitId);
        if (isLoading) return;
        OnSuccess = onSuccess;
        isLoading = true;
        OnNativeLoading?.Invoke();
        var loader = ServicePlatform.Current.Ads.CreateNativeAdLoader(adUnitId);
        adLoader = loader;
        var queue = Runtime.Current.MainThread;
        loader.OnNativeAdLoaded += ad => queue.Post(() => OnMain(() => Loaded(ad)));
        loader.OnAdFailedToLoad += error => queue.Post(() => OnMain(() => Failed(error)));
        loader.OnNativeAdClicked += () => queue.Post(() => OnMain(Clicked));
        loader.OnNativeAdImpression += () => Log.Info("AdLoaded Impression" + adsID);
        loader.LoadAd();
        GoogleFirebase.instance?.NativeApiCall();
    }

    /// <summary>Loads again with the current callback, when a network is reachable and no load is pending.</summary>
    public void Reload()
    {
        if (ServicePlatform.Current.Network.IsReachable && !isLoading) LoadAd(OnSuccess);
    }

    /// <summary>Returns true and draws <paramref name="targetItem"/> when an ad is loaded, registering its picture as the ad's icon.</summary>
    public bool RegisterObject(NativeAdsItem targetItem)
    {
        Log.Info("AdLoad Register: " + adsID);
        if (nativeAd == null) return false;
        var picture = targetItem.useImage ? targetItem.image_large : targetItem.img;
        if (!nativeAd.Register(NativeAsset.Icon, picture?.GameObject)) Log.Warning("error registering icon: " + adsID);
        targetItem.SetUpAds(nativeAd);
        return true;
    }

    /// <summary>
    /// Destroys the ad (its paid report goes with it) and detaches and forgets the loader. A load still pending then
    /// can never report, so it no longer counts as pending.
    /// </summary>
    public void DestroyAd()
    {
        try
        {
            nativeAd?.Destroy();
            nativeAd = null;
            adLoader?.Destroy();
            adLoader = null;
            isLoading = false;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Destroying the native ad of " + adsID);
        }
    }

    protected override void Awake()
    {
        adUnitId = android_adUnitId;
        NativePlacements.CheckUnit(nameof(NativeAdHandler) + " " + adsID, adUnitId);
    }

    private void Loaded(NativeAd ad)
    {
        isLoading = false;
        nativeAd = ad;
        ad.OnPaidEvent += value => AppflyerEventSender.Instance?.logAdRevenue(value);
        OnNativeLoaded?.Invoke(ad);
        GoogleFirebase.instance?.NativeApiSuccess();
        OnSuccess?.Invoke(true);
        Log.Info("AdLoad Success: " + adsID);
    }

    private void Failed(AdError error)
    {
        isLoading = false;
        if (!hasReloaded) Invoke(nameof(Reload), reloadAtemp);
        hasReloaded = true;
        GoogleFirebase.instance?.NativeFailed();
        OnSuccess?.Invoke(false);
        Log.Warning("AdLoad Failed: " + adsID + " (" + error + ")");
    }

    private void Clicked()
    {
        GoogleFirebase.instance?.NativeClicked();
        DestroyAd();
        Reload();
    }

    private void OnMain(Action action)
    {
        if (IsAlive) action();
    }
}
