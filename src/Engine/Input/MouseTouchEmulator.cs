using System.Numerics;

namespace Engine;

/// <summary>
/// The phone's gestures made with a mouse: the left button is the first finger (id 0); the right button while the
/// left is held is a second finger (id 1) at the pointer while the first stays where it was. A click that starts
/// and ends between two frames is a finger pressed on one frame and lifted on the next, so it is a tap.
/// </summary>
/// <remarks>
/// The wheel (left button up) is a pinch around the pointer: the first step presses two fingers
/// <see cref="PinchStartPixels"/> apart; each step moves the second finger <see cref="PinchStepPixels"/> further
/// away (a step away from the player) or closer (towards), <see cref="PinchMovePixels"/> a frame (smaller wheel
/// moves add up); the fingers stay down while the wheel turns and lift <see cref="PinchLingerSeconds"/> after the
/// last move, so quick steps are one continuing pinch.
/// When the fingers would come closer than <see cref="PinchMinPixels"/> or further apart than
/// <see cref="PinchMaxPixels"/>, the second finger is lifted and put down again at the starting distance, as a
/// player re-grips, and the pinch goes on.
/// </remarks>
public sealed class MouseTouchEmulator
{
    /// <summary>Change of the pinch fingers' distance per wheel step, in pixels.</summary>
    public const float PinchStepPixels = 120f;

    /// <summary>Change of the pinch fingers' distance per frame while a step is under way, in pixels.</summary>
    public const float PinchMovePixels = 40f;

    /// <summary>Starting distance of the pinch fingers, in pixels.</summary>
    public const float PinchStartPixels = 200f;

    /// <summary>Closest the pinch fingers come before the second re-grips, in pixels.</summary>
    public const float PinchMinPixels = 40f;

    /// <summary>Furthest apart the pinch fingers go before the second re-grips, in pixels.</summary>
    public const float PinchMaxPixels = 600f;

    /// <summary>
    /// Seconds the pinch fingers stay down after the wheel's last step: longer than a double tap's 0.3 s window, so
    /// the press of the next pinch is never read as the second press of a double tap.
    /// </summary>
    public const float PinchLingerSeconds = 0.35f;

    private readonly ButtonFinger first = new();
    private readonly ButtonFinger second = new();
    private bool pinching;
    private bool regripping;
    private Vector2 pinchAnchor;
    private float pinchDistance;
    private float pinchDue;
    private float pinchIdle;

    /// <summary>Presses, moves and releases fingers in <paramref name="contacts"/> for this frame's mouse state.</summary>
    /// <param name="seconds">Real time since the previous frame; it times the end of a pinch.</param>
    public void Update(TouchContacts contacts, Vector2 pointer, ButtonFrame left, ButtonFrame right, float wheel, float seconds)
    {
        first.Take(left);
        second.Take(right);
        var leftActive = left.Held || left.WentDown;
        if (pinching)
        {
            if (leftActive) EndPinch(contacts, keepFirst: true);
            else Pinch(contacts, wheel, seconds);
            return;
        }
        if (wheel != 0 && !leftActive && contacts.Count == 0)
        {
            StartPinch(contacts, pointer, wheel);
            return;
        }
        Fingers(contacts, pointer);
    }

    private void Fingers(TouchContacts contacts, Vector2 pointer)
    {
        if (!first.Next())
        {
            contacts.ReleaseAll();
            second.Reset();
            return;
        }
        if (!contacts.IsDown(0)) contacts.Press(0, pointer);
        if (second.Next())
        {
            if (contacts.IsDown(1)) contacts.Move(1, pointer);
            else contacts.Press(1, pointer);
            return;
        }
        contacts.Release(1);
        contacts.Move(0, pointer);
    }

    private void StartPinch(TouchContacts contacts, Vector2 pointer, float wheel)
    {
        pinching = true;
        regripping = false;
        pinchAnchor = pointer - new Vector2(PinchStartPixels / 2, 0);
        pinchDistance = PinchStartPixels;
        pinchDue = wheel * PinchStepPixels;
        pinchIdle = 0;
        contacts.Press(0, pinchAnchor);
        PlaceSecond(contacts);
    }

    /// <summary>One frame of a pinch: a re-grip in progress, else one move of the spread still due, else the idle count that ends it.</summary>
    private void Pinch(TouchContacts contacts, float wheel, float seconds)
    {
        if (wheel != 0)
        {
            pinchDue += wheel * PinchStepPixels;
            pinchIdle = 0;
        }
        if (regripping)
        {
            regripping = false;
            pinchDistance = PinchStartPixels;
            PlaceSecond(contacts);
            return;
        }
        if (MathF.Abs(pinchDue) >= PinchMovePixels)
        {
            var step = MathF.CopySign(PinchMovePixels, pinchDue);
            var target = pinchDistance + step;
            if (target < PinchMinPixels || target > PinchMaxPixels)
            {
                contacts.Release(1);
                regripping = true;
                return;
            }
            pinchDue -= step;
            pinchDistance = target;
            PlaceSecond(contacts);
            return;
        }
        pinchIdle += seconds;
        if (pinchIdle >= PinchLingerSeconds) EndPinch(contacts, keepFirst: false);
    }

    /// <summary>Lifts both fingers; a left press that ended the pinch keeps its states for the frames that follow.</summary>
    private void EndPinch(TouchContacts contacts, bool keepFirst)
    {
        contacts.ReleaseAll();
        pinching = false;
        if (!keepFirst) first.Reset();
        second.Reset();
    }

    /// <summary>The second finger at the current distance to the right of the first (pressed when it is not down).</summary>
    private void PlaceSecond(TouchContacts contacts) => contacts.Press(1, pinchAnchor + new Vector2(pinchDistance, 0));

    /// <summary>
    /// One button as one finger's states, one per frame: a click between two frames becomes down on one frame and up
    /// on the next, a release and new press between two frames up then down.
    /// </summary>
    private sealed class ButtonFinger
    {
        private const int MaxDue = 4;
        private readonly Queue<bool> due = new(MaxDue);
        private bool state;
        private bool latest;

        public void Take(ButtonFrame button)
        {
            if (button.ClickedBetweenFrames)
            {
                Add(true);
                Add(false);
            }
            else if (button.PressedAgainBetweenFrames)
            {
                Add(false);
                Add(true);
            }
            else
            {
                Add(button.Held);
            }
        }

        /// <summary>The finger's state for this frame: the oldest one due, else the last one.</summary>
        public bool Next()
        {
            if (due.Count > 0) state = due.Dequeue();
            return state;
        }

        /// <summary>Forgets what is due; the finger is up.</summary>
        public void Reset()
        {
            due.Clear();
            state = latest = false;
        }

        private void Add(bool down)
        {
            if (down == latest || due.Count == MaxDue) return;
            due.Enqueue(down);
            latest = down;
        }
    }
}
