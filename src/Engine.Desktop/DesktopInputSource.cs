using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Mouse, keyboard and touch of the window as the game's touch input (screen pixels, origin bottom left): the
/// mouse makes the phone's gestures through <see cref="MouseTouchEmulator"/>; real touch points are used as they
/// are when the window reports them and no button is held. Keys, typed characters, files dropped on the window and
/// the window's focus pass through.
/// </summary>
/// <remarks>
/// The window library reports a button as held or not at each of its polls, so a click that starts and ends
/// between two polls is lost. The host therefore polls the window several times between two frames and calls
/// <see cref="Sample"/> after each poll: the buttons' presses and releases, the wheel's steps and the typed
/// characters of every poll are kept for the next frame.
/// </remarks>
public sealed class DesktopInputSource : IInputSource
{
    private const int RealTouchIdBase = 10;

    private static readonly (KeyboardKey Raylib, Key Engine)[] KeyMap = BuildKeyMap();
    private readonly TouchContacts contacts = new();
    private readonly MouseTouchEmulator mouseFingers = new();
    private readonly ButtonSampler left = new();
    private readonly ButtonSampler right = new();
    private readonly ButtonSampler middle = new();
    private readonly List<char> typed = new(32);
    private readonly int[] realTouchIds = new int[10];
    private int realTouchCount;
    private float wheel;

    /// <summary>Keeps what the window's latest poll reported: button edges, wheel steps, typed characters. Call once after each poll.</summary>
    public void Sample()
    {
        left.Sample(Rl.IsMouseButtonDown(MouseButton.Left));
        right.Sample(Rl.IsMouseButtonDown(MouseButton.Right));
        middle.Sample(Rl.IsMouseButtonDown(MouseButton.Middle));
        wheel += Rl.GetMouseWheelMove();
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
        {
            if (c <= char.MaxValue && typed.Count < typed.Capacity) typed.Add((char)c);
        }
    }

    /// <summary>Polls the window's events now and keeps them (<see cref="Sample"/>).</summary>
    public void PollWindow()
    {
        Rl.PollInputEvents();
        Sample();
    }

    public void Poll(InputState state, int frame)
    {
        var height = Rl.GetScreenHeight();
        var mouse = Rl.GetMousePosition();
        var pointer = new Vector2(mouse.X, height - mouse.Y);
        state.PointerPosition = pointer;
        state.HasFocus = Rl.IsWindowFocused();
        var leftFrame = left.TakeFrame();
        var rightFrame = right.TakeFrame();
        var middleFrame = middle.TakeFrame();
        state.SetMouseButton(0, leftFrame.Held || leftFrame.WentDown);
        state.SetMouseButton(1, rightFrame.Held || rightFrame.WentDown);
        state.SetMouseButton(2, middleFrame.Held || middleFrame.WentDown);
        state.WheelDelta = wheel;
        PollKeys(state);
        PollDroppedFiles(state);

        if (!PollRealTouches(height, leftFrame.Held || rightFrame.Held || middleFrame.Held))
            mouseFingers.Update(contacts, pointer, leftFrame, rightFrame, wheel, Runtime.Current.Time.UnscaledDeltaTime);
        contacts.Emit(state);
        wheel = 0;
        typed.Clear();
    }

    /// <summary>Real touch points, when the window has any; true when they stand in for the mouse this frame.</summary>
    private bool PollRealTouches(int height, bool anyButton)
    {
        var count = Math.Min(Rl.GetTouchPointCount(), realTouchIds.Length);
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

    private void PollKeys(InputState state)
    {
        foreach (var (raylib, key) in KeyMap) state.SetKey(key, Rl.IsKeyDown(raylib));
        foreach (var c in typed) state.AddTypedCharacter(c);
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
        for (var k = Key.F1; k <= Key.F12; k++) map.Add((KeyboardKey.F1 + (k - Key.F1), k));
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
