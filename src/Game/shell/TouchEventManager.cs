using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// The one place where touches become game input: polls the first two touches every frame and raises the six touch
/// events (screen pixels), deciding taps (released within 0.15 s of game time), holds and double taps (a press within
/// 0.3 s of the previous one). A press during which a second finger comes down is a pinch, never a tap.
/// </summary>
/// <remarks>
/// The hub's own reactions run before every subscriber of the same event, so a tap is reported from inside the
/// release, before any other <see cref="FirstPointUp"/> handler. Subscribers add their handlers when they start and
/// remove them when they are destroyed. On the desktop the input source turns the mouse into touches (left button:
/// first finger, right button while the left is held: second finger, wheel: a pinch).
/// </remarks>
public partial class TouchEventManager : Singleton<TouchEventManager>, IUpdatable
{
    /// <summary>First finger pressed (not part of a double tap); screen position.</summary>
    public event Action<Vector2>? FirstPointDown;

    /// <summary>First finger released; screen position.</summary>
    public event Action<Vector2>? FirstPointUp;

    /// <summary>Second finger pressed; screen position.</summary>
    public event Action<Vector2>? SecondPointDown;

    /// <summary>Second finger released; also raised with the first finger's position before a lone first finger's release once a second finger has touched.</summary>
    public event Action<Vector2>? SecondPointUp;

    /// <summary>A tap: the first finger was released less than <see cref="singleClickThreshold"/> after its press.</summary>
    public event Action<Vector2>? FirstPointSingleClick;

    /// <summary>The first finger has been down longer than <see cref="singleClickThreshold"/>: the press is a hold.</summary>
    public event Action? SingleCancel;

    /// <summary>True from a press that raised <see cref="FirstPointDown"/> until that finger's release or until no touch is left.</summary>
    public bool firstPointIsTouchDown;

    public bool secondPointIsTouchDown;

    /// <summary>Whether the latest press that raised <see cref="FirstPointDown"/> began over the UI.</summary>
    public bool lastClickOnUI;

    /// <summary>Set when a second finger first touches; stays set while the hub lives.</summary>
    public bool secondHolding;

    /// <summary>Pick radius at the closest zoom, world units.</summary>
    public float minSelectRadius = 0.25f;

    /// <summary>Pick radius at the farthest zoom, world units.</summary>
    public float maxSelectRadius = 1f;

    /// <summary>The camera whose zoom widens the pick radius.</summary>
    public CameraDrag? cameraController;

    /// <summary>Latest screen position of touch 0; (0, 0) when absent.</summary>
    public Vector2 firstPointPosition;

    /// <summary>Latest screen position of touch 1; (0, 0) when absent.</summary>
    public Vector2 secondPointPosition;

    /// <summary>Seconds of game time a press may last and still be a tap; default 0.15.</summary>
    public float singleClickThreshold = 0.15f;

    /// <summary>Game time counted since the current press, seconds.</summary>
    public float singleClickDelta;

    /// <summary>A tap is still possible for the current press.</summary>
    public bool singleClickProcessing;

    /// <summary>Seconds between two presses that make a double tap; default 0.3.</summary>
    public float doubleClickThreshold = 0.3f;

    /// <summary>Game time of the latest first-finger press, double taps included; none before the first press.</summary>
    public float lastClickTime = float.NegativeInfinity;

    private static readonly RunSlot<bool> underControl = new();

    /// <summary>True while a ragdoll or titan is under direct control; lives for a run.</summary>
    public static bool doubleClick { get => underControl.Value; set => underControl.Value = value; }

    /// <summary>Polls the touches, except while the game is paused (a full-screen ad is up and takes the input).</summary>
    public void Update()
    {
        if (Runtime.Current.Time.IsPaused) return;
        var touches = Input.State.Touches;
        Poll(touches, Time.DeltaTime, Time.Now);
    }

    /// <summary>One frame of the hub: the tap timer, then touch 0, then touch 1.</summary>
    internal void Poll(IReadOnlyList<Touch> touches, float frameTime, float now)
    {
        AdvanceTapTimer(frameTime);
        if (touches.Count == 0)
        {
            firstPointPosition = Vector2.Zero;
            firstPointIsTouchDown = false;
        }
        else
        {
            PollFirst(touches, now);
        }

        if (touches.Count >= 2)
        {
            PollSecond(touches[1]);
        }
        else
        {
            secondPointPosition = Vector2.Zero;
            secondPointIsTouchDown = false;
        }
    }

    /// <summary>Handlers subscribed to the six events (a destroyed subscriber leaves none behind).</summary>
    internal int HandlerCount =>
        Count(FirstPointDown) + Count(FirstPointUp) + Count(SecondPointDown) + Count(SecondPointUp) + Count(FirstPointSingleClick) + Count(SingleCancel);

    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    public static bool IsControllDoubleClick() => doubleClick;

    public static void SetBoolDoubleClick(bool value) => doubleClick = value;

    /// <summary>The first finger's world point (z 0) through the main camera.</summary>
    public Vector3 firstPointInWorldPoint => new(WorldPick.ToWorld(firstPointPosition), 0);

    /// <summary>The second finger's world point (z 0) through the main camera.</summary>
    public Vector3 secondPointInWorldPoint => new(WorldPick.ToWorld(secondPointPosition), 0);

    /// <summary>The 2D world point of a screen position through the main camera.</summary>
    public Vector2 GetWorldPos(Vector2 screen) => WorldPick.ToWorld(screen);

    private void AdvanceTapTimer(float frameTime)
    {
        if (!singleClickProcessing) return;
        singleClickDelta += frameTime;
        if (singleClickDelta <= singleClickThreshold) return;
        singleClickProcessing = false;
        singleClickDelta = 0;
        SafeEvent.Raise(SingleCancel, nameof(SingleCancel));
    }

    private void PollFirst(IReadOnlyList<Touch> touches, float now)
    {
        var touch = touches[0];
        firstPointPosition = touch.Position;
        if (touch.Phase == TouchPhase.Began)
        {
            if (now - lastClickTime < doubleClickThreshold)
            {
                DoubleClick(touch.Position);
            }
            else
            {
                lastClickOnUI = IsPointerOverUIElement();
                RaiseFirstPointDown(touch.Position);
                firstPointIsTouchDown = true;
            }
            lastClickTime = now;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            if (secondHolding && touches.Count == 1)
            {
                SafeEvent.Raise(SecondPointUp, touch.Position, nameof(SecondPointUp));
                secondPointIsTouchDown = false;
            }
            RaiseFirstPointUp(touch.Position);
            firstPointIsTouchDown = false;
        }
    }

    private void PollSecond(Touch touch)
    {
        secondPointPosition = touch.Position;
        if (touch.Phase == TouchPhase.Began)
        {
            singleClickProcessing = false;
            SafeEvent.Raise(SecondPointDown, touch.Position, nameof(SecondPointDown));
            secondPointIsTouchDown = true;
            secondHolding = true;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            SafeEvent.Raise(SecondPointUp, touch.Position, nameof(SecondPointUp));
            secondPointIsTouchDown = false;
        }
    }

    private void RaiseFirstPointDown(Vector2 position)
    {
        singleClickDelta = 0;
        singleClickProcessing = true;
        SafeEvent.Raise(FirstPointDown, position, nameof(FirstPointDown));
    }

    private void RaiseFirstPointUp(Vector2 position)
    {
        if (singleClickProcessing && singleClickDelta < singleClickThreshold) SafeEvent.Raise(FirstPointSingleClick, position, nameof(FirstPointSingleClick));
        singleClickProcessing = false;
        SafeEvent.Raise(FirstPointUp, position, nameof(FirstPointUp));
    }
}
