using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The ads stand-in's object, kept across scene loads: the canvas of the full-screen ad screen (above every other
/// canvas), the canvas of the banner strips under it, and the watcher of the app's state.
/// </summary>
internal sealed class AdStage : Component
{
    /// <summary>Draw order of the full-screen ads: above the loading overlay and the consent panel.</summary>
    public const int ScreenSortOrder = 3000;

    /// <summary>Draw order of the banner strips: above the game, under full-screen ads.</summary>
    public const int BannerSortOrder = 2900;

    [NoCopy] private readonly Dictionary<BannerView, GameObject> strips = [];
    [NoCopy] private LocalMobileAds service = null!;
    [NoCopy] private Canvas bannerCanvas = null!;

    public AdScreen Screen { get; private set; } = null!;

    /// <summary>Window pixels per canvas unit of the banner canvas.</summary>
    public float PixelsPerUnit => bannerCanvas.ScaleFactor;

    /// <summary>The window's width in pixels.</summary>
    public float ScreenWidth => Camera.ScreenSize.X;

    public static AdStage Create(LocalMobileAds service)
    {
        var root = new GameObject("Ads stand-in");
        var stage = root.AddComponent<AdStage>();
        stage.service = service;
        var screenCanvas = UiFactory.CreateCanvas("AdScreenCanvas", ScreenSortOrder);
        screenCanvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        stage.Screen = AdScreen.Create(screenCanvas.Transform, service);
        stage.bannerCanvas = UiFactory.CreateCanvas("BannerCanvas", BannerSortOrder);
        stage.bannerCanvas.Transform.SetParent(root.Transform, worldPositionStays: false);
        root.AddComponent(new AppStateWatcher { service = service, screen = stage.Screen });
        DontDestroyOnLoad(root);
        return stage;
    }

    /// <summary>Shows the strip of <paramref name="view"/> while the view is shown, and removes it once the view is destroyed.</summary>
    public void UpdateStrip(BannerView view)
    {
        if (view.IsDestroyed)
        {
            if (strips.Remove(view, out var gone)) Destroy(gone);
            return;
        }
        if (!strips.TryGetValue(view, out var strip))
        {
            if (!view.IsShown) return;
            strip = CreateStrip(view);
            strips[view] = strip;
        }
        strip.SetActive(view.IsShown);
    }

    private GameObject CreateStrip(BannerView view)
    {
        var strip = UiFactory.CreateButton(bannerCanvas.Transform, "BannerStrip", "Banner ad · " + view.UnitId,
            new Vector2(0, BannerView.HeightUnits), null, new Color(0.1f, 0.12f, 0.17f));
        strip.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, BannerView.HeightUnits));
        UiFactory.LabelOf(strip)!.FontSize = 22;
        strip.OnClick.AddListener(() =>
        {
            service.OpenAdvertiser();
            view.Clicked();
        });
        return strip.GameObject;
    }
}
