using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>App-open ads: one kept loaded for four hours and shown when the app returns to the foreground.</summary>
public sealed partial class AdsController
{
    /// <summary>Life of a loaded app-open ad.</summary>
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    [NoCopy] internal FullScreenAd? _appOpenAd;
    [NoCopy] internal bool _isReloadOpenAd;
    [NoCopy] internal DateTime _expireTime;

    /// <summary>Drops the app-open ad held and requests a new one.</summary>
    public void LoadOpenAd()
    {
        if (_appOpenAd != null)
        {
            Log.Info("Destroying app open ad.");
            DestroyAd();
        }
        Log.Info("Loading app open ad.");
        Ads.LoadFullScreen(AdFormat.AppOpen, GameConst.id_openAds, (ad, error) => OnMainThread(() => OnOpenAdLoaded(ad, error)));
    }

    /// <summary>
    /// Shows the app-open ad when one is loaded, can be shown and is younger than <see cref="TIMEOUT"/>; otherwise
    /// requests one, at most once until a load reports.
    /// </summary>
    public void ShowOpenAd()
    {
        if (_appOpenAd != null && _appOpenAd.CanShowAd() && Runtime.Current.Clock.Now < _expireTime)
        {
            _bannerView?.Hide();
            _appOpenAd.Show();
            return;
        }
        if (_isReloadOpenAd) return;
        _isReloadOpenAd = true;
        LoadOpenAd();
    }

    /// <summary>Destroys the app-open ad, if any.</summary>
    public void DestroyAd()
    {
        _appOpenAd?.Destroy();
        _appOpenAd = null;
    }

    /// <summary>Logs the response information of the loaded app-open ad.</summary>
    public void LogResponseInfoOpenAd()
    {
        if (_appOpenAd != null) Log.Info("App open ad response info: " + _appOpenAd.GetResponseInfo());
    }

    private void OnOpenAdLoaded(FullScreenAd? ad, AdError? error)
    {
        _isReloadOpenAd = false;
        if (ad == null)
        {
            Log.Error("App open ad failed to load an ad with error : " + error);
            return;
        }
        Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
        _appOpenAd = ad;
        _expireTime = Runtime.Current.Clock.Now + TIMEOUT;
        AttachReports(ad, "App open ad", closed: LoadOpenAd);
    }

    private void OnAppStateChangedReport(AppState state) => OnMainThread(() => OnAppStateChanged(state));

    private void OnAppStateChanged(AppState state)
    {
        Log.Info("App State changed to : " + state);
        if (state == AppState.Foreground && isOpenAds) ShowOpenAd();
    }
}
