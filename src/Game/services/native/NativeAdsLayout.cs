using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// Builds the native-ad placements of the game's scenes: the start screen's card with its requester, the sandbox
/// HUD's logo ad with its requester, the loading overlay's banner and the pool slots.
/// </summary>
internal static class NativeAdsLayout
{
    public static readonly Vector2 CardSize = new(440, 150);
    public static readonly Vector2 LogoSize = new(112, 112);

    /// <summary>Anchored y of the HUD logo ad, under the Home button in the top left corner.</summary>
    public const float LogoY = -104;

    /// <summary>Anchored x of the HUD logo ad, in line with the Home button.</summary>
    public const float LogoX = 24;

    /// <summary>Height of the loading overlay's banner along its bottom edge.</summary>
    public const float BannerHeight = 120;

    private static readonly Color CtaGreen = new(0.2f, 0.66f, 0.36f);
    private static readonly Color BadgeYellow = new(0.98f, 0.78f, 0.2f);
    private static readonly Color CardColor = new(0.1f, 0.12f, 0.16f, 0.94f);

    /// <summary>The start screen's native card in the bottom right corner of <paramref name="canvas"/>, behind the menu's popups.</summary>
    public static AdmobNativeAd AddStartCard(Transform canvas)
    {
        new GameObject(nameof(RequestOpenNativeAd)).AddComponent(new RequestOpenNativeAd { AdNativeUnitId = GameConst.id_native_open });
        var root = UiFactory.CreateRect(canvas, "NativeCard", CardSize);
        root.Place(new Vector2(1, 0), CardSize, new Vector2(-24, 24));
        root.Transform.SetSiblingIndex(0);
        var content = UiFactory.CreatePanel(root.Transform, "Content", CardSize, CardColor);
        content.RectTransform.Stretch();
        var c = content.Transform;
        var view = new AdmobNativeAd
        {
            _content = content.GameObject,
            adIcon = Picture(c, "Icon", new Vector2(96, 96), new Vector2(0, 0.5f), new Vector2(16, 0)),
            adChoices = Picture(c, "AdChoices", new Vector2(40, 20), Vector2.One, new Vector2(-8, -8)),
            adLabel = Badge(c, new Vector2(0, 1), new Vector2(10, -8)).GameObject,
            adHeadline = GameUi.Label(c, "Headline", "", new Vector2(300, 34), new Vector2(0, 1), new Vector2(124, -12), 22, TextAnchor.MiddleLeft),
            adBody = GameUi.Label(c, "Body", "", new Vector2(300, 60), new Vector2(0, 1), new Vector2(124, -46), 15, TextAnchor.UpperLeft),
            adAdvertiser = GameUi.Label(c, "Advertiser", "", new Vector2(170, 28), new Vector2(0, 0), new Vector2(124, 14), 15, TextAnchor.MiddleLeft),
        };
        view.adBody.Color = UiSkin.TextMuted;
        view.adAdvertiser.Color = UiSkin.TextMuted;
        Shrinking(view.adHeadline, wrap: false);
        Shrinking(view.adBody, wrap: true);
        var cta = CallToAction(c, new Vector2(130, 42), new Vector2(1, 0), new Vector2(-14, 12), 19);
        view.adCTA = cta.Panel;
        view.adCallToAction = cta.Label;
        root.GameObject.AddComponent(view);
        return view;
    }

    /// <summary>The HUD's logo ad in the top left corner of <paramref name="hud"/>, under the Home button, kept there by its <see cref="SetPosY"/>.</summary>
    public static SetPosY AddHudLogo(Transform hud)
    {
        new GameObject(nameof(RequestLogoNative)).AddComponent(new RequestLogoNative { AdNativeUnitId = GameConst.id_native_1 });
        var root = UiFactory.CreateRect(hud, "NativeLogo", LogoSize);
        root.Place(new Vector2(0, 1), LogoSize, new Vector2(LogoX, LogoY));
        var panel = UiFactory.CreatePanel(root.Transform, "Content", LogoSize, CardColor);
        panel.RectTransform.Stretch();
        var icon = Picture(panel.Transform, "Icon", new Vector2(88, 88), new Vector2(0.5f, 0.5f), Vector2.Zero);
        Badge(panel.Transform, new Vector2(1, 1), new Vector2(-6, -6));
        panel.GameObject.SetActive(false);
        root.GameObject.AddComponent(new LogoNative { _content = panel.GameObject, adIcon = icon, adCTA = panel.GameObject });
        return root.GameObject.AddComponent(new SetPosY { rect = root, posY = LogoY, timeDelay = 0.1f });
    }

    /// <summary>The native banner along the bottom of the loading overlay; hidden until it has drawn an ad.</summary>
    public static AdNativeBanner AddLoaderBanner(Transform overlay)
    {
        var strip = UiFactory.CreateImage(overlay, "NativeBanner", null, CardColor, Vector2.Zero);
        strip.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, BannerHeight));
        var s = strip.Transform;
        var rating = UiFactory.CreateImage(s, "RatingBack", NativeAdArt.DimStars, Color.White, new Vector2(NativeAdArt.StarRowWidth, NativeAdArt.StarRowHeight));
        rating.RectTransform.Place(new Vector2(0, 0), rating.RectTransform.SizeDelta, new Vector2(620, 16));
        var fill = UiFactory.CreateImage(rating.Transform, "Rating", NativeAdArt.LitStars, Color.White, Vector2.Zero);
        fill.RectTransform.Stretch();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var cta = CallToAction(s, new Vector2(170, 56), new Vector2(1, 0.5f), new Vector2(-70, 0), 22);
        var banner = new AdNativeBanner
        {
            adID = GameConst.id_native_2,
            NativeBanner = true,
            bannerSizeW = UiCanvasWidth,
            bannerSizeH = BannerHeight,
            adIcon = Picture(s, "Icon", new Vector2(96, 96), new Vector2(0, 0.5f), new Vector2(16, 0)),
            adImage = Picture(s, "Image", new Vector2(180, 96), new Vector2(1, 0.5f), new Vector2(-260, 0)),
            adChoices = Picture(s, "AdChoices", new Vector2(40, 20), Vector2.One, new Vector2(-6, -6)),
            adRating = fill,
            adLabel = Badge(s, new Vector2(0, 1), new Vector2(120, -10)).GameObject,
            adHeadline = GameUi.Label(s, "Headline", "", new Vector2(500, 32), new Vector2(0, 1), new Vector2(164, -8), 22, TextAnchor.MiddleLeft),
            adBody = GameUi.Label(s, "Body", "", new Vector2(620, 40), new Vector2(0, 1), new Vector2(124, -42), 15, TextAnchor.UpperLeft),
            adAdvertiser = GameUi.Label(s, "Advertiser", "", new Vector2(220, 26), new Vector2(0, 0), new Vector2(124, 14), 15, TextAnchor.MiddleLeft),
            adStore = GameUi.Label(s, "Store", "", new Vector2(120, 26), new Vector2(0, 0), new Vector2(350, 14), 15, TextAnchor.MiddleLeft),
            adPrice = GameUi.Label(s, "Price", "", new Vector2(90, 26), new Vector2(0, 0), new Vector2(480, 14), 15, TextAnchor.MiddleLeft),
            adMessage = GameUi.Label(s, "Message", "", new Vector2(360, 20), new Vector2(1, 0), new Vector2(-10, 2), 12, TextAnchor.LowerRight),
            adCTA = cta.Panel,
            adCallToAction = cta.Label,
        };
        foreach (var muted in new[] { banner.adBody, banner.adAdvertiser, banner.adStore, banner.adPrice, banner.adMessage }) muted.Color = UiSkin.TextMuted;
        Shrinking(banner.adHeadline, wrap: false);
        Shrinking(banner.adBody, wrap: true);
        strip.GameObject.AddComponent(banner);
        strip.GameObject.SetActive(false);
        return banner;
    }

    /// <summary>A pool slot of <paramref name="size"/> for the loader <paramref name="ids"/>: icon, headline, body, call to action and advertiser.</summary>
    public static NativeAdsItem AddPoolSlot(Transform parent, string ids, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var root = UiFactory.CreateRect(parent, "NativeSlot", size);
        root.Place(anchor, size, position);
        var content = UiFactory.CreatePanel(root.Transform, "Content", size, UiSkin.PanelRaised);
        content.RectTransform.Stretch();
        var c = content.Transform;
        var width = size.X - 240;
        var slot = new NativeAdsItem
        {
            ids = ids,
            content = content.GameObject,
            img = Picture(c, "Icon", new Vector2(64, 64), new Vector2(0, 0.5f), new Vector2(12, 0)),
            adChoiseIcon = Picture(c, "AdChoices", new Vector2(40, 20), Vector2.One, new Vector2(-6, -6)),
            headline = GameUi.Label(c, "Headline", "", new Vector2(width, 28), new Vector2(0, 1), new Vector2(88, -8), 19, TextAnchor.MiddleLeft),
            description = GameUi.Label(c, "Description", "", new Vector2(width, 36), new Vector2(0, 1), new Vector2(88, -36), 13, TextAnchor.UpperLeft),
            adText = GameUi.Label(c, "Advertiser", "", new Vector2(width, 20), new Vector2(0, 0), new Vector2(88, 6), 13, TextAnchor.MiddleLeft),
        };
        slot.description.Color = UiSkin.TextMuted;
        slot.adText.Color = UiSkin.TextMuted;
        Shrinking(slot.headline, wrap: false);
        Shrinking(slot.description, wrap: true);
        Badge(c, new Vector2(0, 1), new Vector2(6, -6));
        slot.ctaText = CallToAction(c, new Vector2(120, 40), new Vector2(1, 0.5f), new Vector2(-14, -6), 17).Label;
        root.GameObject.AddComponent(slot);
        return slot;
    }

    /// <summary>Width of the 1280 × 720 canvas layout, in canvas units.</summary>
    private const float UiCanvasWidth = 1280;

    /// <summary>Lets an advertiser's text shrink (down to 11 units) to fit its box, on one line unless <paramref name="wrap"/>.</summary>
    private static void Shrinking(Text text, bool wrap)
    {
        text.Wrap = wrap;
        text.MaxFontSize = text.FontSize;
        text.MinFontSize = 11;
        text.BestFit = true;
    }

    /// <summary>An image placed by anchor that keeps its picture's aspect.</summary>
    internal static Image Picture(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position)
    {
        var image = UiFactory.CreateImage(parent, name, null, Color.White, size);
        image.RectTransform.Place(anchor, size, position);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>The small yellow "Ad" mark every native ad carries.</summary>
    private static Image Badge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var badge = UiFactory.CreatePanel(parent, "AdBadge", new Vector2(34, 20), BadgeYellow, radius: 5);
        badge.RectTransform.Place(anchor, badge.RectTransform.SizeDelta, position);
        var label = UiFactory.CreateText(badge.Transform, "Label", "Ad", badge.RectTransform.SizeDelta, 13, color: new Color(0.15f, 0.12f, 0.05f));
        label.RectTransform.Stretch();
        return badge;
    }

    /// <summary>A green call-to-action panel with its centred label.</summary>
    internal static (GameObject Panel, Text Label) CallToAction(Transform parent, Vector2 size, Vector2 anchor, Vector2 position, float fontSize)
    {
        var panel = UiFactory.CreatePanel(parent, "CallToAction", size, CtaGreen, radius: 12);
        panel.RectTransform.Place(anchor, size, position);
        var label = UiFactory.CreateText(panel.Transform, "Label", "", size, fontSize);
        label.RectTransform.Stretch();
        return (panel.GameObject, label);
    }
}
