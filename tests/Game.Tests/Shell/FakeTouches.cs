using System.Numerics;
using Engine;

namespace Game.Tests.Shell;

/// <summary>A scripted touch screen: fingers pressed, moved and lifted by the test, reported frame by frame with their phases.</summary>
internal sealed class FakeTouches : IInputSource
{
    private readonly List<Finger> fingers = [];
    private int nextId;
    private bool leftButton;
    private Vector2? mouse;

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
        public Vector2 Delta;
        public TouchPhase Phase;
    }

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
        var finger = new Finger { Id = nextId++, Position = position, Phase = TouchPhase.Began };
        fingers.Add(finger);
        return finger.Id;
    }

    public void Move(int id, Vector2 position)
    {
        var f = Find(id);
        f.Delta += position - f.Position;
        f.Position = position;
        if (f.Phase != TouchPhase.Began) f.Phase = TouchPhase.Moved;
    }

    /// <summary>Lifts a finger; it is reported as ended in the next frame.</summary>
    public void Up(int id) => Find(id).Phase = TouchPhase.Ended;

    /// <summary>The system takes a finger away; reported as cancelled in the next frame.</summary>
    public void Cancel(int id) => Find(id).Phase = TouchPhase.Canceled;

    /// <summary>Moves the mouse pointer and holds or lets go of the left button (reported from the next frame).</summary>
    public void Mouse(Vector2 position, bool leftHeld)
    {
        mouse = position;
        leftButton = leftHeld;
    }

    public void Poll(InputState state, int frame)
    {
        state.SetMouseButton(0, leftButton);
        if (mouse is { } m) state.PointerPosition = m;
        foreach (var f in fingers)
        {
            state.AddTouch(new Touch(f.Id, f.Phase, f.Position, f.Delta));
            f.Delta = Vector2.Zero;
        }
        if (fingers.Count > 0) state.PointerPosition = fingers[0].Position;
        fingers.RemoveAll(f => f.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        foreach (var f in fingers)
            if (f.Phase is TouchPhase.Began or TouchPhase.Moved) f.Phase = TouchPhase.Stationary;
    }

    private Finger Find(int id) => fingers.Find(f => f.Id == id) ?? throw new ArgumentException($"No finger {id} is down.");
}
