using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Services;
using Game.Titans;
using Game.Tools;

namespace Game.Shell;

/// <summary>
/// The sandbox scene: its data registry, the camera, the six map roots (built hidden; the scene controller shows
/// the chosen one), the scene controller, the HUD (with the automatic fight button and its switch, and the help
/// button), the tutorial, the shell's touch, camera, item bar and grab parts, the titan pools, the nature, rope and
/// line tools, the properties panel with its stop button, the character creator with its button, build mode with its
/// button, and the direct-control panel. Started directly, it first makes the persistent services.
/// </summary>
internal static class SandboxSceneBuilder
{
    /// <summary>Build steps of an asynchronous load: one per map, then the rest.</summary>
    public const int ExpectedSteps = 7;

    /// <summary>Name of the HUD's hide toggle, which direct control hides with the HUD parts it toggles.</summary>
    private const string HideToggleName = "HideUI";

    /// <summary>The camera's own orthographic size, which the maps without a size of their own keep.</summary>
    public const float DefaultCameraSize = 5;

    /// <summary>Where the edit-mode stop button sits on the HUD: after Home, Reset, the hide toggle and the fight button, from the top left.</summary>
    private static readonly Vector2 StopButtonPosition = new(606, -24);

    /// <summary>Where the creator's button sits on the HUD: after the stop button, from the top left.</summary>
    private static readonly Vector2 CreatorButtonPosition = new(686, -24);

    /// <summary>Where the build button sits on the HUD: after the creator's button, from the top left.</summary>
    private static readonly Vector2 BuildButtonPosition = new(882, -24);

    public static IEnumerable<object?> Build(DataTables tables)
    {
        var registry = new GameObject(nameof(LoadData)).AddComponent<LoadData>();
        registry.Use(tables);
        if (Loading.Instance == null) PersistentServices.Add(registry, startUp: false);
        var camera = AddCamera();
        var maps = SceneRootObject("Maps");
        var roots = new GameObject[MapBuilder.Count];
        for (var i = 0; i < roots.Length; i++)
        {
            roots[i] = MapBuilder.Build(i, maps.Transform);
            roots[i].SetActive(false);
            yield return null;
        }
        var sizes = new Vector4[MapSettings.All.Length];
        for (var i = 0; i < sizes.Length; i++) sizes[i] = MapSettings.All[i].Bounds;
        new GameObject(nameof(SceneController)).AddComponent(new SceneController { totalMaps = roots, mapSizes = sizes });
        var hud = BuildHud();
        TutorialBuilder.Build();
        var shellRoot = SceneRootObject("Shell").Transform;
        var shell = ShellSandboxSetup.AddTo(shellRoot, camera);
        TitanPools.AddTo(shellRoot);
        SetUpTitan.AddTo(shellRoot, TitanGunSounds.GroupUnfold);
        EnvirmentOptimus.AddTo(shellRoot);
        var itemBar = shell.Canvas.Transform.Find(ItemBarBuilder.StripName)!.GameObject;
        var tools = SceneRootObject("Tools").Transform;
        var nature = NatureToolBuilder.Build(tools).naturalSelectButton!.GameObject;
        var rope = RopeToolBuilder.Build(tools).ropeSelectedButton!.GameObject;
        var line = LineToolBuilder.Build(tools).ropeSelectedButton!.GameObject;
        var panel = PropertiesPanelBuilder.Build(tools, hud, StopButtonPosition, [itemBar, nature, rope, line]);
        panel.posYTest = [.. hud.GameObject.GetComponentsInChildren<SetPosY>(includeInactive: true)];
        var controller = hud.GameObject.GetComponent<UIController>()!;
        controller.UIs = [.. controller.UIs, nature, rope, line, CreatorBuilder.AddTo(tools, hud, CreatorButtonPosition)];
        BuildToolBuilder.AddTo(tools, hud, panel, BuildButtonPosition, [nature, rope, line, HudObject(hud, "BtnAutoAttack"), HudObject(hud, CreatorBuilder.OpenButtonName)]);
        var hudUnderControl = controller.UIs.Append(hud.Find(HideToggleName)!.GameObject).ToArray();
        DirectControlBuilder.AddTo(tools, shell, panel, hudUnderControl, [itemBar, shell.Bar.scrollSelectionObject!]);
    }

    private static GameObject HudObject(Transform hud, string name) => hud.Find(name)?.GameObject ?? throw new InvalidOperationException($"The HUD has no {name}.");

    /// <summary>A root the scene is built with, which erase mode never removes.</summary>
    private static GameObject SceneRootObject(string name)
    {
        var root = new GameObject(name);
        root.AddComponent<SceneRoot>();
        return root;
    }

    private static Camera AddCamera()
    {
        var settings = MapSettings.All[MapChoice.Current];
        var go = GameObject.Create("Main Camera", new Vector3(settings.MinX, settings.MinY, -10));
        go.Tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = DefaultCameraSize;
        return camera;
    }

    private static Transform BuildHud()
    {
        var canvas = GameUi.Canvas("HUD", 10);
        var hud = new UIController();
        var topLeft = new Vector2(0, 1);
        var home = GameUi.Button<ButtonClick>(canvas.Transform, "Home", "HOME", new Vector2(150, 64), topLeft, new Vector2(24, -24), hud.HomeClick);
        var reset = GameUi.Button<ButtonClick>(canvas.Transform, "Reset", "RESET", new Vector2(150, 64), topLeft, new Vector2(190, -24), hud.ResetScene);

        var counters = UiFactory.CreatePanel(canvas.Transform, "Counters", new Vector2(300, 110), UiSkin.Panel);
        counters.RectTransform.Place(new Vector2(1, 1), counters.RectTransform.SizeDelta, new Vector2(-24, -24));
        var coin = UiFactory.CreateImage(counters.Transform, "Coin", MenuArt.Coin, Color.White, new Vector2(40, 40));
        coin.RectTransform.Place(new Vector2(0, 1), coin.RectTransform.SizeDelta, new Vector2(18, -10));
        hud.currentCoinText = GameUi.Label(counters.Transform, "CoinText", "0", new Vector2(200, 44), new Vector2(0, 1), new Vector2(70, -8), 30, TextAnchor.MiddleLeft);
        hud.characterCountText = GameUi.Label(counters.Transform, "CharacterText", "", new Vector2(264, 40), new Vector2(0, 0), new Vector2(18, 10), 26, TextAnchor.MiddleLeft);

        // Under the counters panel, left of the nature tool's button.
        var help = GameUi.Button<ButtonClick>(canvas.Transform, "Help", "?", new Vector2(64, 64), Vector2.One, new Vector2(-190, -150),
            () => TutorialController.instance?.HelpCliccked());
        if (UiFactory.LabelOf(help.GetComponent<Button>()!) is { } helpLabel) helpLabel.FontSize = 36;
        var hide = GameUi.Button<HideMenuButton>(canvas.Transform, HideToggleName, "", new Vector2(64, 64), topLeft, new Vector2(356, -24));
        var icon = UiFactory.CreateImage(hide.Transform, "Icon", MenuArt.HideIcon, Color.White, new Vector2(40, 40));
        icon.RaycastTarget = false;
        hide.buttonImage = icon;
        hide.show = MenuArt.ShowIcon;
        hide.hide = MenuArt.HideIcon;
        hide.uiController = hud;
        var fight = AutoFightButton.AddTo(canvas.Transform, topLeft, new Vector2(440, -24)).autoAttackButton!;

        var logo = NativeAdsLayout.AddHudLogo(canvas.Transform);
        var dialog = UiFactory.CreateModal(canvas.Transform, "BackDialog", new Vector2(560, 400), "Back to the menu?");
        var panel = dialog.Panel!.Transform;
        var bottom = new Vector2(0.5f, 0);
        GameUi.Button<ButtonClick>(panel, "BtnYes", "YES", new Vector2(200, 72), bottom, new Vector2(-120, 40), hud.BackToHome, UiSkin.Danger);
        GameUi.Button<ButtonClick>(panel, "BtnNo", "NO", new Vector2(200, 72), bottom, new Vector2(120, 40), dialog.Hide, UiSkin.PanelRaised);
        NativeAdsLayout.AddPoolSlot(panel, NativePlacements.HomeDialog, new Vector2(500, 110), new Vector2(0.5f, 0), new Vector2(0, 160));
        hud.backDialog = dialog.GameObject;
        hud.UIs = [home.GameObject, reset.GameObject, counters.GameObject, fight.GameObject, help.GameObject, logo.GameObject];
        canvas.GameObject.AddComponent(hud);
        return canvas.Transform;
    }
}
