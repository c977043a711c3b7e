using System.Globalization;
using Engine;

namespace Game.Services;

/// <summary>
/// A ready-made controller of the ads service for one format, as the alternative bootstrap loads it: app-open and
/// rewarded ones request an ad of <see cref="unitId"/> and keep it; a banner one makes a banner view, which shows
/// along the bottom once it has loaded. Paid values go to attribution.
/// </summary>
public sealed class ReadyMadeAdController : Component
{
    public AdFormat format = AdFormat.AppOpen;
    public string unitId = "";

    [NoCopy] private FullScreenAd? ad;
    [NoCopy] private BannerView? banner;

    /// <summary>The loaded full-screen ad, or null.</summary>
    public FullScreenAd? LoadedAd => ad;

    /// <summary>The banner view, or null.</summary>
    public BannerView? Banner => banner;

    private static IMobileAds Ads => ServicePlatform.Current.Ads;

    private string Label => format + " controller";

    public void LoadAd()
    {
        Log.Info(Label + ": loading " + unitId + ".");
        if (format == AdFormat.Banner)
        {
            banner?.Destroy();
            banner = Ads.CreateBanner(unitId);
            banner.OnAdPaid += Paid;
            banner.LoadAd();
            return;
        }
        ad?.Destroy();
        ad = null;
        Ads.LoadFullScreen(format, unitId, (loaded, error) => Ads.ExecuteOnMainThread(() =>
        {
            if (!IsAlive) return;
            if (loaded == null)
            {
                Log.Warning(Label + ": failed to load: " + error);
                return;
            }
            ad = loaded;
            loaded.OnAdPaid += Paid;
            Log.Info(Label + ": loaded " + loaded.GetResponseInfo() + ".");
        }));
    }

    /// <summary>Another full-screen ad is showing (the reason says which), so this controller shows none of its own now.</summary>
    public void OnFullScreenAdShowing(string reason) => Log.Info(Label + ": a full-screen ad is showing (" + reason + ").");

    protected override void OnDestroy()
    {
        ad?.Destroy();
        banner?.Destroy();
    }

    private void Paid(AdValue value)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, Label + " paid {0} {1}.", value.Value, value.CurrencyCode));
        AppflyerEventSender.Instance?.logAdRevenue(value);
    }
}
