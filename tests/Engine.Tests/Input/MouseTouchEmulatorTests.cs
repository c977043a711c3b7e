/*
 * Checks how mouse buttons and the wheel turn into emulated touches, one simulated frame at a
 * time. The Frame helpers hand the mouse state to the emulator, which changes the contacts, and
 * these are then emitted into an InputState whose touches go back to the test. The emulator and
 * the contacts keep their state between calls, so the order of the Frame calls in a test is its
 * timeline. Clicks quicker than a frame come in through ButtonSampler or a ButtonFrame that
 * carries both edges.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public sealed class MouseTouchEmulatorTests
{
    private const float FrameSeconds = 1f / 60;
    private static readonly Vector2 Centre = new(640, 360);
    private readonly MouseTouchEmulator emulator = new();
    private readonly TouchContacts contacts = new();

    private List<Touch> Frame(Vector2 pointer, ButtonFrame left, ButtonFrame right = default, float wheel = 0)
    {
        // Update has to come before Emit, or the touches would lag a frame behind the mouse. A new
        // InputState keeps touches of earlier frames out of the result, and the copied list lets a
        // test compare several frames.
        emulator.Update(contacts, pointer, left, right, wheel, FrameSeconds);
        var state = new InputState();
        contacts.Emit(state);
        return [.. state.Touches];
    }

    private List<Touch> Frame(Vector2 pointer, bool left, bool right = false, float wheel = 0) =>
        Frame(pointer, new ButtonFrame(left), new ButtonFrame(right), wheel);

    private static float Spread(List<Touch> touches) => Vector2.Distance(touches[0].Position, touches[1].Position);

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

        // The right button falls back to false here, so both fingers must end in the same frame;
        // the frame after it has no touches.
        var lifted = Frame(new Vector2(320, 220), left: false);
        Assert.All(lifted, t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Empty(Frame(new Vector2(320, 220), left: false));
    }

    [Fact]
    public void TheRightButtonAloneIsNoFinger()
    {
        Assert.Empty(Frame(new Vector2(10, 10), left: false, right: true));
    }

    [Fact]
    public void AClickBetweenTwoFramesIsAFingerDownOnOneFrameAndUpOnTheNext()
    {
        var sampler = new ButtonSampler();
        sampler.Sample(true);
        sampler.Sample(false);

        // By now the button is up again, but the sampler has seen both edges. The first frame
        // takes the press and the release waits for the second, so the click is not lost.
        var pressed = Frame(Centre, sampler.TakeFrame());
        var lifted = Frame(Centre, sampler.TakeFrame());

        Assert.Equal([(0, TouchPhase.Began)], pressed.Select(t => (t.FingerId, t.Phase)));
        Assert.Equal([(0, TouchPhase.Ended)], lifted.Select(t => (t.FingerId, t.Phase)));
        Assert.Empty(Frame(Centre, sampler.TakeFrame()));
    }

    [Fact]
    public void LettingGoAndPressingAgainBetweenTwoFramesLiftsTheFingerThenPressesItAgain()
    {
        var sampler = new ButtonSampler();
        sampler.Sample(true);
        Frame(Centre, sampler.TakeFrame());
        sampler.Sample(false);
        sampler.Sample(true);

        // Single also demands exactly one touch in each of the three frames. ToList runs the
        // frames here, in order.
        var phases = Enumerable.Range(0, 3).Select(_ => Frame(Centre, sampler.TakeFrame()).Single().Phase).ToList();

        Assert.Equal([TouchPhase.Ended, TouchPhase.Began, TouchPhase.Stationary], phases);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void AWheelStepIsAPinchAroundThePointerThatSpreadsOverTheNextFramesAndLiftsAMomentAfterTheLastMove(float step)
    {
        var began = Frame(Centre, left: false, wheel: step);
        Assert.All(began, t => Assert.Equal(TouchPhase.Began, t.Phase));
        Assert.Equal(Centre, (began[0].Position + began[1].Position) / 2);

        // The spread changes by PinchMovePixels a frame, so this quotient is the number of frames
        // one wheel step takes.
        var moves = MouseTouchEmulator.PinchStepPixels / MouseTouchEmulator.PinchMovePixels;
        var previous = began;
        for (var i = 0; i < moves; i++)
        {
            var moved = Frame(Centre, left: false);
            Assert.Equal(MouseTouchEmulator.PinchMovePixels * step, Spread(moved) - Spread(previous), 3);
            Assert.Equal(TouchPhase.Moved, moved[1].Phase);
            previous = moved;
        }

        // The loop's last call consumes the frame in which the fingers end, so the count covers
        // just the frames they were held, and the next frame must be empty.
        var framesHeld = 0;
        while (Frame(Centre, left: false) is [{ Phase: not TouchPhase.Ended }, ..]) framesHeld++;
        Assert.InRange(framesHeld * FrameSeconds, MouseTouchEmulator.PinchLingerSeconds - 2 * FrameSeconds, MouseTouchEmulator.PinchLingerSeconds);
        Assert.Empty(Frame(Centre, left: false));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void QuickWheelStepsAreOneContinuingPinchThatReGripsAtItsLimits(float step)
    {
        var frames = new List<List<Touch>>();
        // Twenty steps, six frames apart, come too quickly for the pinch to end between them; the
        // loop after them runs on until the fingers are gone.
        for (var notch = 0; notch < 20; notch++)
        {
            frames.Add(Frame(Centre, left: false, wheel: step));
            for (var i = 0; i < 5; i++) frames.Add(Frame(Centre, left: false));
        }
        while (frames[^1].Count > 0) frames.Add(Frame(Centre, left: false));

        var firstFinger = frames.SelectMany(f => f).Where(t => t.FingerId == 0).ToList();
        Assert.Equal(TouchPhase.Began, firstFinger[0].Phase);
        // One Began over the whole run means that the first finger stays down through every
        // re-grip.
        Assert.Single(firstFinger, t => t.Phase == TouchPhase.Began);
        Assert.Equal(TouchPhase.Ended, firstFinger[^1].Phase);

        var spreadChanges = 0f;
        for (var i = 1; i < frames.Count; i++)
        {
            // Only changes made while the second finger reports Moved are summed. A jump in spread
            // that comes with another phase, such as a finger set down anew, would spoil the total
            // of 20 steps.
            if (frames[i].Count == 2 && frames[i - 1].Count == 2 && frames[i][1].Phase == TouchPhase.Moved)
                spreadChanges += Spread(frames[i]) - Spread(frames[i - 1]);
        }
        Assert.Equal(20 * MouseTouchEmulator.PinchStepPixels * step, spreadChanges, 3);
        Assert.All(frames.Where(f => f.Count == 2), f => Assert.InRange(Spread(f), MouseTouchEmulator.PinchMinPixels, MouseTouchEmulator.PinchMaxPixels));
    }

    [Fact]
    public void StepsOfOneFrameAndFractionsOfStepsAddUpToWholeMoves()
    {
        var began = Frame(Centre, left: false, wheel: 1.25f);
        var spreads = new List<float>();
        // The 0.75 arrives one frame after the 1.25, which makes two whole steps. Eight frames
        // must be enough to play them out, so PinchStepPixels can be at most four times
        // PinchMovePixels here.
        for (var i = 0; i < 8; i++) spreads.Add(Spread(Frame(Centre, left: false, wheel: i == 0 ? 0.75f : 0)));

        var total = 2 * MouseTouchEmulator.PinchStepPixels;
        Assert.Equal(total, spreads[^1] - Spread(began), 3);
        Assert.All(spreads.Zip(spreads.Skip(1)), p => Assert.InRange(p.Second - p.First, 0, MouseTouchEmulator.PinchMovePixels + 0.01f));
    }

    [Fact]
    public void APressDuringAPinchEndsItAndTheFingerFollowsOnTheNextFrame()
    {
        Frame(Centre, left: false, wheel: 1);
        Frame(Centre, left: false);

        // The button is already up in this frame and just its edges tell of the click. The pinch
        // has to end first because both use finger 0, so the press shows one frame later and the
        // release two.
        Assert.All(Frame(Centre, new ButtonFrame(false, WentDown: true, WentUp: true)), t => Assert.Equal(TouchPhase.Ended, t.Phase));
        Assert.Equal([(0, TouchPhase.Began)], Frame(Centre, left: false).Select(t => (t.FingerId, t.Phase)));
        Assert.Equal(TouchPhase.Ended, Frame(Centre, left: false).Single().Phase);
    }
}
