using System.Collections;
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// A self-contained native-ad view: it loads one ad for its placement, draws every part of it into its own fields
/// (<see cref="ShowAd"/>), reloads on a timer or with a growing back-off after failures, and keeps its click and paid
/// impression counts per placement and item in the preferences. Each outcome goes to <see cref="onResult"/>. Nothing
/// starts it by itself: a scene binds <see cref="LoadAd"/>, <see cref="ShowAd"/> or runs <see cref="IELoadAd"/>.
/// Successful loads are at least <see cref="timeToReload"/> apart on the wall clock; a load asked for sooner is
/// refused ("NOTTIME"). Every report of the ads service is handled on the main thread.
/// </summary>
public sealed partial class NativeAdUIController : Component
{
    /// <summary>Seconds per retry step after a failure: the n-th retry waits n times this long.</summary>
    public const float RetryStepSeconds = 15;

    /// <summary>Prefix of the view's log lines.</summary>
    public string TAG = "[Sandbox] NATIVE ";

    public string placementName = "default";
    public string itemName = "default";
    public AdType adType = AdType.Native;

    /// <summary>Loads again after each load and, up to <see cref="reloadMax"/> times, after failures.</summary>
    public bool isAutoReload;

    /// <summary>Draws an ad as soon as it loads; default true.</summary>
    public bool isShowOnLoaded = true;

    /// <summary>Uses the test unit (<c>ads.id_native_sample</c>).</summary>
    public bool isTest;

    /// <summary>The units per platform, settings.</summary>
    public string _adUnitIdAndroid = "", _adUnitIdIPhone = "";

    /// <summary>Automatic retries after failures; default 3.</summary>
    public int reloadMax = 3;

    /// <summary>Retries used since the last load.</summary>
    public int reloadCount;

    /// <summary>Start of the current load and time of the last successful one, on the wall clock.</summary>
    public DateTime timeStartLoad = DateTime.MinValue, lastTimeLoaded = DateTime.MinValue;

    /// <summary>Shortest time between two successful loads; default 30 s.</summary>
    public TimeSpan timeToReload = TimeSpan.FromSeconds(30);

    [NoCopy] public Action<AdType, AdEvent>? onResult;

    public GameObject? containter;
    public Text? headLine, advertiser, body, callToActionText, starRating, store, price;
    public Image? icon, adChoice, adImage, starRatingFill;
    public GameObject? callToAction, installGroup;

    [NoCopy] private AdEvent _status;
    [NoCopy] private NativeAd? nativeAd;
    [NoCopy] private NativeAdLoader? adLoader;

    /// <summary>The ad whose paid report is attached, so that showing it twice counts its impression once.</summary>
    [NoCopy] private NativeAd? paidAttached;

    /// <summary>The last outcome.</summary>
    public AdEvent status
    {
        get => _status;
        set
        {
            if (_status != value) _status = value;
        }
    }

    /// <summary>The unit requested: the test unit with <see cref="isTest"/>, else the current platform's (iPhone on iOS and macOS, Android elsewhere).</summary>
    public string adUnitId
    {
        get => isTest ? GameConst.id_native_sample : IsApplePlatform ? _adUnitIdIPhone : _adUnitIdAndroid;
        set
        {
            if (IsApplePlatform) _adUnitIdIPhone = value;
            else _adUnitIdAndroid = value;
        }
    }

    /// <summary>Taps on this placement's ads, kept in the preferences.</summary>
    public float totalClick
    {
        get => Runtime.Current.Store.GetFloat(CounterKey("totalClick_"), 0);
        set => StoreCounter("totalClick_", value);
    }

    /// <summary>Paid impressions of this placement's ads, kept in the preferences; 0.001 before the first.</summary>
    public float totalShowSuccess
    {
        get => Runtime.Current.Store.GetFloat(CounterKey("totalShowSuccess_"), 0.001f);
        set => StoreCounter("totalShowSuccess_", value);
    }

    public float clickRate => totalClick / totalShowSuccess;

    private static bool IsApplePlatform => OperatingSystem.IsIOS() || OperatingSystem.IsMacOS();

    private static DateTime Now => Runtime.Current.Clock.Now;

    private bool IsShowing => IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Loads for <paramref name="placement"/> and <paramref name="item"/> (the unit <paramref name="id"/> when given)
    /// and waits up to <paramref name="timeOut"/> seconds of game time for an outcome; without one it reports
    /// <see cref="AdEvent.LoadTimeOut"/> and forgets <paramref name="result"/>.
    /// </summary>
    public IEnumerator IELoadAd(Action<AdType, AdEvent>? result, string id, string placement, string item, float timeOut, bool showOnLoaded,
        bool autoReload)
    {
        Log("Loading Native... with timeout " + timeOut.ToString(CultureInfo.InvariantCulture));
        if (!string.IsNullOrEmpty(id)) adUnitId = id;
        placementName = placement;
        itemName = item;
        onResult = result;
        isShowOnLoaded = showOnLoaded;
        isAutoReload = autoReload;
        LoadAd();
        var left = timeOut;
        while (left > 0 && status is AdEvent.None or AdEvent.LoadRequest)
        {
            left -= Time.DeltaTime;
            yield return null;
        }
        if (status is not (AdEvent.None or AdEvent.LoadRequest)) yield break;
        Log("Loading Native... TIMEOUT with " + timeOut.ToString(CultureInfo.InvariantCulture));
        status = AdEvent.LoadTimeOut;
        onResult?.Invoke(adType, AdEvent.LoadTimeOut);
        onResult = null;
    }

    /// <summary>Requests an ad, unless the last one loaded less than <see cref="timeToReload"/> ago.</summary>
    public void LoadAd()
    {
        if (!IsAlive)
        {
            Cancelled();
            return;
        }
        status = AdEvent.LoadRequest;
        var now = Now;
        if (now - lastTimeLoaded < timeToReload)
        {
            LogWarning("LoadAd NOTTIME to reload " + status);
            return;
        }
        LogWarning("LoadAd TIME to reload " + Stamp(lastTimeLoaded + timeToReload) + " " + Stamp(now));
        status = AdEvent.None;
        DestroyAd();
        timeStartLoad = now;
        NativePlacements.CheckUnit(TAG + placementName, adUnitId);
        var loader = ServicePlatform.Current.Ads.CreateNativeAdLoader(adUnitId);
        adLoader = loader;
        loader.OnNativeAdLoaded += ad => OnMainThread(() => Loaded(ad));
        loader.OnAdFailedToLoad += error => OnMainThread(() => Failed(error));
        loader.OnNativeAdClicked += () => OnMainThread(Clicked);
        loader.LoadAd();
    }

    /// <summary>Cancels the reloads scheduled by the timer or the back-off.</summary>
    public void CancelReloadAd() => CancelInvoke(nameof(LoadAd));

    /// <summary>Detaches the paid report, destroys the ad and forgets the loader; errors are logged and swallowed.</summary>
    public void DestroyAd()
    {
        try
        {
            CancelReloadAd();
            nativeAd?.Destroy();
            nativeAd = null;
            paidAttached = null;
            adLoader?.Destroy();
            adLoader = null;
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, TAG + "DestroyAd");
        }
    }

    /// <summary>Writes <see cref="TAG"/>, the placement upper-cased and <paramref name="message"/> to the log.</summary>
    public void Log(string message) => Engine.Log.Info(Line(message));

    public void LogWarning(string message) => Engine.Log.Warning(Line(message));

    protected override void OnDestroy() => DestroyAd();

    /// <summary>Calls <see cref="LoadAd"/> after <paramref name="time"/> seconds, as a named delayed call that <see cref="CancelReloadAd"/> cancels.</summary>
    internal void DelayReloadAd(float time) => Invoke(nameof(LoadAd), time);

    private void Loaded(NativeAd? ad)
    {
        if (!IsShowing)
        {
            Gone();
            return;
        }
        if (ad == null)
        {
            DestroyAd();
            return;
        }
        Log("OnNativeAdLoaded in " + SecondsSince(timeStartLoad) + " seconds");
        status = AdEvent.LoadAvaiable;
        lastTimeLoaded = Now;
        reloadCount = 0;
        nativeAd = ad;
        onResult?.Invoke(adType, AdEvent.LoadAvaiable);
        if (isShowOnLoaded) ShowAd();
        CancelReloadAd();
        if (isAutoReload) DelayReloadAd((float)timeToReload.TotalSeconds + 1);
    }

    private void Failed(AdError? error)
    {
        if (!IsShowing)
        {
            Gone();
            return;
        }
        LogWarning("OnNativeAdFailedToLoad in " + SecondsSince(timeStartLoad) + " seconds");
        status = AdEvent.LoadNotAvaiable;
        if (error != null) LogWarning("OnNativeAdFailedToLoad " + error.Message);
        if (reloadCount < reloadMax && isAutoReload)
        {
            reloadCount++;
            var wait = RetryStepSeconds * reloadCount;
            LogWarning("re-load in " + wait.ToString(CultureInfo.InvariantCulture) + " seconds");
            CancelReloadAd();
            DelayReloadAd(wait);
        }
        onResult?.Invoke(adType, AdEvent.LoadNotAvaiable);
    }

    private void Clicked()
    {
        totalClick += 1;
        status = AdEvent.Click;
        Log("OnNativeAdClicked!!! " + (totalClick / totalShowSuccess * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%");
    }

    private void Paid(AdValue value)
    {
        try
        {
            totalShowSuccess += 1;
            status = AdEvent.ShowSuccess;
            Log("OnPaidEvent!!! " + value.Value.ToString(CultureInfo.InvariantCulture) + " " + value.CurrencyCode);
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, TAG + "OnPaidEvent");
        }
    }

    private void Cancelled()
    {
        LogWarning("The view is gone.");
        DestroyAd();
        containter?.SetActive(false);
        status = AdEvent.Cancel;
        onResult?.Invoke(adType, AdEvent.Cancel);
        onResult = null;
    }

    private void Gone()
    {
        LogWarning("The view is gone.");
        DestroyAd();
    }

    private string Line(string message) => TAG + placementName.ToUpperInvariant() + " " + message;

    private string CounterKey(string prefix) => prefix + placementName + "_" + itemName;

    /// <summary>Writes a counter and flushes the preferences at once.</summary>
    private void StoreCounter(string prefix, float value)
    {
        var store = Runtime.Current.Store;
        store.SetFloat(CounterKey(prefix), value);
        store.Save();
    }

    private static string SecondsSince(DateTime start) => (Now - start).TotalSeconds.ToString("#0.00", CultureInfo.InvariantCulture);

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private void OnMainThread(Action action) => Runtime.Current.MainThread.Post(() =>
    {
        if (IsAlive) action();
    });
}
