using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Mouse, keyboard and touch of the window as the game's touch input (screen pixels, origin bottom left): the
/// mouse makes the phone's gestures through <see cref="MouseTouchEmulator"/>; real touch points are used as they
/// are when the window reports them and no button is held. Keys, typed characters and files dropped on the window
/// pass through.
/// </summary>
public sealed class DesktopInputSource : IInputSource
{
    private const int RealTouchIdBase = 10;

    private static readonly (KeyboardKey Raylib, Key Engine)[] KeyMap = BuildKeyMap();
    private readonly TouchContacts contacts = new();
    private readonly MouseTouchEmulator mouseFingers = new();
    private readonly int[] realTouchIds = new int[10];
    private int realTouchCount;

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
        PollDroppedFiles(state);

        if (!PollRealTouches(height)) mouseFingers.Update(contacts, pointer, left, right, wheel);
        contacts.Emit(state);
    }

    /// <summary>Real touch points, when the window has any; true when they stand in for the mouse this frame.</summary>
    private bool PollRealTouches(int height)
    {
        var count = Math.Min(Rl.GetTouchPointCount(), realTouchIds.Length);
        var anyButton = Rl.IsMouseButtonDown(MouseButton.Left) || Rl.IsMouseButtonDown(MouseButton.Right) || Rl.IsMouseButtonDown(MouseButton.Middle);
        var usesTouch = count > 0 && !anyButton;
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

    private static void PollDroppedFiles(InputState state)
    {
        if (!Rl.IsFileDropped()) return;
        foreach (var path in Rl.GetDroppedFiles()) state.AddDroppedFile(path);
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
