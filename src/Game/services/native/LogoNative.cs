using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The sandbox's icon-sized native ad: the icon of the ad from <see cref="RequestLogoNative"/>; the whole logo is its
/// touch area. The logo stays hidden until its first ad is drawn, so a run without ads shows nothing.
/// </summary>
public sealed class LogoNative : NativeAdView<RequestLogoNative>
{
    /// <summary>The logo's visible part, shown with the first ad.</summary>
    public GameObject? _content;

    public Image? adIcon;

    protected override void Draw(NativeAd ad)
    {
        _content?.SetActive(true);
        if (adIcon == null) return;
        if (ad.Icon is { } icon) NativeTextures.Show(adIcon, icon);
        else adIcon.Sprite = null;
    }
}
