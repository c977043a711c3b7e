using System.Numerics;

namespace Engine.Tests.Input;

public sealed class MouseTouchEmulatorTests
{
    private readonly MouseTouchEmulator emulator = new();
    private readonly TouchContacts contacts = new();

    private List<Touch> Frame(Vector2 pointer, bool left, bool right = false, float wheel = 0)
    {
        emulator.Update(contacts, pointer, left, right, wheel);
        var state = new InputState();
        contacts.Emit(state);
        return [.. state.Touches];
    }

    [Fact]
    public void TheRightButtonWhileTheLeftIsHeldAddsASecondFingerAndTheFirstStaysPut()
    {
        Frame(new Vector2(100, 100), left: true);
        var aiming = Frame(new Vector2(300, 200), left: true, right: true);
        Assert.Equal([(0, TouchPhase.Stationary, new Vector2(100, 100)), (1, TouchPhase.Began, new Vector2(300, 200))],
            aiming.Select(t => (t.FingerId, t.Phase, t.Position)));

        var moved = Frame(new Vector2(320, 220), left: true, right: true);
        Assert.Equal(new Vector2(100, 100), moved[0].Position);
        Assert.Equal(TouchPhase.Moved, moved[1].Phase);

        var lifted = Frame(new Vector2(320, 220), left: false);
        Assert.All(lifted, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Empty(Frame(new Vector2(320, 220), left: false));
    }

    [Fact]
    public void TheRightButtonAloneIsNoFinger()
    {
        Assert.Empty(Frame(new Vector2(10, 10), left: false, right: true));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AWheelStepIsAPinchAroundThePointerWhoseSpreadChangesByMoreThanTwentyPixels(float step)
    {
        var centre = new Vector2(640, 360);
        var began = Frame(centre, left: false, wheel: step);
        Assert.All(began, t => Assert.Equal(TouchPhase.Began, t.Phase));
        var startDistance = Vector2.Distance(began[0].Position, began[1].Position);
        Assert.Equal(centre, (began[0].Position + began[1].Position) / 2);

        var moved = Frame(centre, left: false);
        var distance = Vector2.Distance(moved[0].Position, moved[1].Position);
        Assert.All(moved, t => Assert.Equal(TouchPhase.Moved, t.Phase));
        Assert.True(MathF.Abs(distance - startDistance) > 20);
        Assert.Equal(MathF.Sign(step), MathF.Sign(distance - startDistance));
        Assert.Equal(TouchPhase.Moved, Frame(centre, left: false, wheel: step)[0].Phase);

        Assert.All(Frame(centre, left: false), t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Empty(Frame(centre, left: false));
    }
}
