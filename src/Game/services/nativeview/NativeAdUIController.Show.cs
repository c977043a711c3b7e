using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>Drawing the loaded ad: every part into its field, each registered with the ad.</summary>
public sealed partial class NativeAdUIController
{
    /// <summary>Largest side of the icon, in pixels.</summary>
    public const int IconLimit = 50;

    /// <summary>Largest side of the large image, in pixels.</summary>
    public const int ImageLimit = 200;

    /// <summary>Characters of the headline shown before it is cut with "...".</summary>
    public const int HeadlineLength = 24;

    /// <summary>Characters of the body shown before it is cut with "...".</summary>
    public const int BodyLength = 108;

    /// <summary>The headline as shown: upper-cased, cut after <see cref="HeadlineLength"/> characters with "...".</summary>
    public static string CutHeadline(string headline) => Cut(headline.ToUpperInvariant(), HeadlineLength);

    /// <summary>The body as shown: cut after <see cref="BodyLength"/> characters with "...".</summary>
    public static string CutBody(string text) => Cut(text, BodyLength);

    /// <summary>Draws the loaded ad; without one the outcome is <see cref="AdEvent.ShowFailed"/>.</summary>
    public void ShowAd()
    {
        if (!IsAlive)
        {
            Gone();
            return;
        }
        status = AdEvent.ShowRequest;
        if (nativeAd is not { } ad)
        {
            status = AdEvent.ShowFailed;
            return;
        }
        try
        {
            Log("ShowAd Start render native ad");
            AttachPaid(ad);
            containter?.SetActive(true);
            DrawPictures(ad);
            if (headLine != null && ad.Headline.Length > 0) headLine.Content = CutHeadline(ad.Headline);
            if (body != null && ad.Body.Length > 0) body.Content = CutBody(ad.Body);
            if (advertiser != null) advertiser.Content = ad.Advertiser;
            if (callToActionText != null) callToActionText.Content = ad.CallToAction.ToUpperInvariant();
            RegisterParts(ad);
            DrawStore(ad);
            status = AdEvent.Show;
        }
        catch (Exception e)
        {
            Engine.Log.Error(TAG + e.Message + "\n" + e.StackTrace);
            Engine.Log.Exception(e, TAG + "ShowAd");
            status = AdEvent.ShowFailed;
        }
    }

    private void AttachPaid(NativeAd ad)
    {
        if (paidAttached == ad) return;
        paidAttached = ad;
        ad.OnPaidEvent += value => OnMainThread(() => Paid(value));
    }

    private void DrawPictures(NativeAd ad)
    {
        if (ad.Icon is { } iconTexture && icon != null) NativeTextures.Show(icon, NativeTextures.Fit(iconTexture, IconLimit, "iconTexture_" + adUnitId));
        if (ad.AdChoicesLogo is { } logo)
        {
            if (adChoice != null) NativeTextures.Show(adChoice, logo.Copy("adChoiceTexture_" + adUnitId));
        }
        else
        {
            Log("AdChoice icon is null");
        }
        if (ad.Images.Count == 0)
        {
            LogWarning("AdImageTextures is null");
            return;
        }
        if (adImage == null) return;
        var first = ad.Images[0];
        var name = "adImageTexture_" + first.Width.ToString(CultureInfo.InvariantCulture) + "x" + first.Height.ToString(CultureInfo.InvariantCulture) + "_" + adUnitId;
        Log(string.Format(CultureInfo.InvariantCulture, "{0} {1}x{2}px ratio {3} total {4}", name, first.Width, first.Height,
            first.Width / (float)first.Height, ad.Images.Count));
        NativeTextures.Show(adImage, NativeTextures.Fit(first, ImageLimit, name));
        adImage.GameObject.SetActive(true);
    }

    private void RegisterParts(NativeAd ad)
    {
        Register(ad, NativeAsset.Icon, icon?.GameObject, "Icon");
        Register(ad, NativeAsset.Headline, headLine?.GameObject, "Headline");
        Register(ad, NativeAsset.Body, body?.GameObject, "Body");
        Register(ad, NativeAsset.CallToAction, callToAction, "CallToAction");
        Register(ad, NativeAsset.AdChoices, adChoice?.GameObject, "AdChoice");
        Register(ad, NativeAsset.Advertiser, advertiser?.GameObject, "Advertiser");
        GameObject[] images = adImage != null && ad.Images.Count > 0 ? [adImage.GameObject] : [];
        var registered = ad.RegisterImages(images);
        if (registered > 0) Log(string.Format(CultureInfo.InvariantCulture, "Registered {0} of {1} image objects", registered, images.Length));
        else LogWarning("No image object registered");
    }

    /// <summary>The store group: shown with the store, the rating (as "0.0", its stars filled to rating / 5) and the price; hidden for an ad without a store.</summary>
    private void DrawStore(NativeAd ad)
    {
        if (ad.Store.Length == 0)
        {
            installGroup?.SetActive(false);
            return;
        }
        installGroup?.SetActive(true);
        if (store != null) store.Content = ad.Store;
        Register(ad, NativeAsset.Store, store?.GameObject, "Store");
        if (starRating != null) starRating.Content = ad.StarRating.ToString("0.0", CultureInfo.InvariantCulture);
        if (starRatingFill != null) starRatingFill.FillAmount = double.IsFinite(ad.StarRating) ? (float)(ad.StarRating * 0.2) : 0;
        if (price != null) price.Content = ad.Price;
        Register(ad, NativeAsset.Price, price?.GameObject, "price");
    }

    private void Register(NativeAd ad, NativeAsset asset, GameObject? part, string what)
    {
        if (ad.Register(asset, part)) Log("Success to register " + what);
        else LogWarning("Failed to register " + what);
    }

    private static string Cut(string text, int length) => text.Length > length ? text[..length] + "..." : text;
}
