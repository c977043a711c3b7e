using System.Numerics;

namespace Engine.Testing;

/// <summary>
/// A scripted touch screen, mouse and keyboard: fingers pressed, moved and lifted by the test, reported frame by frame
/// with their phases; mouse buttons and keys held until let go; text typed or files dropped on the window, reported in
/// the next frame.
/// </summary>
public sealed class FakeTouches : IInputSource
{
    private readonly TouchContacts contacts = new();
    private int nextId;
    private readonly HashSet<Key> keys = [];
    private readonly HashSet<Key> released = [];
    private readonly List<char> typed = [];
    private readonly List<string> dropped = [];
    private bool leftButton, rightButton;
    private Vector2? mouse;

    /// <summary>Installs a fresh script as the running engine's input source.</summary>
    public static FakeTouches Install()
    {
        var touches = new FakeTouches();
        Runtime.Current.Input.Source = touches;
        return touches;
    }

    /// <summary>Puts a finger down; it is reported as began in the next frame. Returns its id.</summary>
    public int Down(Vector2 position)
    {
        contacts.Press(nextId, position);
        return nextId++;
    }

    /// <summary>A short tap at a screen point: pressed for two frames of <paramref name="host"/>, lifted, and one more frame for the release.</summary>
    public void Tap(HeadlessHost host, Vector2 screen)
    {
        var finger = Down(screen);
        host.RunFrames(2);
        Up(finger);
        host.RunFrame();
    }

    public void Move(int id, Vector2 position) => contacts.Move(id, position);

    /// <summary>Lifts a finger; it is reported as ended in the next frame.</summary>
    public void Up(int id) => contacts.Release(id);

    /// <summary>The system takes a finger away; reported as cancelled in the next frame.</summary>
    public void Cancel(int id)
    {
        if (contacts.PositionOf(id) is { } p) contacts.Release(id, p, canceled: true);
    }

    /// <summary>Moves the mouse pointer and holds or lets go of the left and right buttons (reported from the next frame).</summary>
    public void Mouse(Vector2 position, bool leftHeld, bool rightHeld = false)
    {
        mouse = position;
        leftButton = leftHeld;
        rightButton = rightHeld;
    }

    /// <summary>Holds <paramref name="key"/> down or lets it go (reported from the next frame).</summary>
    public void Key(Key key, bool held)
    {
        if (held) keys.Add(key);
        else if (keys.Remove(key)) released.Add(key);
    }

    /// <summary>Presses <paramref name="key"/> for one frame of <paramref name="host"/>, then lets it go for one more.</summary>
    public void PressKey(HeadlessHost host, Key key)
    {
        Key(key, true);
        host.RunFrame();
        Key(key, false);
        host.RunFrame();
    }

    /// <summary>Types <paramref name="text"/>; its characters arrive in the next frame.</summary>
    public void Type(string text) => typed.AddRange(text);

    /// <summary>Drops the file at <paramref name="path"/> on the window; it arrives in the next frame.</summary>
    public void Drop(string path) => dropped.Add(path);

    public void Poll(InputState state, int frame)
    {
        foreach (var c in typed) state.AddTypedCharacter(c);
        foreach (var path in dropped) state.AddDroppedFile(path);
        typed.Clear();
        dropped.Clear();
        state.SetMouseButton(0, leftButton);
        state.SetMouseButton(1, rightButton);
        foreach (var key in keys) state.SetKey(key, true);
        foreach (var key in released) state.SetKey(key, false);
        released.Clear();
        if (contacts.Count > 0 && contacts.PositionOf(FirstDown()) is { } first) state.PointerPosition = first;
        else if (mouse is { } m) state.PointerPosition = m;
        contacts.Emit(state);
    }

    private int FirstDown()
    {
        for (var id = 0; id < nextId; id++)
            if (contacts.IsDown(id)) return id;
        return -1;
    }
}
