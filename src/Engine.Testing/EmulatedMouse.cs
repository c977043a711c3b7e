using System.Numerics;

namespace Engine.Testing;

/// <summary>
/// A mouse as the window reads it: the test presses and lets go of the left button at window polls between frames
/// and turns the wheel; each frame hands the polls to the mouse's touch emulation.
/// </summary>
public sealed class EmulatedMouse : IInputSource
{
    private readonly MouseTouchEmulator emulator = new();
    private readonly TouchContacts contacts = new();
    private readonly ButtonSampler left = new();
    private float wheel;

    public Vector2 Pointer { get; set; } = new(640, 360);

    /// <summary>Installs a fresh mouse as the running engine's input source.</summary>
    public static EmulatedMouse Install()
    {
        var mouse = new EmulatedMouse();
        Runtime.Current.Input.Source = mouse;
        return mouse;
    }

    /// <summary>A press and release that both fall between two frames.</summary>
    public void ClickBetweenFrames()
    {
        left.Sample(true);
        left.Sample(false);
    }

    /// <summary>Wheel steps reported with the next frame; positive away from the player.</summary>
    public void Turn(float steps) => wheel += steps;

    public void Poll(InputState state, int frame)
    {
        state.PointerPosition = Pointer;
        var button = left.TakeFrame();
        state.SetMouseButton(0, button.Held || button.WentDown);
        state.WheelDelta = wheel;
        emulator.Update(contacts, Pointer, button, default, wheel, 1f / 60);
        wheel = 0;
        contacts.Emit(state);
    }
}
