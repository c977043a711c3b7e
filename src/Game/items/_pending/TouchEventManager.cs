/*
 * Holds two touch points in screen coordinates, converts them to world points on each read, and
 * offers down and up events for both.
 */
using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the touch hub until it lands; same member names.</summary>
public class TouchEventManager : Singleton<TouchEventManager>
{
    public event Action<Vector2>? FirstPointDown;
    public event Action<Vector2>? FirstPointUp;
    public event Action<Vector2>? SecondPointDown;
    public event Action<Vector2>? SecondPointUp;

    public Vector2 firstPointPosition;
    public Vector2 secondPointPosition;

    public Vector3 firstPointInWorldPoint => ToWorld(firstPointPosition);
    public Vector3 secondPointInWorldPoint => ToWorld(secondPointPosition);

    /// <summary>
    /// Counts subscriptions, not distinct handlers: one handler on two events adds 2.
    /// </summary>
    internal int HandlerCount => Count(FirstPointDown) + Count(FirstPointUp) + Count(SecondPointDown) + Count(SecondPointUp);

    /// <summary>
    /// An event with no subscribers is null and counts as 0.
    /// </summary>
    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// With no main camera the screen position is returned unconverted.
    /// </summary>
    private static Vector3 ToWorld(Vector2 screen) => Camera.Main?.ScreenToWorldPoint(screen.ToVector3()) ?? screen.ToVector3();
}
