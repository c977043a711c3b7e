using Engine;
using Engine.UI;
using Game.Shell;
using Game.Tools;

namespace Game.Ragdoll;

/// <summary>
/// Base of the two direct-control panels (<see cref="UiControllCharacter"/> for ragdolls and the titans' panel), which
/// share one panel object: the camera zoom slider, the move and attack sticks, the close button, and the set-up when
/// control begins (<see cref="SetUpWhenGoControll"/>: the HUD hides and, on every map but map 0, the camera follows
/// the body within the map's bounds for control).
/// </summary>
public abstract class ControllCharacter : Component
{
    /// <summary>Closest orthographic size the zoom slider gives, at 0.</summary>
    public const float MinSliderSize = 2;

    /// <summary>Farthest orthographic size the zoom slider gives, at 1.</summary>
    public const float MaxSliderSize = 8;

    /// <summary>Camera zoom, 0 (closest) to 1.</summary>
    public Slider? slider;

    public VariableJoystick? attackCtrl;

    public JoystickMove? moveCtrl2;

    /// <summary>Background colours of the attack stick at rest and in use (the stick keeps its look).</summary>
    public Color colorDefault = Color.White, colorActive = Color.White;

    public ButtonClick? close;

    /// <summary>The scene's properties panel, whose HUD groups the panel hides and shows.</summary>
    public PropertiesPanelController? propertiesPanel;

    /// <summary>The scene's camera controller, found when control begins (not on map 0).</summary>
    [NoCopy] public CameraDrag? cameraDrag;

    /// <summary>The slider shows the camera's zoom; the close button closes whichever panel is enabled.</summary>
    protected override void Start()
    {
        ControlCamZoom();
        close?.onClick.AddListener(CloseWhenEnabled);
    }

    /// <summary>
    /// The set-up common to both panels when control begins: the HUD's control-hidden and in-control groups hide and
    /// the item bar lets go of its choice; the slider shows the camera's zoom; then, except on map 0, the camera
    /// follows (<see cref="SetTarget"/>) within the map's bounds for control.
    /// </summary>
    public virtual void SetUpWhenGoControll()
    {
        propertiesPanel?.HideUIWhenControl(false);
        propertiesPanel?.HideUIInControl(false);
        var bar = ItemBarController.InstanceIfAny;
        bar?.HidePopup();
        bar?.ClearSelected();
        ControlCamZoom();
        var map = SceneController.currentMap;
        if (map == 0) return;
        cameraDrag = FindFirstObjectByType<CameraDrag>();
        if (cameraDrag == null) return;
        SetTarget();
        ControlCameraBounds.For(map).ApplyTo(cameraDrag);
    }

    /// <summary>Gives the camera the body to follow; nothing in the base.</summary>
    public virtual void SetTarget() { }

    /// <summary>The move stick's touch area shrinks to the stick, clear of the HUD parts shown beside it.</summary>
    public virtual void ShowUi() => moveCtrl2?.SetRecActive();

    /// <summary>Closes the panel and hands the body back; the base close action in the base.</summary>
    public virtual void OnClickClose() => EvenWhenOnClickClose();

    /// <summary>The slider shows the main camera's orthographic size s as (s − 2) / 6, without applying it.</summary>
    public void ControlCamZoom()
    {
        if (slider != null && Camera.Main is { } view) slider.SetValueWithoutNotify(SliderValueOf(view.OrthographicSize));
    }

    /// <summary>The slider's change reaction: the main camera's orthographic size becomes <see cref="SizeOf"/> the slider's value.</summary>
    public void ControlCamZoomTest()
    {
        if (slider == null || Camera.Main is not { } view) return;
        view.OrthographicSize = SizeOf(slider.Value);
        Log.Dev(view.OrthographicSize + "ZovESQS");
    }

    /// <summary>Orthographic size for a slider value: value × 6 + 2, limited to 2..8.</summary>
    public static float SizeOf(float sliderValue) =>
        Math.Clamp(sliderValue * (MaxSliderSize - MinSliderSize) + MinSliderSize, MinSliderSize, MaxSliderSize);

    /// <summary>Slider value for an orthographic size: (size − 2) / 6 (the slider limits it to its range).</summary>
    public static float SliderValueOf(float size) => (size - MinSliderSize) / (MaxSliderSize - MinSliderSize);

    /// <summary>The base close action: the HUD comes back, direct control ends for the touch hub, and the panel hides.</summary>
    public void EvenWhenOnClickClose()
    {
        propertiesPanel?.HideUIWhenControl(true);
        TouchEventManager.doubleClick = false;
        propertiesPanel?.HideUIInControl(true);
        GameObject.SetActive(false);
    }

    /// <summary>The camera stops following, when it was found.</summary>
    protected void StopFollowing() => cameraDrag?.SetPosFollow(null);

    private void CloseWhenEnabled()
    {
        if (Enabled) OnClickClose();
    }
}
