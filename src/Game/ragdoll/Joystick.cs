using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Ragdoll;

/// <summary>Which axes an on-screen stick reports.</summary>
public enum AxisOptions
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}

/// <summary>
/// Base of the on-screen sticks drawn on a canvas: a press or drag on it moves the handle inside the background and
/// sets <see cref="Direction"/>, each axis from -1 to 1 (below <see cref="DeadZone"/> the input is zero, longer
/// inputs are cut to length 1); a release, or the stick being hidden, centres it. An axis may be snapped to -1, 0 or 1.
/// </summary>
/// <remarks>
/// The UI is drawn over the screen, so the positions a stick keeps of its images (<see cref="posDef"/>) are screen
/// points; the variants place their background inside the stick's own rectangle.
/// </remarks>
public class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>Half-angles of the snapping sectors, degrees from straight up: horizontal snaps to 0 near the vertical, vertical near the horizontal.</summary>
    public const float HorizontalDeadAngle = 22.5f, VerticalDeadAngle = 67.5f;

    /// <summary>Image of the first child (the background), taken when it starts unless set.</summary>
    public Image? joyStickBG;

    /// <summary>Image of the second child (the handle), taken when it starts unless set.</summary>
    public Image? joyStickHandle;

    /// <summary>How far the handle may travel, in background radii.</summary>
    public float handleRange = 1;

    /// <summary>Input length below which the input is zero.</summary>
    public float deadZone;

    public AxisOptions axisOptions = AxisOptions.Both;

    public bool snapX;

    public bool snapY;

    public RectTransform? background;

    public RectTransform? handle;

    /// <summary>The stick's own rectangle, found when it starts.</summary>
    public RectTransform? baseRect;

    /// <summary>The canvas among its parents, found when it starts.</summary>
    public Canvas? canvas;

    /// <summary>The current input, each axis -1..1.</summary>
    public Vector2 input;

    /// <summary>Screen point of the background image's centre when the stick started.</summary>
    public Vector2 posDef;

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;

    public Vector2 Direction => new(Horizontal, Vertical);

    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOptions
    {
        get => axisOptions;
        set => axisOptions = value;
    }

    public bool SnapX
    {
        get => snapX;
        set => snapX = value;
    }

    public bool SnapY
    {
        get => snapY;
        set => snapY = value;
    }

    protected override void Start()
    {
        var children = Transform.Children;
        if (joyStickBG == null && children.Count > 0) joyStickBG = children[0].GameObject.GetComponent<Image>();
        if (joyStickHandle == null && children.Count > 1) joyStickHandle = children[1].GameObject.GetComponent<Image>();
        if (joyStickBG != null) posDef = joyStickBG.RectTransform.ScreenRect.Center;
        HandleRange = handleRange;
        DeadZone = deadZone;
        baseRect = GetComponent<RectTransform>();
        canvas = Canvas.RootOf(GameObject);
        if (canvas == null) Log.Error("The Joystick is not placed inside a canvas");
        if (background != null) background.Pivot = new Vector2(0.5f);
        if (handle == null) return;
        handle.AnchorMin = handle.AnchorMax = handle.Pivot = new Vector2(0.5f);
        handle.AnchoredPosition = Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    public virtual void OnPointerDown(PointerEventData data) => OnDrag(data);

    public void OnDrag(PointerEventData data)
    {
        if (background == null || handle == null) return;
        var area = background.ScreenRect;
        var centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        var radius = background.SizeDelta / 2;
        var scale = canvas?.ScaleFactor ?? 1;
        input = (data.Position - centre) / (radius * scale);
        if (axisOptions == AxisOptions.Horizontal) input.Y = 0;
        else if (axisOptions == AxisOptions.Vertical) input.X = 0;
        var magnitude = input.Length();
        HandleInput(magnitude, magnitude > 0 ? input / magnitude : Vector2.Zero, radius);
        handle.AnchoredPosition = input * radius * handleRange;
    }

    /// <summary>Inputs within the dead zone become zero; longer than 1, they are cut to length 1.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (magnitude > deadZone)
        {
            if (magnitude > 1) input = normalised;
        }
        else
        {
            input = Vector2.Zero;
        }
    }

    public void OnPointerUp(PointerEventData data) => Release();

    /// <summary>A stick hidden while held gets no release from its pointer: it lets go here, so it is at rest when shown again.</summary>
    protected override void OnDisable() => Release();

    /// <summary>The release: the input and the handle go back to the centre.</summary>
    protected virtual void Release()
    {
        input = Vector2.Zero;
        if (handle != null) handle.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// A screen point as an anchored position of the background inside the stick's own rectangle: the point in that
    /// rectangle's local space, minus the background's anchor times the rectangle's size, plus its pivot times its size.
    /// </summary>
    public Vector2 ScreenPointToAnchoredPosition(Vector2 screenPoint)
    {
        if (baseRect == null || background == null) return Vector2.Zero;
        var size = baseRect.Rect.Size;
        return baseRect.ScreenToLocal(screenPoint) - background.AnchorMax * size + baseRect.Pivot * size;
    }

    /// <summary>
    /// Snaps one axis to -1, 0 or 1. With both axes, the angle between the input and straight up decides: the
    /// horizontal axis is 0 within 22.5° of the vertical, the vertical axis 0 within 22.5° of the horizontal.
    /// </summary>
    private float SnapFloat(float value, AxisOptions snapAxis)
    {
        if (value == 0) return 0;
        if (axisOptions == AxisOptions.Both)
        {
            var angle = AngleFromUp(input);
            if (snapAxis == AxisOptions.Horizontal)
                return angle < HorizontalDeadAngle || angle > 180 - HorizontalDeadAngle ? 0 : MathF.Sign(value);
            return angle > VerticalDeadAngle && angle < 180 - VerticalDeadAngle ? 0 : MathF.Sign(value);
        }
        return MathF.Sign(value);
    }

    private static float AngleFromUp(Vector2 v)
    {
        var length = v.Length();
        if (length <= 0) return 0;
        return MathF.Acos(Math.Clamp(v.Y / length, -1, 1)) * Mathf.Rad2Deg;
    }
}
