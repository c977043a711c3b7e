using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with a 1280 × 720 screen, a canvas and a scripted mouse and touch screen.</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly HeadlessHost Host;
    protected readonly ScriptedPointer Pointer = new();
    protected readonly Canvas Canvas;

    protected UiFixture()
    {
        Camera.ScreenSize = new Vector2(1280, 720);
        Host = new HeadlessHost();
        Host.Runtime.Input.Source = Pointer;
        Canvas = UiFactory.CreateCanvas();
    }

    public void Dispose()
    {
        Camera.ScreenSize = new Vector2(1280, 720);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A plain-colour image placed by its centre in canvas units.</summary>
    protected Image Box(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var image = UiFactory.CreateImage(parent ?? Canvas.Transform, name, null, Color.White, size);
        image.RectTransform.AnchorMin = image.RectTransform.AnchorMax = Vector2.Zero;
        image.RectTransform.AnchoredPosition = center;
        return image;
    }

    /// <summary>Presses the mouse at a point for one frame and releases it the next.</summary>
    protected void Click(Vector2 at)
    {
        Pointer.MoveTo(at);
        Pointer.Down = true;
        Host.RunFrame();
        Pointer.Down = false;
        Host.RunFrame();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases there.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        Pointer.MoveTo(from);
        Pointer.Down = true;
        Host.RunFrame();
        for (var i = 1; i <= steps; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Host.RunFrame();
        }
        Pointer.Down = false;
        Host.RunFrame();
    }
}

/// <summary>An input source a test drives: one mouse, optional touches for the next frame, typed text and keys.</summary>
public sealed class ScriptedPointer : IInputSource
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly List<Touch> nextTouches = [];
    private readonly List<char> nextTyped = [];
    private readonly HashSet<Key> held = [];

    public Vector2 Position { get; private set; }
    public bool Down { get; set; }
    public float Wheel { get; set; }

    public void MoveTo(Vector2 p) => Position = p;

    public void AddTouch(int id, TouchPhase phase, Vector2 at) => nextTouches.Add(new Touch(id, phase, at, Vector2.Zero));

    public void Type(string text) => nextTyped.AddRange(text);

    public void Hold(Key key, bool down)
    {
        if (down) held.Add(key);
        else held.Remove(key);
    }

    public void Poll(InputState state, int frame)
    {
        state.PointerPosition = Position;
        state.SetMouseButton(0, Down);
        state.WheelDelta = Wheel;
        Wheel = 0;
        foreach (var t in nextTouches) state.AddTouch(t);
        nextTouches.Clear();
        foreach (var c in nextTyped) state.AddTypedCharacter(c);
        nextTyped.Clear();
        foreach (var k in AllKeys) state.SetKey(k, held.Contains(k));
    }
}
