using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Ragdoll;

/// <summary>
/// The control panel's move stick: a knob on a background whose positions are world points through the main camera
/// (the images themselves are UI, so they stay put on the screen while the camera follows the character). A press on
/// the touch area recentres both under the finger, a drag moves the knob up to <see cref="_joystickRadius"/> from the
/// centre, and <see cref="GetDir"/> is the knob's direction; a release puts both back at the rest place.
/// </summary>
/// <remarks>
/// The touch area is this object's own rectangle: the small active one (<see cref="handleRec"/>, around the stick's
/// rest place) while the panel's extra UI is shown, the large default one (<see cref="defaultRec"/>) otherwise.
/// </remarks>
public class JoystickMove : Component, IUpdatable, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    /// <summary>Units of the background's rectangle height per world unit of the knob's reach, at <see cref="ReferenceCameraSize"/>.</summary>
    public const float RadiusDivisor = 250f;

    /// <summary>Orthographic size at which the reach is the background's height / <see cref="RadiusDivisor"/>; it grows and shrinks with the zoom.</summary>
    public const float ReferenceCameraSize = 5f;

    /// <summary>Vectors this long or shorter, world units, have no direction.</summary>
    public const float ZeroLength = 0.00001f;

    private static readonly RunSlot<JoystickMove?> first = new();

    /// <summary>The first move stick created (later ones do not replace it), or none.</summary>
    public static JoystickMove? instance => first.Live();

    /// <summary>The knob.</summary>
    public GameObject? joystick;

    /// <summary>The knob's background.</summary>
    public GameObject? joystickBg;

    /// <summary>The knob's unit direction from the last drag; zero after a release.</summary>
    public Vector2 joystickVec;

    /// <summary>Centre of the background, world point; refreshed every frame.</summary>
    public Vector2 joystickTouchPos;

    /// <summary>The rest place (centre of <see cref="handleRec"/>), world point; refreshed every frame.</summary>
    public Vector2 joystickOriginalPos;

    /// <summary>
    /// How far the knob may leave the centre, world units: the background's height / <see cref="RadiusDivisor"/> at the
    /// reference zoom, scaled with the camera's zoom so that the knob reaches the same place on the screen at every zoom.
    /// </summary>
    public float _joystickRadius;

    /// <summary>The stick's rest place and the touch area's active rectangle.</summary>
    public RectTransform? handleRec;

    /// <summary>The touch area's default rectangle.</summary>
    public RectTransform? defaultRec;

    /// <summary>Set by a press, except a second finger's press while the attack stick is idle; cleared on release.</summary>
    public bool isMoveFirst;

    /// <summary>The attack stick.</summary>
    public VariableJoystick? joystickAttack;

    /// <summary>The stick is pressed.</summary>
    public bool isMoveJoystick;

    protected override void Awake() => first.TryAdopt(this);

    protected override void OnDestroy() => first.Release(this);

    protected override void Start() => Update();

    public void Update()
    {
        joystickOriginalPos = RestPos;
        joystickTouchPos = TouchPos;
        if (RectOf(joystickBg) is { } background) _joystickRadius = background.Rect.Height / RadiusDivisor * ZoomScale;
    }

    /// <summary>A stick hidden while held gets no release from its finger: it lets go here.</summary>
    protected override void OnDisable()
    {
        if (isMoveJoystick) PointerUp();
    }

    /// <summary>The press: the knob and the background jump under the finger.</summary>
    public void PointerDown(PointerEventData data)
    {
        isMoveJoystick = true;
        var secondFinger = IsSecondFinger(data);
        if (!secondFinger || joystickAttack is { isMoveAttack: true }) isMoveFirst = true;
        Log.Dev((secondFinger ? "ZovClick" : "ZovInput") + data.Position);
        var p = WorldPick.ToWorld(data.Position);
        MoveTo(joystick, p);
        MoveTo(joystickBg, p);
        joystickTouchPos = TouchPos;
    }

    /// <summary>A drag while pressed: the knob follows the finger, at most <see cref="_joystickRadius"/> from the centre.</summary>
    public void Drag(PointerEventData data)
    {
        if (!isMoveJoystick) return;
        joystickTouchPos = TouchPos;
        var v = WorldPick.ToWorld(data.Position) - joystickTouchPos;
        var length = v.Length();
        joystickVec = length > ZeroLength ? v / length : Vector2.Zero;
        MoveTo(joystick, joystickTouchPos + joystickVec * MathF.Min(length, _joystickRadius));
        Log.Dev(GetDir().X + "ZovESAASD");
    }

    /// <summary>The release: knob and background go back to the rest place.</summary>
    public void PointerUp()
    {
        joystickVec = Vector2.Zero;
        joystickOriginalPos = RestPos;
        MoveTo(joystick, joystickOriginalPos);
        MoveTo(joystickBg, joystickOriginalPos);
        isMoveJoystick = false;
        isMoveFirst = false;
    }

    /// <summary>The unit vector from the background's centre to the knob; zero when they are no more than <see cref="ZeroLength"/> apart.</summary>
    public Vector2 GetDir()
    {
        var d = GetPos() - TouchPos;
        var length = d.Length();
        return length > ZeroLength ? d / length : Vector2.Zero;
    }

    /// <summary>The knob's world point.</summary>
    public Vector2 GetPos() => RectOf(joystick) is { } knob ? WorldOf(knob) : joystickTouchPos;

    public bool isMove() => isMoveJoystick;

    /// <summary>The touch area shrinks to the active rectangle around the stick.</summary>
    public void SetRecActive() => TakePlaceOf(handleRec);

    /// <summary>The touch area grows to the default rectangle.</summary>
    public void SetRecDef() => TakePlaceOf(defaultRec);

    void IPointerDownHandler.OnPointerDown(PointerEventData data) => PointerDown(data);

    void IDragHandler.OnDrag(PointerEventData data) => Drag(data);

    void IPointerUpHandler.OnPointerUp(PointerEventData data) => PointerUp();

    public void OnInitializePotentialDrag(PointerEventData data) => data.UseDragThreshold = false;

    private static float ZoomScale => (Camera.Main?.OrthographicSize ?? ReferenceCameraSize) / ReferenceCameraSize;

    private Vector2 TouchPos => RectOf(joystickBg) is { } background ? WorldOf(background) : joystickTouchPos;

    private Vector2 RestPos => handleRec != null ? WorldOf(handleRec) : joystickOriginalPos;

    private void TakePlaceOf(RectTransform? place)
    {
        if (place == null) return;
        var area = GameObject.GetOrAddComponent<RectTransform>();
        area.SizeDelta = place.SizeDelta;
        area.AnchoredPosition = place.AnchoredPosition;
    }

    /// <summary>A press by a finger other than the first one down.</summary>
    private static bool IsSecondFinger(PointerEventData data)
    {
        var touches = Input.State.Touches;
        return touches.Count > 1 && data.PointerId != touches[0].FingerId;
    }

    private static RectTransform? RectOf(GameObject? go) => go.Exists() ? go.GetComponent<RectTransform>() : null;

    private static Vector2 WorldOf(RectTransform rect) => WorldPick.ToWorld(rect.ScreenRect.Center);

    private static void MoveTo(GameObject? go, Vector2 world) => RectOf(go)?.MoveCenterTo(WorldPick.ToScreen(world));
}
