/*
 * Forwards each read to the current runtime's input state, looked up anew on every call, so no
 * state is held here.
 */
namespace Engine;

/// <summary>Static access to the running host's <see cref="InputState"/>, for game code.</summary>
public static class Input
{
    public static InputState State => Runtime.Current.Input;
    public static int TouchCount => State.TouchCount;
    /// <summary>
    /// Takes a position in this frame's touch list, not a finger id; an index outside 0 to
    /// TouchCount - 1 throws.
    /// </summary>
    public static Touch GetTouch(int index) => State.GetTouch(index);
    public static System.Numerics.Vector2 PointerPosition => State.PointerPosition;
    /// <summary>
    /// Buttons are 0 to 2; any other number reads false instead of throwing.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp(button);
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
}
