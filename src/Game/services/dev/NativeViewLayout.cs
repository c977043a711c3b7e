/*
 * Assembles the native view's card in code and returns the controller attached to it. Build makes
 * an outer root and a stretched panel inside it, creates the images and labels on the panel while
 * filling the controller's fields, then adds the store group along the bottom. The controller
 * joins the root last, when its fields are set and the panel is hidden.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>Builds a <see cref="NativeAdUIController"/> card with every field it draws: icon, ad-choices mark, headline, advertiser, body, image, call to action and the store group.</summary>
internal static class NativeViewLayout
{
    private static readonly Vector2 CardSize = new(760, 300);

    public static NativeAdUIController Build(Transform canvas, string placement)
    {
        // The root carries the controller and the panel inside it is the part that gets hidden, so
        // hiding the card leaves the controller's own object active.
        var root = UiFactory.CreateRect(canvas, "NativeView", CardSize);
        root.Place(Vector2.One, CardSize, new Vector2(-40, -100));
        var card = UiFactory.CreatePanel(root.Transform, "Container", CardSize, new Color(0.1f, 0.12f, 0.16f));
        card.RectTransform.Stretch();
        var c = card.Transform;
        var topLeft = new Vector2(0, 1);
        var view = new NativeAdUIController
        {
            placementName = placement,
            _adUnitIdAndroid = GameConst.id_native_5,
            _adUnitIdIPhone = GameConst.id_native_5_ios,
            containter = card.GameObject,
            icon = NativeAdsLayout.Picture(c, "Icon", new Vector2(50, 50), topLeft, new Vector2(20, -20)),
            adChoice = NativeAdsLayout.Picture(c, "AdChoice", new Vector2(40, 20), Vector2.One, new Vector2(-10, -10)),
            headLine = GameUi.Label(c, "Headline", "", new Vector2(460, 30), topLeft, new Vector2(84, -16), 24, TextAnchor.MiddleLeft),
            advertiser = GameUi.Label(c, "Advertiser", "", new Vector2(460, 22), topLeft, new Vector2(84, -48), 16, TextAnchor.MiddleLeft),
            body = GameUi.Label(c, "Body", "", new Vector2(480, 90), topLeft, new Vector2(20, -90), 17, TextAnchor.UpperLeft),
            adImage = NativeAdsLayout.Picture(c, "Image", new Vector2(220, 150), Vector2.One, new Vector2(-20, -40)),
        };
        view.advertiser.Color = UiSkin.TextMuted;
        (view.callToAction, view.callToActionText) = NativeAdsLayout.CallToAction(c, new Vector2(200, 56), new Vector2(1, 0), new Vector2(-30, 24), 22);

        // One parent for store, rating, stars and price lets the view show or hide them together.
        // Across its 460 units they occupy 0-130, 130-180, 185-335 and 350-450.
        var group = UiFactory.CreateRect(c, "InstallGroup", new Vector2(460, 40));
        group.Place(Vector2.Zero, group.SizeDelta, new Vector2(20, 30));
        var g = group.Transform;
        view.installGroup = group.GameObject;
        view.store = GameUi.Label(g, "Store", "", new Vector2(130, 40), Vector2.Zero, Vector2.Zero, 18, TextAnchor.MiddleLeft);
        view.starRating = GameUi.Label(g, "StarRating", "", new Vector2(50, 40), Vector2.Zero, new Vector2(130, 0), 18, TextAnchor.MiddleLeft);
        // White tint keeps the sprite's painted colours. The dim row is the background that
        // remains visible where the lit row is not filled.
        var stars = UiFactory.CreateImage(g, "Stars", NativeAdArt.DimStars, Color.White, new Vector2(NativeAdArt.StarRowWidth, NativeAdArt.StarRowHeight));
        stars.RectTransform.Place(new Vector2(0, 0.5f), stars.RectTransform.SizeDelta, new Vector2(185, 0));
        var fill = UiFactory.Fill(UiFactory.CreateImage(stars.Transform, "Fill", NativeAdArt.LitStars, Color.White, Vector2.Zero));
        // Filled horizontally, the lit row shows only a fraction of its width: 0.6 covers 90 of
        // 150 units, exactly three stars, because each star has a 30-unit cell.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        view.starRatingFill = fill;
        view.price = GameUi.Label(g, "Price", "", new Vector2(100, 40), Vector2.Zero, new Vector2(350, 0), 18, TextAnchor.MiddleLeft);
        // Hidden before the controller is attached, so the empty labels and pictures are not
        // displayed without an ad.
        card.GameObject.SetActive(false);
        return root.GameObject.AddComponent(view);
    }
}
