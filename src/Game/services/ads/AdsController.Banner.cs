using System.Globalization;
using Engine;
using Game.Shell;

namespace Game.Services;

/// <summary>The bottom banner: an API the game offers but never uses; the loader hides it on the way back to the menu.</summary>
public sealed partial class AdsController
{
    [NoCopy] internal BannerView? _bannerView;

    /// <summary>Creates a full-width banner view at the bottom of the screen for the banner unit, replacing one that exists.</summary>
    public void CreateBannerView()
    {
        Log.Info("Creating banner view");
        _bannerView?.Destroy();
        var view = Ads.CreateBanner(GameConst.id_banner);
        _bannerView = view;
        view.OnBannerAdLoaded += () => OnMainThread(() => Log.Info("Banner view loaded an ad with response : " + view.GetResponseInfo() +
            string.Format(CultureInfo.InvariantCulture, " ({0} x {1} px)", view.GetHeightInPixels(), view.GetWidthInPixels())));
        view.OnBannerAdLoadFailed += e => OnMainThread(() => Log.Error("Banner view failed to load an ad with error : " + e));
        view.OnAdPaid += value => OnMainThread(() => ForwardRevenue("Banner view", value));
        view.OnAdImpressionRecorded += () => OnMainThread(() => Log.Info("Banner view recorded an impression."));
        view.OnAdClicked += () => OnMainThread(() => Log.Info("Banner view was clicked."));
        view.OnAdFullScreenContentOpened += () => OnMainThread(() => Log.Info("Banner view full screen content opened."));
        view.OnAdFullScreenContentClosed += () => OnMainThread(() => Log.Info("Banner view full screen content closed."));
    }

    /// <summary>Loads an ad into the banner view (made when there is none) and hides the view at once.</summary>
    public void LoadBannerAd()
    {
        if (_bannerView == null) CreateBannerView();
        Log.Info("Loading banner ad.");
        _bannerView!.LoadAd();
        _bannerView.Hide();
    }

    public void ShowBanner() => _bannerView?.Show();

    /// <summary>Hides the banner view when one exists; nothing otherwise.</summary>
    public void HideBanner() => _bannerView?.Hide();

    public void DestroyBannerView()
    {
        if (_bannerView == null) return;
        Log.Info("Destroying banner view.");
        _bannerView.Destroy();
        _bannerView = null;
    }
}
