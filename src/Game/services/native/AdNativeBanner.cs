using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// A self-contained native banner (the loading overlay carries one, <c>Loading.bannerAd</c>): each
/// <see cref="RequestNativeAd"/> loads one ad of <see cref="adID"/> and draws every part the banner has, registering
/// each with the ad. The icon is drawn at most <see cref="iconSizeW"/> pixels high; the rating fills
/// <see cref="adRating"/> to rating / 5. With <see cref="NativeBanner"/> the headline's touch area covers the whole
/// banner (<see cref="bannerSizeW"/> × <see cref="bannerSizeH"/>), 70 % of its height after the first tap, and a tap
/// loads a fresh ad. Every report is handed to the main thread through the ads service's hook, except the paid one,
/// which goes straight to the attribution sender. The banner's object is hidden until an ad is drawn.
/// </summary>
public sealed class AdNativeBanner : Component
{
    /// <summary>The ad unit, a setting; trimmed before use.</summary>
    public string adID = "";

    /// <summary>Prefix of the banner's log lines.</summary>
    public string prefix = "[Tamrin] ";

    /// <summary>Largest icon side, in pixels; default 140.</summary>
    public int iconSizeW = 140;

    /// <summary>Size of the headline's touch area with <see cref="NativeBanner"/>, in canvas units; defaults 2500 × 180.</summary>
    public float bannerSizeW = 2500, bannerSizeH = 180;

    /// <summary>The headline covers the whole banner and a tap reloads.</summary>
    public bool NativeBanner;

    /// <summary>The banner was tapped once.</summary>
    public bool firstClickNative;

    /// <summary>The icon shown when the ad has none.</summary>
    public Sprite? adIconSprite;

    public Image? adIcon, adImage, adChoices, adRating;
    public Text? adHeadline, adCallToAction, adAdvertiser, adBody, adPrice, adStore;

    /// <summary>Shows the banner's status lines.</summary>
    public Text? adMessage;

    /// <summary>The advertiser label and the call-to-action button.</summary>
    public GameObject? adLabel, adCTA;

    private static IMobileAds Ads => ServicePlatform.Current.Ads;

    public void RequestNativeAd()
    {
        Log.Info(prefix + "Native ad call: " + adID);
        NativePlacements.CheckUnit(nameof(AdNativeBanner), adID);
        Message("Native call id: " + adID);
        var loader = Ads.CreateNativeAdLoader(adID.Trim());
        loader.OnNativeAdLoaded += ad =>
        {
            Log.Info(prefix + "Native ads loaded: " + adID);
            OnMainThread(() =>
            {
                Message("Native ads loaded");
                Draw(ad);
            });
        };
        loader.OnAdFailedToLoad += error => OnMainThread(() =>
        {
            Log.Info(prefix + "Native ads HandleAdFailedToLoad: " + error);
            Message("Native ads load failed: " + error);
        });
        loader.OnNativeAdClicked += () => OnMainThread(() =>
        {
            Log.Info(prefix + "Native ads clicked!!");
            OnClickBanner();
        });
        loader.OnNativeAdImpression += () => OnMainThread(() =>
        {
            Log.Info(prefix + "Native ads impression!!");
            Message("Native ads impression!");
        });
        loader.LoadAd();
    }

    /// <summary>The click reaction: with <see cref="NativeBanner"/>, a fresh ad and the smaller headline area from then on.</summary>
    public void OnClickBanner()
    {
        if (!NativeBanner) return;
        RequestNativeAd();
        Log.Info(prefix + "True or False" + firstClickNative);
        firstClickNative = true;
    }

    private void Draw(NativeAd? ad)
    {
        if (ad == null) return;
        ad.OnPaidEvent += value =>
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Banner view paid {0} {1}.", value.Value, value.CurrencyCode));
            AppflyerEventSender.Instance?.logAdRevenue(value);
        };
        DrawIcon(ad);
        if (adImage != null && ad.Images.Count > 0)
        {
            NativeTextures.Show(adImage, ad.Images[0]);
            ad.RegisterImages([adImage.GameObject]);
        }
        if (adChoices != null && ad.AdChoicesLogo is { } logo)
        {
            NativeTextures.Show(adChoices, logo);
            ad.Register(NativeAsset.AdChoices, adChoices.GameObject);
        }
        if (ShowAndRegister(ad, adHeadline, ad.Headline, NativeAsset.Headline) && NativeBanner) SizeHeadlineArea(adHeadline!.GameObject);
        if (adLabel != null) ad.Register(NativeAsset.Advertiser, adLabel);
        if (adAdvertiser != null && ad.Advertiser.Length > 0) adAdvertiser.Content = ad.Advertiser;
        if (adCallToAction != null && ad.CallToAction.Length > 0)
        {
            adCallToAction.Content = ad.CallToAction;
            if (adCTA != null) ad.Register(NativeAsset.CallToAction, adCTA);
        }
        ShowAndRegister(ad, adBody, ad.Body, NativeAsset.Body);
        ShowAndRegister(ad, adPrice, ad.Price, NativeAsset.Price);
        ShowAndRegister(ad, adStore, ad.Store, NativeAsset.Store);
        if (ad.StarRating > 0 && adRating != null) adRating.FillAmount = (float)(ad.StarRating / 5);
        GameObject.SetActive(true);
    }

    private void DrawIcon(NativeAd ad)
    {
        if (adIcon == null) return;
        if (ad.Icon is { } icon)
        {
            NativeTextures.Show(adIcon, NativeTextures.Fit(icon, iconSizeW));
            ad.Register(NativeAsset.Icon, adIcon.GameObject);
        }
        else
        {
            adIcon.Sprite = adIconSprite;
        }
    }

    /// <summary>The headline's touch area: the whole banner until the first tap, then 70 % of its height.</summary>
    private void SizeHeadlineArea(GameObject headline)
    {
        var size = new Vector2(bannerSizeW, firstClickNative ? 0.7f * bannerSizeH : bannerSizeH);
        AdTouchArea.For(headline).Size = size;
        Log.Info(prefix + "Size Box" + size);
    }

    private static bool ShowAndRegister(NativeAd ad, Text? text, string content, NativeAsset asset)
    {
        if (text == null || content.Length == 0) return false;
        text.Content = content;
        ad.Register(asset, text.GameObject);
        return true;
    }

    private void Message(string line)
    {
        if (adMessage != null) adMessage.Content = line;
    }

    private void OnMainThread(Action action) => Ads.ExecuteOnMainThread(() =>
    {
        if (IsAlive) action();
    });
}
