using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Mouse, keyboard and touch of the window as the game's touch input (screen pixels, origin bottom left):
/// the left button is the first finger (id 0); the right button while the left is held is a second finger (id 1)
/// at the pointer while the first stays where it was; a wheel step is a short pinch around the pointer (two fingers
/// whose distance changes by <see cref="PinchStepPixels"/> per step, apart for steps away from the player);
/// real touch points are used as they are when the window reports them. Keys and typed characters pass through.
/// </summary>
public sealed class DesktopInputSource : IInputSource
{
    /// <summary>Change of the synthetic pinch fingers' distance per wheel step, in pixels.</summary>
    public const float PinchStepPixels = 40f;

    /// <summary>Starting distance of the synthetic pinch fingers, in pixels.</summary>
    public const float PinchStartPixels = 200f;

    private const int RealTouchIdBase = 10;

    private static readonly (KeyboardKey Raylib, Key Engine)[] KeyMap = BuildKeyMap();
    private readonly TouchContacts contacts = new();
    private readonly int[] realTouchIds = new int[10];
    private int realTouchCount;
    private Vector2 pinchCentre;
    private float pinchDistance;
    private bool pinching;

    public void Poll(InputState state, int frame)
    {
        var height = Rl.GetScreenHeight();
        var mouse = Rl.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        state.PointerPosition = pointer;
        var left = Rl.IsMouseButtonDown(MouseButton.Left);
        var right = Rl.IsMouseButtonDown(MouseButton.Right);
        state.SetMouseButton(0, left);
        state.SetMouseButton(1, right);
        state.SetMouseButton(2, Rl.IsMouseButtonDown(MouseButton.Middle));
        var wheel = Rl.GetMouseWheelMove();
        state.WheelDelta = wheel;
        PollKeys(state);

        if (!PollRealTouches(height))
        {
            if (pinching || (wheel != 0 && !left)) Pinch(pointer, wheel);
            else MouseFingers(pointer, left, right);
        }
        contacts.Emit(state);
    }

    private void MouseFingers(Vector2 pointer, bool left, bool right)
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

    /// <summary>A wheel step starts or stretches a pinch around the pointer; the first frame without a step lifts both fingers.</summary>
    private void Pinch(Vector2 pointer, float wheel)
    {
        if (!pinching)
        {
            contacts.ReleaseAll();
            pinching = true;
            pinchCentre = pointer;
            pinchDistance = PinchStartPixels;
            PlaceFingers(press: true);
            pinchDistance = Math.Max(PinchStepPixels, pinchDistance + wheel * PinchStepPixels);
            return;
        }
        if (wheel == 0)
        {
            contacts.ReleaseAll();
            pinching = false;
            return;
        }
        pinchDistance = Math.Max(PinchStepPixels, pinchDistance + wheel * PinchStepPixels);
        PlaceFingers(press: false);
    }

    private void PlaceFingers(bool press)
    {
        var half = new Vector2(pinchDistance / 2, 0);
        if (press)
        {
            contacts.Press(0, pinchCentre - half);
            contacts.Press(1, pinchCentre + half);
            return;
        }
        contacts.Move(0, pinchCentre - half);
        contacts.Move(1, pinchCentre + half);
    }

    /// <summary>Real touch points, when the window has any; true when they stand in for the mouse this frame.</summary>
    private bool PollRealTouches(int height)
    {
        var count = Math.Min(Rl.GetTouchPointCount(), realTouchIds.Length);
        var usesTouch = count > 0 && !Rl.IsMouseButtonDown(MouseButton.Left);
        for (var i = 0; i < realTouchCount; i++)
        {
            var id = realTouchIds[i];
            var still = false;
            for (var j = 0; j < count && usesTouch; j++) still |= Rl.GetTouchPointId(j) + RealTouchIdBase == id;
            if (!still) contacts.Release(id);
        }
        realTouchCount = 0;
        if (!usesTouch) return false;
        for (var j = 0; j < count; j++)
        {
            var id = Rl.GetTouchPointId(j) + RealTouchIdBase;
            var p = Rl.GetTouchPosition(j);
            var position = new Vector2(p.X, height - p.Y);
            if (contacts.IsDown(id)) contacts.Move(id, position);
            else contacts.Press(id, position);
            realTouchIds[realTouchCount++] = id;
        }
        return true;
    }

    private static void PollKeys(InputState state)
    {
        foreach (var (raylib, key) in KeyMap) state.SetKey(key, Rl.IsKeyDown(raylib));
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (c <= char.MaxValue) state.AddTypedCharacter((char)c);
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>();
        for (var k = Key.A; k <= Key.Z; k++) map.Add((KeyboardKey.A + (k - Key.A), k));
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) map.Add((KeyboardKey.Zero + (k - Key.Alpha0), k));
        map.Add((KeyboardKey.Space, Key.Space));
        map.Add((KeyboardKey.Enter, Key.Enter));
        map.Add((KeyboardKey.Escape, Key.Escape));
        map.Add((KeyboardKey.Backspace, Key.Backspace));
        map.Add((KeyboardKey.Delete, Key.Delete));
        map.Add((KeyboardKey.Tab, Key.Tab));
        map.Add((KeyboardKey.Left, Key.Left));
        map.Add((KeyboardKey.Right, Key.Right));
        map.Add((KeyboardKey.Up, Key.Up));
        map.Add((KeyboardKey.Down, Key.Down));
        map.Add((KeyboardKey.LeftShift, Key.LeftShift));
        map.Add((KeyboardKey.RightShift, Key.RightShift));
        map.Add((KeyboardKey.LeftControl, Key.LeftControl));
        map.Add((KeyboardKey.RightControl, Key.RightControl));
        return [.. map];
    }
}
