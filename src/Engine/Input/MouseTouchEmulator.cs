using System.Numerics;

namespace Engine;

/// <summary>
/// The phone's gestures made with a mouse: the left button is the first finger (id 0); the right button while the
/// left is held is a second finger (id 1) at the pointer while the first stays where it was; a wheel step (left
/// button up) is a short pinch around the pointer: two fingers <see cref="PinchStartPixels"/> apart whose distance
/// grows by <see cref="PinchStepPixels"/> per step away from the player (shrinks towards): pressed on the step's
/// frame, spread on the next, lifted on the frame after the last step.
/// </summary>
public sealed class MouseTouchEmulator
{
    /// <summary>Change of the pinch fingers' distance per wheel step, in pixels.</summary>
    public const float PinchStepPixels = 40f;

    /// <summary>Starting distance of the pinch fingers, in pixels.</summary>
    public const float PinchStartPixels = 200f;

    private Vector2 pinchCentre;
    private float pinchDistance;
    private bool pinching;
    private bool moveDue;

    /// <summary>Presses, moves and releases fingers in <paramref name="contacts"/> for this frame's mouse state.</summary>
    public void Update(TouchContacts contacts, Vector2 pointer, bool left, bool right, float wheel)
    {
        if (pinching || (wheel != 0 && !left)) Pinch(contacts, pointer, wheel);
        else Fingers(contacts, pointer, left, right);
    }

    private static void Fingers(TouchContacts contacts, Vector2 pointer, bool left, bool right)
    {
        if (!left)
        {
            contacts.ReleaseAll();
            return;
        }
        if (!contacts.IsDown(0)) contacts.Press(0, pointer);
        if (right)
        {
            if (contacts.IsDown(1)) contacts.Move(1, pointer);
            else contacts.Press(1, pointer);
            return;
        }
        contacts.Release(1);
        contacts.Move(0, pointer);
    }

    /// <summary>The first step presses both fingers; the next frame moves them to the new spread (further steps add to it); a frame with nothing left to show lifts them.</summary>
    private void Pinch(TouchContacts contacts, Vector2 pointer, float wheel)
    {
        if (!pinching)
        {
            contacts.ReleaseAll();
            pinching = true;
            pinchCentre = pointer;
            pinchDistance = PinchStartPixels;
            PlaceFingers(contacts);
            Spread(wheel);
            return;
        }
        if (wheel != 0) Spread(wheel);
        if (moveDue)
        {
            moveDue = false;
            PlaceFingers(contacts);
            return;
        }
        contacts.ReleaseAll();
        pinching = false;
    }

    private void Spread(float wheel)
    {
        pinchDistance = Math.Max(PinchStepPixels, pinchDistance + wheel * PinchStepPixels);
        moveDue = true;
    }

    /// <summary>Both fingers at the current distance around the centre (pressed on the first call, moved after).</summary>
    private void PlaceFingers(TouchContacts contacts)
    {
        var half = new Vector2(pinchDistance / 2, 0);
        contacts.Press(0, pinchCentre - half);
        contacts.Press(1, pinchCentre + half);
    }
}
