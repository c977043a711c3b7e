using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A mouse stand-in for the touch hub in developer scenes: the first mouse button is the first point and the key P the
/// second, each raising the hub's press and release events with the pointer position. Taps and long presses are never
/// raised.
/// </summary>
public sealed class ClickInGame : Component, IUpdatable
{
    public Action<Vector2>? FirstPointDown;
    public Action<Vector2>? FirstPointUp;
    public Action<Vector2>? SecondPointDown;
    public Action<Vector2>? SecondPointUp;

    /// <summary>Never raised.</summary>
    public Action<Vector2>? FirstPointSingleClick;

    /// <summary>Never raised.</summary>
    public Action? SingleCancel;

    public bool firstPointIsTouchDown;
    public bool secondPointIsTouchDown;

    /// <summary>The pointer while the first button is held, else (0, 0); screen pixels.</summary>
    public Vector2 firstPointPosition;

    /// <summary>The pointer while the second button is held, else (0, 0); screen pixels.</summary>
    public Vector2 secondPointPosition;

    /// <summary>The world point (z 0) of <see cref="firstPointPosition"/>.</summary>
    public Vector3 firstPointInWorldPoint => new(WorldPick.ToWorld(firstPointPosition), 0);

    public void Update()
    {
        var input = Runtime.Current.Input;
        var pointer = input.PointerPosition;
        firstPointPosition = input.GetMouseButton(0) ? pointer : Vector2.Zero;
        secondPointPosition = input.GetMouseButton(1) ? pointer : Vector2.Zero;
        if (input.GetMouseButtonDown(0))
        {
            firstPointIsTouchDown = true;
            SafeEvent.Raise(FirstPointDown, pointer, nameof(FirstPointDown));
        }
        if (input.GetMouseButtonUp(0))
        {
            firstPointIsTouchDown = false;
            SafeEvent.Raise(FirstPointUp, pointer, nameof(FirstPointUp));
        }
        if (input.GetKeyDown(Key.P))
        {
            secondPointIsTouchDown = true;
            SafeEvent.Raise(SecondPointDown, pointer, nameof(SecondPointDown));
        }
        if (input.GetKeyUp(Key.P))
        {
            secondPointIsTouchDown = false;
            SafeEvent.Raise(SecondPointUp, pointer, nameof(SecondPointUp));
        }
    }
}
