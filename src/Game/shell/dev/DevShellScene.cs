using System.Numerics;
using Engine;
using Engine.UI;
using Game.Items;
using Game.Tools;
using static Game.Shell.DevSceneParts;

namespace Game.Shell;

/// <summary>
/// The developer scene for rendering, screenshots and motion ("DevShell"), which the game does not link to: a bent
/// wire grid, the screenshot components, a spinning body, a test texture, a throwing-star maker, the attack effect,
/// the lightning rig, a figure-eight mover, a UI panel with a hue-cycling button and the buttons that call them, and the
/// older line tool (<see cref="ControllNewRope"/>), which only previews a drag.
/// </summary>
public static class DevShellScene
{
    public const string Name = "DevShell";
    public const int BuildIndex = 201;

    /// <summary>Size of the picture the camera-shot button asks for, pixels.</summary>
    public const int CameraShotWidth = 640, CameraShotHeight = 360;

    public static SceneDefinition Definition => SceneDefinition.Simple(BuildIndex, Name, _ => Build());

    private static void Build()
    {
        AddBasics(
            "DevShell: a screenshot goes to the data folder's Animals/ 5 s in (Têsssst);",
            "T saves the marked rectangle (TakeScreenshotURP); the panel's buttons call the rest.");
        AddGrid();
        var spinner = AddRotatingBox();
        AddTestTexture();
        AddNinjaMaker();
        var effect = AddEffect();
        var mover = AddFigureEight();
        AddLightningRig(mover);
        var marker = AddMarkedRectangle();
        var camera = new GameObject(nameof(ScreenshotHandler)).AddComponent<ScreenshotHandler>();
        new GameObject(nameof(Têsssst)).AddComponent<Têsssst>();
        AddPanel(effect, camera, marker, spinner);
        AddOlderLineTool();
    }

    /// <summary>The older line tool with the touch hub it listens to: its buttons at the top right, a drag shows its preview.</summary>
    private static void AddOlderLineTool()
    {
        new GameObject(nameof(TouchEventManager)).AddComponent<TouchEventManager>();
        LineToolBuilder.BuildOlderTool(new GameObject("Tools").Transform, GameUi.Canvas("Older line UI", 1).Transform);
    }

    private static void AddGrid()
    {
        var grid = GameObject.Create(nameof(GridMesh), new Vector3(-5.4f, -0.6f, 0));
        grid.Transform.LocalScale = new Vector3(3.2f, 3.2f, 3.2f);
        // Turned about x so that the grid's depth shows as height.
        grid.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -55 * Mathf.Deg2Rad);
        grid.AddComponent<LineMesh>().color = new Color(0.6f, 0.85f, 1f);
        var line = AddLine(grid, new Color(1, 1, 1, 0.15f), 0.01f);
        line.UseWorldSpace = false;
        grid.AddComponent(new GridMesh { r = line });
    }

    private static Transform AddRotatingBox()
    {
        var box = AddBox(nameof(TestSetRotation), new Vector2(-1.5f, 0.6f), new Vector2(1.2f, 0.5f), new Color(0.9f, 0.6f, 0.3f), RigidbodyType2D.Kinematic);
        box.AddComponent<TestSetRotation>();
        return box.Transform;
    }

    private static void AddTestTexture()
    {
        var quad = GameObject.Create(nameof(Tesssssssss), new Vector3(0.4f, 0.6f, 0));
        quad.AddComponent<SpriteRenderer>();
        quad.AddComponent<Tesssssssss>();
    }

    private static void AddNinjaMaker()
    {
        var star = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = GameObject.Create("Ninja star", new Vector3(1.8f, 2.2f, 0));
            go.AddComponent<SpriteRenderer>().Sprite = DevArt.Star;
            go.AddComponent<CircleCollider2D>().Radius = 0.3f;
            go.AddComponent<Rigidbody2D>();
            return go;
        });
        new GameObject(nameof(TestNinja)).AddComponent(new TestNinja { objNinja = star });
    }

    private static TestEffect AddEffect()
    {
        var slash = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var go = new GameObject("Sword attack");
            go.AddComponent<SpriteRenderer>().Sprite = DevArt.Slash;
            var body = go.AddComponent<Rigidbody2D>();
            body.BodyType = RigidbodyType2D.Kinematic;
            return go;
        });
        var effect = GameObject.Create(nameof(TestEffect), new Vector3(3.6f, 0.4f, 0)).AddComponent<TestEffect>();
        effect.swordAttackEffect = slash;
        effect.speed = 0.25f;
        return effect;
    }

    private static Transform AddFigureEight()
    {
        var ball = Sprite(nameof(Testvocuc), new Vector2(6, 0), DevArt.Shape("figure-eight", new Vector2(0.35f), new Color(0.95f, 0.85f, 0.3f), round: true));
        ball.AddComponent<Testvocuc>().size = 1;
        return ball.Transform;
    }

    /// <summary>The lightning rig draws a bolt from itself to the figure-eight ball.</summary>
    private static void AddLightningRig(Transform target)
    {
        var rig = GameObject.Create(nameof(TestEveryThing), new Vector3(6, -2, 0));
        rig.AddComponent(new TestEveryThing
        {
            games = [target.GameObject],
            lightnings = 2,
            lineRendererPrefab = LightningLines.Strand(),
            lightRendererPrefab = LightningLines.Glow(),
            makeBolt = (segment, index) => new LightningBolt(segment, index),
        });
    }

    /// <summary>A rectangle drawn round the middle of the view; points 0 and 2 are its corners.</summary>
    private static TakeScreenshotURP AddMarkedRectangle()
    {
        var go = new GameObject(nameof(TakeScreenshotURP));
        var line = AddLine(go, new Color(1, 0.4f, 0.4f), 0.04f);
        line.Loop = true;
        line.SetPositions([new Vector3(-2.6f, -3.8f, 0), new Vector3(2.6f, -3.8f, 0), new Vector3(2.6f, 1.6f, 0), new Vector3(-2.6f, 1.6f, 0)]);
        return go.AddComponent(new TakeScreenshotURP { lineRend = line });
    }

    /// <summary>The buttons along the top, under the hints; the move button eases <paramref name="target"/> to the right.</summary>
    private static void AddPanel(TestEffect effect, ScreenshotHandler camera, TakeScreenshotURP marker, Transform target)
    {
        var canvas = GameUi.Canvas("DevShellCanvas", 0);
        var strip = UiFactory.CreatePanel(canvas.Transform, "Dev panel", new Vector2(0, 96), UiSkin.Panel);
        strip.RectTransform.SetAnchors(new Vector2(0, 1), Vector2.One, new Vector2(0, -196), new Vector2(0, -100));
        strip.GameObject.AddComponent(new ScaleScene { value = 24 });
        strip.GameObject.AddComponent(new UIState { logScroller = null });
        var row = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.Padding = Padding.All(16);
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var size = new Vector2(220, UiSkin.ControlHeight);
        UiFactory.CreateButton(strip.Transform, "BtnAttackEffect", "ATTACK EFFECT", size, effect.InstanceAttack);
        UiFactory.CreateButton(strip.Transform, "BtnMoveAttack", "MOVE TARGET", size, () => effect.StartRoutine(effect.MoveAttack(target)));
        UiFactory.CreateButton(strip.Transform, "BtnAskCameraShot", "REQUEST SHOT", size,
            () => ScreenshotHandler.TakeScreenshot_Static(CameraShotWidth, CameraShotHeight));
        UiFactory.CreateButton(strip.Transform, "BtnSaveCameraShot", "SAVE SHOT", size, camera.OnClick);
        var rainbow = UiFactory.CreateButton(strip.Transform, "BtnRainbow", "MARK (T)", size, () => marker.takeScreenshot = true);
        rainbow.GameObject.AddComponent<ButtonUi>().speed = 0.2f;
        rainbow.GameObject.AddComponent<CountDownTime>();
        rainbow.GameObject.AddComponent<InputSystemWarning>();
    }
}
