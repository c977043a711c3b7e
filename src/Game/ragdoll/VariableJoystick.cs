using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Ragdoll;

/// <summary>Where a <see cref="VariableJoystick"/>'s background is.</summary>
public enum JoystickType
{
    /// <summary>Always shown at its place in the scene.</summary>
    Fixed = 0,

    /// <summary>Hidden until pressed; appears under the press.</summary>
    Floating = 1,

    /// <summary>Appears under the press and trails the finger once it is dragged past the move threshold.</summary>
    Dynamic = 2,
}

/// <summary>
/// The control panel's attack stick: a <see cref="Joystick"/> whose background sits fixed, appears where it is
/// pressed, or follows the finger. It knows whether the move stick was pressed first (<see cref="isMoveAttack"/>).
/// </summary>
public class VariableJoystick : Joystick
{
    /// <summary>Input length, in background radii, past which a <see cref="JoystickType.Dynamic"/> background follows the finger; 1.</summary>
    public float moveThreshold = 1;

    public JoystickType joystickType = JoystickType.Fixed;

    /// <summary>The background's anchored position when the stick started: where a fixed stick shows.</summary>
    public Vector2 fixedPosition;

    /// <summary>Pressed while the move stick had been pressed first.</summary>
    public bool isMoveAttack;

    /// <summary>On release the images go back to where they were when the stick started; false until <see cref="SetBoolHide"/>.</summary>
    public bool isHide;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    protected override void Start()
    {
        base.Start();
        MoveThreshold = moveThreshold;
        if (background != null) fixedPosition = background.AnchoredPosition;
        SetMode(joystickType);
    }

    /// <summary>A fixed stick shows its background at <see cref="fixedPosition"/>; the other kinds hide it until pressed.</summary>
    public void SetMode(JoystickType type)
    {
        joystickType = type;
        if (background == null) return;
        if (type == JoystickType.Fixed) background.AnchoredPosition = fixedPosition;
        background.GameObject.SetActive(type == JoystickType.Fixed);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        if (JoystickMove.instance is { isMoveFirst: true }) isMoveAttack = true;
        if (joystickType != JoystickType.Fixed && background != null)
        {
            background.AnchoredPosition = ScreenPointToAnchoredPosition(data.Position);
            background.GameObject.SetActive(true);
        }
        base.OnPointerDown(data);
    }

    /// <summary>A dynamic stick's background moves towards the finger by the part of the input beyond the threshold; then the base handling.</summary>
    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (joystickType == JoystickType.Dynamic && magnitude > moveThreshold && background != null)
            background.AnchoredPosition += normalised * (magnitude - moveThreshold) * radius;
        base.HandleInput(magnitude, normalised, radius);
    }

    protected override void Release()
    {
        if (joystickType != JoystickType.Fixed) background?.GameObject.SetActive(false);
        isMoveAttack = false;
        base.Release();
        if (isHide) DefaultPos();
    }

    /// <summary>Puts the background and handle images at a screen point.</summary>
    public void SetPos(Vector2 screenPoint)
    {
        joyStickBG?.RectTransform.MoveCenterTo(screenPoint);
        joyStickHandle?.RectTransform.MoveCenterTo(screenPoint);
    }

    /// <summary>Puts both images back where the background was when the stick started (<see cref="Joystick.posDef"/>).</summary>
    public void DefaultPos() => SetPos(posDef);

    /// <summary>Shows or hides both images.</summary>
    public void SetActive(bool isActive)
    {
        joyStickBG?.GameObject.SetActive(isActive);
        joyStickHandle?.GameObject.SetActive(isActive);
    }

    public void SetBoolHide(bool hide) => isHide = hide;

    /// <summary>Accepted and ignored: the background keeps its look whether the stick is in use or at rest.</summary>
    public void SetOpacityBg(Color color) { }
}
