using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The start screen's native card: hidden until an ad arrives from <see cref="RequestOpenNativeAd"/>, then its icon
/// (tinted white, or <see cref="adColor"/> when the ad has none), headline, body, call to action and advertiser.
/// </summary>
public sealed class AdmobNativeAd : NativeAdView<RequestOpenNativeAd>
{
    /// <summary>The card's visible part.</summary>
    public GameObject? _content;

    public Image? adIcon;
    public Image? adChoices;
    public GameObject? adLabel;
    public Text? adHeadline;
    public Text? adCallToAction;
    public Text? adAdvertiser;
    public Text? adBody;

    /// <summary>Tint of the icon when the ad has none; default white.</summary>
    public Color adColor = Color.White;

    protected override void OnShowing() => _content?.SetActive(false);

    protected override void Draw(NativeAd ad)
    {
        _content?.SetActive(true);
        if (adIcon != null)
        {
            adIcon.Sprite = ad.Icon is { } icon ? Sprite.FromTexture(icon) : null;
            adIcon.PreserveAspect = true;
            adIcon.Color = ad.Icon != null ? Color.White : adColor;
        }
        if (adChoices != null && ad.AdChoicesLogo is { } choices) NativeTextures.Show(adChoices, choices);
        SetText(adHeadline, ad.Headline);
        SetText(adBody, ad.Body);
        SetText(adCallToAction, ad.CallToAction);
        SetText(adAdvertiser, ad.Advertiser);
        Log.Dev("========Native AdvertiserTxt" + ad.Advertiser);
        Log.Dev("========Native IconTexture" + ad.Icon?.Name);
    }

    private static void SetText(Text? text, string content)
    {
        if (text != null) text.Content = content;
    }
}
