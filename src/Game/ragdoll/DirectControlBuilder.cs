using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;
using Game.Titans;
using Game.Tools;

namespace Game.Ragdoll;

/// <summary>
/// Builds the sandbox's direct-control panel, hidden until the touch hub opens it: on a canvas of its own, the move
/// stick (bottom left) with its touch area, the attack stick, jump and pick-up buttons (bottom right, the ragdoll
/// panel's own), the fly toggle and the attack button (bottom right, the titan panel's own), the close button, the
/// zoom slider and the show-UI button; one object carries the switch, both panels and the desktop mouse and keys.
/// </summary>
public static class DirectControlBuilder
{
    /// <summary>Sort order of the panel's canvas: under the shell's, so the item bar shown during control takes its presses first.</summary>
    public const int CanvasOrder = 4;

    /// <summary>Name of the panel object.</summary>
    private const string PanelName = "Direct control";

    private static readonly Vector2 BottomLeft = Vector2.Zero, BottomRight = new(1, 0), TopLeft = new(0, 1), TopRight = Vector2.One;
    private static readonly Vector2 ButtonSize = new(170, 72);

    /// <summary>Where the move stick rests, and the touch area it shrinks to, canvas units from the bottom left.</summary>
    private static readonly RectF MoveRest = new(90, 100, 260, 260);

    /// <summary>The move stick's large touch area: the left of the screen below the top row of buttons.</summary>
    private static readonly RectF MoveReach = new(0, 0, 640, 620);

    /// <summary>
    /// Makes the panel under <paramref name="sceneRoot"/> and wires it into the shell (the hub opens it, the camera
    /// pinches not while it shows). <paramref name="hiddenByControl"/> join the properties panel's group that control
    /// hides, <paramref name="inControl"/> the group that the show-UI button shows during control.
    /// </summary>
    public static UIControl AddTo(Transform sceneRoot, ShellSandbox shell, PropertiesPanelController properties, GameObject[] hiddenByControl, GameObject[] inControl)
    {
        properties.hideUiByControl = [.. properties.hideUiByControl, .. hiddenByControl];
        properties.hideUiInControl = [.. properties.hideUiInControl, .. inControl];

        var canvas = GameUi.Canvas("Control UI", CanvasOrder, sceneRoot);
        var root = UiFactory.CreateRect(canvas.Transform, PanelName, Vector2.Zero);
        root.Stretch();
        var panel = root.GameObject;
        panel.SetActive(false);

        var move = JoystickBuilder.MoveStick(root.Transform, MoveRest, MoveReach);
        var attack = JoystickBuilder.Stick<VariableJoystick>(root.Transform, "Attack stick", 300, 230, 96);
        attack.joystickType = JoystickType.Fixed;
        Place(attack.GameObject, BottomRight, new Vector2(-70, 90));
        move.joystickAttack = attack;

        var ragdoll = panel.AddComponent<UiControllCharacter>();
        var titan = panel.AddComponent<UiControllTitan>();
        foreach (var each in new ControllCharacter[] { ragdoll, titan })
        {
            each.moveCtrl2 = move;
            each.attackCtrl = attack;
            each.propertiesPanel = properties;
        }
        var jump = GameUi.Button<ButtonClick>(root.Transform, "BtnJump", "JUMP", ButtonSize, BottomRight, new Vector2(-40, 420), ragdoll.JumpCharacter);
        ragdoll.btnPickUp = GameUi.Button<ButtonClick>(root.Transform, "BtnPickUp", UiControllCharacter.PickUpLabel, ButtonSize, BottomRight, new Vector2(-230, 420));
        var close = GameUi.Button<ButtonClick>(root.Transform, "BtnClose", "CLOSE", new Vector2(150, 64), TopRight, new Vector2(-24, -24), color: UiSkin.Danger);
        GameUi.Button<ButtonClick>(root.Transform, "BtnShowUI", "ITEMS", new Vector2(150, 64), TopLeft, new Vector2(24, -24), () => ControlOf(panel)?.ShowUi());
        titan.btnFly = GameUi.Button<ButtonClick>(root.Transform, "BtnFly", UiControllTitan.FlyLabel, ButtonSize, BottomRight, new Vector2(-40, 420), titan.OnClickFly);
        titan.btnAttack = GameUi.Button<ButtonClick>(root.Transform, "BtnAttackTitan", UiControllTitan.AttackLabel, ButtonSize, BottomRight, new Vector2(-40, 320),
            titan.OnClickAttack);
        var zoom = ZoomSlider(root.Transform, ragdoll.ControlCamZoomTest);
        ragdoll.close = titan.close = close;
        ragdoll.slider = titan.slider = zoom;

        var control = panel.AddComponent<UIControl>();
        control.character = ragdoll;
        control.controllTitan = titan;
        control.btnControllCharacters = [attack.GameObject, jump.GameObject, ragdoll.btnPickUp.GameObject];
        control.btnControllTitans = [titan.btnFly.GameObject, titan.btnAttack.GameObject];
        panel.AddComponent(new DirectControlDesktopInput { moveStick = move, attackStick = attack, ragdollPanel = ragdoll, titanPanel = titan });

        shell.Hub.UIControl = panel;
        shell.Camera.uiControll = panel;
        return control;
    }

    /// <summary>The enabled panel of the panel object: the ragdoll's or the titan's.</summary>
    private static ControllCharacter? ControlOf(GameObject panel)
    {
        var ragdoll = panel.GetComponent<UiControllCharacter>();
        return ragdoll is { Enabled: true } ? ragdoll : panel.GetComponent<UiControllTitan>();
    }

    private static Slider ZoomSlider(Transform root, Action applied)
    {
        GameUi.Label(root, "Zoom label", "ZOOM", new Vector2(100, 40), new Vector2(0.5f, 1), new Vector2(-250, -36));
        var slider = UiFactory.CreateSlider(root, "Zoom", new Vector2(360, 36));
        slider.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(360, 36), new Vector2(0, -40));
        slider.OnValueChanged.AddListener(_ => applied());
        return slider;
    }

    private static void Place(GameObject go, Vector2 anchor, Vector2 position)
    {
        var rect = go.GetComponent<RectTransform>()!;
        rect.Place(anchor, rect.SizeDelta, position);
    }
}
