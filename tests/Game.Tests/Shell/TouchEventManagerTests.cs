/*
 * Feeds fake touches or an emulated mouse to the touch hub and compares the order of the events it
 * raises. The constructor subscribes one recorder to each event, so most tests press, run frames
 * and compare the joined event names with an expected sentence. Input is seen only when the host
 * runs a frame, so each change of a touch is followed by at least one frame before it is checked.
 * The cases cover tap against hold, double taps, two-finger pinches, cancelled touches and the
 * interface hits under the pointer.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class TouchEventManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeTouches touches = FakeTouches.Install();
    private readonly TouchEventManager hub;
    private readonly List<string> events = [];

    public TouchEventManagerTests()
    {
        hub = new GameObject("Touch hub").AddComponent<TouchEventManager>();
        hub.FirstPointDown += p => events.Add("Down");
        hub.FirstPointUp += p => events.Add("Up");
        hub.SecondPointDown += p => events.Add("SecondDown");
        // The only recorder that keeps a coordinate, so tests can tell which finger's position the
        // second release carries.
        hub.SecondPointUp += p => events.Add($"SecondUp@{p.X}");
        hub.FirstPointSingleClick += p => events.Add("Tap");
        hub.SingleCancel += () => events.Add("Hold");
        // Half a second without touches is longer than the double-tap window, which the tests
        // place between 0.25 s and 0.35 s.
        host.RunSeconds(0.5f);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Presses, holds and lifts one finger, then runs the frame in which the hub sees the release.
    /// A call therefore takes the hold time plus one frame, which callers that measure from press
    /// to press must subtract.
    /// </summary>
    private void Press(float holdSeconds, Vector2 at = default)
    {
        var f = touches.Down(at);
        host.RunSeconds(holdSeconds);
        touches.Up(f);
        host.RunFrame();
    }

    /// <summary>
    /// The limit between tap and hold lies above 0.1 s and at or below 0.2 s. One press gives a Tap
    /// or a Hold, never both, and Up follows in either case.
    /// </summary>
    [Theory]
    [InlineData(0.1f, "Down Tap Up")]
    [InlineData(0.2f, "Down Hold Up")]
    [InlineData(0.5f, "Down Hold Up")]
    public void OnePressIsATapOrAHold(float holdSeconds, string expected)
    {
        Press(holdSeconds);
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Theory]
    [InlineData(0.25f, "Down Tap Up Up")]
    [InlineData(0.35f, "Down Tap Up Down Tap Up")]
    public void ASecondPressWithinTheDoubleTapWindowRaisesNoDown(float pressToPress, string expected)
    {
        const float hold = 0.05f;
        Press(hold);
        // The first press has already used its hold and one release frame, so both come off the
        // wait. For 0.25 s that leaves 0.25 - 0.05 - 0.017, about 0.18 s.
        host.RunSeconds(pressToPress - hold - 1 / 60f);
        Press(hold);
        host.RunSeconds(0.5f);
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void AThirdQuickPressIsAgainADoubleTap()
    {
        for (var i = 0; i < 3; i++)
        {
            // With the release frame and the pause, each press starts about 0.17 s after the
            // previous one. The second and the third therefore both count as double taps and add
            // only an Up.
            Press(0.05f);
            host.RunSeconds(0.1f);
        }
        Assert.Equal("Down Tap Up Up Up", string.Join(' ', events));
    }

    [Fact]
    public void TheTapIsReportedBeforeEveryOtherReleaseHandler()
    {
        var order = new List<string>();
        // The Up handler is added before the Tap handler, so the expected order must come from the
        // hub raising the tap first and not from the order of these two lines.
        hub.FirstPointUp += p => order.Add("later Up handler");
        hub.FirstPointSingleClick += p => order.Add("Tap");
        Press(0.05f);
        Assert.Equal(["Tap", "later Up handler"], order);
    }

    [Fact]
    public void AHoldIsCancelledWhileTheFingerIsStillDown()
    {
        var f = touches.Down(Vector2.Zero);
        // Long enough to run out the tap time, so Hold arrives while the finger is still down and
        // firstPointIsTouchDown stays true.
        host.RunSeconds(0.2f);
        Assert.Equal("Down Hold", string.Join(' ', events));
        Assert.True(hub.firstPointIsTouchDown);
        touches.Up(f);
        host.RunFrame();
        Assert.False(hub.firstPointIsTouchDown);
    }

    [Fact]
    public void LiftingThePinchFingersReportsEachRelease()
    {
        var first = touches.Down(new Vector2(100, 100));
        host.RunFrame();
        var second = touches.Down(new Vector2(300, 100));
        host.RunFrame();
        Assert.True(hub.secondPointIsTouchDown);
        touches.Up(second);
        host.RunFrame();
        Assert.Equal("Down SecondDown SecondUp@300", string.Join(' ', events));
        Assert.False(hub.secondPointIsTouchDown);
        touches.Up(first);
        host.RunFrame();
        // Lifting the remaining finger raises a second release as well, now at that finger's own x
        // of 100, and then the first release.
        Assert.Equal("Down SecondDown SecondUp@300 SecondUp@100 Up", string.Join(' ', events));
    }

    [Fact]
    public void AQuickPinchIsNoTap()
    {
        var first = touches.Down(new Vector2(100, 100));
        var second = touches.Down(new Vector2(300, 100));
        host.RunFrame();
        touches.Move(second, new Vector2(340, 100));
        host.RunFrame();
        // Both fingers leave two frames after landing, a time that would be a tap for one finger.
        // The second finger must rule out both Tap and Hold.
        touches.Up(first);
        touches.Up(second);
        host.RunFrame();
        Assert.DoesNotContain("Tap", events);
        Assert.DoesNotContain("Hold", events);
    }

    [Fact]
    public void LiftingTheFirstFingerWhileTheSecondIsDownRaisesOnlyTheFirstRelease()
    {
        var first = touches.Down(new Vector2(100, 100));
        host.RunFrame();
        var second = touches.Down(new Vector2(300, 100));
        host.RunSeconds(0.2f);
        // Drops the events of the landing so that the comparison sees only what lifting the first
        // finger raises.
        events.Clear();
        touches.Up(first);
        host.RunFrame();
        Assert.Equal("Up", string.Join(' ', events));
        touches.Up(second);
        host.RunFrame();
    }

    [Fact]
    public void AfterAPinchALoneTapReportsASecondReleaseAtTheFirstFinger()
    {
        var first = touches.Down(new Vector2(100, 100));
        var second = touches.Down(new Vector2(300, 100));
        host.RunFrame();
        // Both fingers go up before the next frame, unlike the pinch test that lifts them one
        // frame apart. The next lone press then raises a SecondUp straight after its Down, at that
        // press's x of 42.
        touches.Up(second);
        touches.Up(first);
        host.RunSeconds(0.5f);
        events.Clear();

        Press(0.05f, new Vector2(42, 10));
        Assert.Equal("Down SecondUp@42 Tap Up", string.Join(' ', events));
    }

    [Fact]
    public void WithNoTouchThePositionsAreZeroAndNothingIsDown()
    {
        var f = touches.Down(new Vector2(10, 20));
        host.RunFrame();
        Assert.Equal(new Vector2(10, 20), hub.firstPointPosition);
        touches.Up(f);
        host.RunFrames(2);
        Assert.Equal(Vector2.Zero, hub.firstPointPosition);
        Assert.Equal(Vector2.Zero, hub.secondPointPosition);
        Assert.False(hub.firstPointIsTouchDown);
        Assert.False(hub.secondPointIsTouchDown);
    }

    [Fact]
    public void ACancelledTouchRaisesNoReleaseAndItsTapTurnsIntoAHold()
    {
        var f = touches.Down(Vector2.Zero);
        host.RunFrame();
        touches.Cancel(f);
        host.RunFrames(2);
        Assert.False(hub.firstPointIsTouchDown);
        // No finger is down any more, yet the tap time still runs out and raises Hold. The cancel
        // itself raises neither Up nor Tap.
        host.RunSeconds(0.2f);
        Assert.Equal("Down Hold", string.Join(' ', events));
    }

    [Fact]
    public void TheTapWindowRunsOnGameTime()
    {
        // At half speed the 0.2 s press lasts only 0.1 s of game time and is a tap. At full speed
        // the same press is a hold.
        Runtime.Current.Time.TimeScale = 0.5f;
        Press(0.2f);
        Assert.Equal("Down Tap Up", string.Join(' ', events));
    }

    [Fact]
    public void WithTheMouseAClickBetweenTwoFramesIsATapAndQuickWheelStepsAreOnePinch()
    {
        var mouse = EmulatedMouse.Install();
        mouse.ClickBetweenFrames();
        host.RunSeconds(0.5f);
        Assert.Equal("Down Tap Up", string.Join(' ', events));

        events.Clear();
        // Ten wheel steps 0.1 s apart must merge into one pinch, hence a single Down and Up for
        // all of them. Events starting with Second are filtered out, since their number is not
        // part of the rule; only the place of the first SecondDown is checked.
        for (var step = 0; step < 10; step++)
        {
            mouse.Turn(1);
            host.RunSeconds(0.1f);
        }
        host.RunSeconds(1);
        Assert.Equal(["Down", "Up"], events.Where(e => !e.StartsWith("Second", StringComparison.Ordinal)));
        Assert.Equal("SecondDown", events[1]);
    }

    [Fact]
    public void TheUiHitsUnderThePointerComeFrontMostFirst()
    {
        var back = Engine.UI.UiFactory.CreateCanvas("Back", 0);
        var front = Engine.UI.UiFactory.CreateCanvas("Front", 5);
        var panel = Engine.UI.UiFactory.CreatePanel(back.Transform, "Panel", new Vector2(400, 400));
        var badge = Engine.UI.UiFactory.CreatePanel(front.Transform, "Badge", new Vector2(100, 100));
        // This point lies on both panels. The badge comes first because its canvas has order 5 and
        // the other has 0; the point at (5, 5) lies on neither.
        touches.Mouse(new Vector2(640, 360), leftHeld: false);
        host.RunFrame();
        Assert.Equal([badge.GameObject, panel.GameObject], TouchEventManager.GetEventSystemRaycastResults());

        touches.Mouse(new Vector2(5, 5), leftHeld: false);
        host.RunFrame();
        Assert.Empty(TouchEventManager.GetEventSystemRaycastResults());
    }
}
