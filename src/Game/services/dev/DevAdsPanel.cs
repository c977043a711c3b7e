using System.Globalization;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The controls of the ads developer scene: starting the alternative ads bootstrap behind the loading overlay, the
/// ad inspector, the in-game interstitial, loading, showing and destroying the native view, and a line with the
/// view's outcome and its counters.
/// </summary>
public sealed class DevAdsPanel : Component, IUpdatable
{
    /// <summary>Seconds the native view waits for a load before it reports a timeout.</summary>
    public const float ViewTimeOut = 10;

    public GoogleMobileAdsController? bootstrap;
    public NativeAdUIController? view;
    public Loading? loading;
    public Text? stats;

    /// <summary>The view's last reported outcome.</summary>
    [NoCopy] public AdEvent lastResult;

    /// <summary>Shows the loading overlay with its wait, as at launch, and starts the bootstrap, which ends the wait with its start-up ad.</summary>
    public void StartBootstrap()
    {
        if (loading != null && !GoogleMobileAdsController._isInitialized)
        {
            loading.StartFirstLoadInterAd();
            loading.StartRoutine(loading.waiting());
        }
        bootstrap?.StartInitMobileAds();
    }

    public void OpenInspector() => bootstrap?.OpenAdInspector();

    public void TryShowInterstitial() => bootstrap?.interAds?.TryShowAd();

    /// <summary>Loads the view's ad with its timeout, drawing it when it arrives and reloading after loads and failures.</summary>
    public void LoadView()
    {
        if (view != null) view.StartRoutine(view.IELoadAd(Record, "", view.placementName, view.itemName, ViewTimeOut, showOnLoaded: true, autoReload: true));
    }

    public void ShowView() => view?.ShowAd();

    public void DestroyView() => view?.DestroyAd();

    public void Update()
    {
        if (stats == null || view == null) return;
        stats.Content = string.Format(CultureInfo.InvariantCulture, "status {0} · last result {1} · clicks {2:0} · paid shows {3:0.###} · click rate {4:0.0} %",
            view.status, lastResult, view.totalClick, view.totalShowSuccess, view.clickRate * 100);
    }

    private void Record(AdType type, AdEvent outcome) => lastResult = outcome;
}
