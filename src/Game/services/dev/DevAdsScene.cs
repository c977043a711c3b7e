/*
 * Registers a developer scene and builds its objects in code. Build creates the service objects,
 * the loading overlay and the native-ad pool first, then the canvas with the native view, the
 * statistics line and a pool slot. A DevAdsPanel receives these references together with the
 * bootstrap made by AddBootstrap, and its methods become the button handlers, so starting the
 * bootstrap or loading the view waits for a button press.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Services;

/// <summary>
/// The ads developer scene (<c>--scene DevAds</c>), which the game does not link to: the alternative ads bootstrap
/// with its interstitial and ready-made controllers, the native-ad pool with one slot, and the native view with its
/// statistics, each driven by the buttons on the left.
/// </summary>
public static class DevAdsScene
{
    public const int BuildIndex = 122;
    public const string Name = "DevAds";

    /// <summary>The view's placement, the key of its counters.</summary>
    public const string ViewPlacement = "dev_scene";

    /// <summary>
    /// Build is passed as a callback; the argument it receives is ignored because the whole scene
    /// is made from code.
    /// </summary>
    public static void Register(Runtime runtime) => runtime.Scenes.Register(SceneDefinition.Simple(BuildIndex, Name, _ => Build()));

    private static void Build()
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.16f, 0.19f, 0.24f);
        // The ad loaders reach these two services through static instances with null-conditional
        // calls, so without them analytics and revenue reports would be dropped silently.
        var services = new GameObject("Services");
        new GameObject(nameof(GoogleFirebase), services.Transform).AddComponent<GoogleFirebase>();
        new GameObject(nameof(AppflyerEventSender), services.Transform).AddComponent<AppflyerEventSender>();
        var loading = PersistentServices.AddLoader(startUp: false);
        ServicesSetup.AddNativeAdsPool();

        var canvas = GameUi.Canvas("DevAdsCanvas", 0).Transform;
        GameUi.Label(canvas, "Title", "Ads developer scene", new Vector2(700, 60), new Vector2(0, 1), new Vector2(40, -16), 36, TextAnchor.MiddleLeft);
        var view = NativeViewLayout.Build(canvas, ViewPlacement);
        // The view starts 100 units below the top and is 300 high, so this line at 420 leaves a
        // gap of 20 beneath it.
        var stats = GameUi.Label(canvas, "Stats", "", new Vector2(760, 30), new Vector2(1, 1), new Vector2(-40, -420), 16, TextAnchor.MiddleRight);
        stats.Color = UiSkin.TextMuted;
        NativeAdsLayout.AddPoolSlot(canvas, NativePlacements.Panel, new Vector2(560, 110), new Vector2(1, 0), new Vector2(-40, 80));

        // The initializer runs AddBootstrap before the panel is attached, so the panel joins the
        // scene with its references already set.
        var panel = new GameObject(nameof(DevAdsPanel)).AddComponent(new DevAdsPanel
        {
            bootstrap = AddBootstrap(),
            view = view,
            loading = loading,
            stats = stats,
        });
        var buttons = new (string Label, Action Click)[]
        {
            ("Start ads bootstrap", panel.StartBootstrap),
            ("Open ad inspector", panel.OpenInspector),
            ("Show interstitial", panel.TryShowInterstitial),
            ("Load native view", panel.LoadView),
            ("Show native view", panel.ShowView),
            ("Destroy native view", panel.DestroyView),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            // Rows are 80 units apart and 64 high, leaving 16 between buttons: the first sits at
            // -100, the sixth at -500.
            var button = UiFactory.CreateButton(canvas, "Dev " + buttons[i].Label, buttons[i].Label, new Vector2(320, 64), buttons[i].Click, UiSkin.PanelRaised);
            button.RectTransform.Place(new Vector2(0, 1), new Vector2(320, 64), new Vector2(40, -100 - 80 * i));
        }
    }

    private static GoogleMobileAdsController AddBootstrap()
    {
        var root = new GameObject(nameof(GoogleMobileAdsController));
        // The object stays inactive while its components are attached. The initializer adds the
        // four ad controllers before the bootstrap that refers to them, and activation follows
        // once everything is linked.
        root.SetActive(false);
        var bootstrap = root.AddComponent(new GoogleMobileAdsController
        {
            interAds = root.AddComponent(new InterstitialAdController { trackingInterShow = true }),
            appOpenAds = root.AddComponent(new ReadyMadeAdController { format = AdFormat.AppOpen, unitId = GameConst.id_openAds }),
            rewardAds = root.AddComponent(new ReadyMadeAdController { format = AdFormat.Rewarded, unitId = GameConst.id_reward }),
            bannerAds = root.AddComponent(new ReadyMadeAdController { format = AdFormat.Banner, unitId = GameConst.id_banner }),
        });
        root.SetActive(true);
        return bootstrap;
    }
}
