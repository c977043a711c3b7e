using System.Numerics;

namespace Engine;

/// <summary>
/// Touches, pointer, mouse buttons, wheel, keys, typed characters and files dropped on the window in the current
/// frame, positions in screen pixels with the origin at the bottom left. An <see cref="IInputSource"/> writes it at the start of each frame; game code reads it.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> keysHeld = [];
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysUp = [];
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] buttonsDown = new bool[3];
    private readonly bool[] buttonsUp = new bool[3];
    private readonly List<char> typed = [];
    private readonly List<string> dropped = [];

    /// <summary>The source polled each frame; null leaves the state empty.</summary>
    public IInputSource? Source { get; set; }

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    /// <summary>The pointer position in screen pixels.</summary>
    public Vector2 PointerPosition { get; set; }

    /// <summary>Whether the game's window has the input focus; default true. Sources that know it write it every frame.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Wheel steps this frame; positive away from the player.</summary>
    public float WheelDelta { get; set; }

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>Full paths of the files dropped on the window this frame, in order.</summary>
    public IReadOnlyList<string> DroppedFiles => dropped;

    public bool GetMouseButton(int button) => (uint)button < 3 && buttons[button];
    public bool GetMouseButtonDown(int button) => (uint)button < 3 && buttonsDown[button];
    public bool GetMouseButtonUp(int button) => (uint)button < 3 && buttonsUp[button];

    public bool GetKey(Key key) => keysHeld.Contains(key);
    public bool GetKeyDown(Key key) => keysDown.Contains(key);
    public bool GetKeyUp(Key key) => keysUp.Contains(key);

    /// <summary>-1, 0 or 1 from A/D and the left/right arrows.</summary>
    public float HorizontalAxis => (GetKey(Key.D) || GetKey(Key.Right) ? 1 : 0) - (GetKey(Key.A) || GetKey(Key.Left) ? 1 : 0);

    /// <summary>-1, 0 or 1 from S/W and the down/up arrows.</summary>
    public float VerticalAxis => (GetKey(Key.W) || GetKey(Key.Up) ? 1 : 0) - (GetKey(Key.S) || GetKey(Key.Down) ? 1 : 0);

    // Writers, for input sources.
    public void AddTouch(Touch touch) => touches.Add(touch);

    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button >= 3) return;
        if (held && !buttons[button]) buttonsDown[button] = true;
        if (!held && buttons[button]) buttonsUp[button] = true;
        buttons[button] = held;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && keysHeld.Add(key)) keysDown.Add(key);
        else if (!held && keysHeld.Remove(key)) keysUp.Add(key);
    }

    public void AddTypedCharacter(char c) => typed.Add(c);

    public void AddDroppedFile(string path) => dropped.Add(path);

    internal void BeginFrame()
    {
        touches.Clear();
        keysDown.Clear();
        keysUp.Clear();
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        typed.Clear();
        dropped.Clear();
        WheelDelta = 0;
        Source?.Poll(this, Runtime.Current.Time.FrameCount);
    }
}
