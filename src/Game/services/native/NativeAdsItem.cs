using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// A UI slot of the native-ad pool: it finds the loader named <see cref="ids"/> when enabled and draws each ad that
/// loader loads (headline, body, call to action, advertiser, a large image or an icon, the ad-choices mark). Pictures
/// are drawn at most 200 pixels high, the icon at most 64 (<see cref="NativeTextures"/>). Enabled with no pool in the
/// run, it goes back to the start scene, where the pool is made.
/// </summary>
public sealed class NativeAdsItem : Component
{
    /// <summary>Largest side of a large image or ad-choices mark, in pixels.</summary>
    public const int ImageLimit = 200;

    /// <summary>Largest side of an icon, in pixels.</summary>
    public const int IconLimit = 64;

    /// <summary>The <see cref="NativeAdHandler.adsID"/> of the loader this slot shows.</summary>
    public string ids = "";

    public Image? img, image_large, adChoiseIcon;
    public Text? headline, description, ctaText, adText;

    /// <summary>The slot's visible part.</summary>
    public GameObject? content;

    /// <summary>The slot shows the ad's large image (and registers it as the icon).</summary>
    public bool useImage;

    [NoCopy] public NativeAdHandler? handle;

    /// <summary>The slot has been drawn.</summary>
    [NoCopy] public bool isset;

    /// <summary>The loader's ad arrived: show the slot and draw it.</summary>
    public void NativeLoaded(NativeAd ad)
    {
        Log.Info("NativeLoaded: " + ids);
        content?.SetActive(true);
        if (handle != null && handle.RegisterObject(this)) isset = true;
    }

    /// <summary>Draws <paramref name="ad"/> into the slot.</summary>
    public void SetUpAds(NativeAd ad)
    {
        content?.SetActive(true);
        SetText(headline, ad.Headline);
        SetText(description, ad.Body);
        SetText(ctaText, ad.CallToAction);
        if (useImage && image_large != null && ad.Images.Count > 0) NativeTextures.Show(image_large, NativeTextures.Fit(ad.Images[0], ImageLimit));
        if (adChoiseIcon != null)
        {
            if (ad.AdChoicesLogo is { } logo) NativeTextures.Show(adChoiseIcon, NativeTextures.Fit(logo, ImageLimit));
            else adChoiseIcon.Sprite = null;
        }
        if (img != null)
        {
            if (ad.Icon is { } icon) NativeTextures.Show(img, NativeTextures.Fit(icon, IconLimit));
            else if (ad.Images.Count > 0) NativeTextures.Show(img, NativeTextures.Fit(ad.Images[0], ImageLimit));
        }
        SetText(adText, ad.Advertiser);
    }

    protected override void OnEnable()
    {
        if (NativeAdsManager.Instance == null)
        {
            Log.Warning("NativeAdsItem " + ids + ": no native-ad pool in this run; back to the start scene.");
            Runtime.Current.Scenes.LoadScene(GameConst.startSceneIndex);
            return;
        }
        content?.SetActive(false);
        Register();
    }

    protected override void OnDestroy()
    {
        if (handle != null) handle.OnNativeLoaded -= NativeLoaded;
        handle = null;
    }

    /// <summary>
    /// Attaches to the loader the first time; a slot that was drawn before and is shown again draws the loader's ad
    /// again, so it is not left blank until the loader's next ad.
    /// </summary>
    private void Register()
    {
        if (!isset && handle == null && NativeAdsManager.Instance?.GetHandle(ids) is { } found)
        {
            handle = found;
            found.OnNativeLoaded += NativeLoaded;
            if (found.RegisterObject(this)) isset = true;
        }
        else if (isset && handle.Exists())
        {
            handle.RegisterObject(this);
        }
    }

    private static void SetText(Text? text, string content)
    {
        if (text != null && content.Length > 0) text.Content = content;
    }
}
