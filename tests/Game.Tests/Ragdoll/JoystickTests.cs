/*
 * Presses, drags and releases on-screen sticks with simulated fingers and checks knob positions,
 * directions and flags. MoveStick builds the movement stick, whose touch points and reach are in
 * world units, and Stick builds an attack stick, which is checked through its screen rectangles. A
 * touch takes effect only when the host runs a frame, so each Down, Move or Up needs a RunFrame
 * before its result can be read. The snapping test uses no fingers and sets the input directly.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Ragdoll;

/// <summary>The on-screen sticks pressed and dragged by fingers on a bare canvas, under a camera at the origin.</summary>
public sealed class JoystickTests : IDisposable
{
    private static readonly Vector2 ScreenCentre = new(640, 360);

    /// <summary>
    /// Field initialisers run in the order written, so the host exists before the touches and the
    /// canvas, and before the camera built in the constructor.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly FakeTouches touches = FakeTouches.Install();
    private readonly Canvas canvas = UiFactory.CreateCanvas("Sticks");

    public JoystickTests()
    {
        // Camera.Main finds the camera by this tag, and the tests need it to convert between
        // pixels and world units.
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
    }

    public void Dispose() => host.Dispose();

    [Theory]
    // Drag distance, in knob reaches → the knob's distance from the centre (reaches), GetDir's length.
    [InlineData(2, 1, 1)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(0, 0, 0)]
    public void TheMoveKnobFollowsTheFingerUpToItsReach(float dragged, float knobAt, float dirLength)
    {
        var stick = MoveStick();
        var centre = stick.handleRec!.ScreenRect.Center;
        var finger = touches.Down(centre);
        host.RunFrame();
        // The radius is in world units; dividing by the units per pixel turns it into the screen
        // distance a finger must travel.
        var reachPixels = stick._joystickRadius / Camera.Main!.UnitsPerPixel;
        // For a drag of 0 the final point is the press point itself, so the finger first goes 0.01
        // pixels further and then comes back, which makes it a real movement.
        touches.Move(finger, centre + new Vector2(dragged * reachPixels + 0.01f, 0));
        host.RunFrame();
        touches.Move(finger, centre + new Vector2(dragged * reachPixels, 0));
        host.RunFrame();

        Assert.Equal(1, stick._joystickRadius, 4);
        Assert.Equal(knobAt * stick._joystickRadius, Vector2.Distance(stick.GetPos(), stick.joystickTouchPos), 3);
        // The direction has length 1 even at half reach: any real drag counts in full, and only a
        // centred knob gives 0.
        Assert.Equal(dirLength, stick.GetDir().Length(), 4);
        Assert.Equal(dirLength, stick.joystickVec.Length(), 4);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    public void TheKnobReachesAsFarOnTheScreenAtEveryZoom(float cameraSize)
    {
        // Set before the stick is built, so the stick works out its reach at this zoom.
        Camera.Main!.OrthographicSize = cameraSize;
        var stick = MoveStick();
        var centre = stick.handleRec!.ScreenRect.Center;
        var finger = touches.Down(centre);
        host.RunFrame();
        touches.Move(finger, centre + new Vector2(0, 400));
        host.RunFrame();

        var knob = stick.joystick!.GetComponent<RectTransform>()!.ScreenRect.Center;
        // An orthographic size is half the height of the view, hence the factor of 2. The expected
        // distance uses only the reference size and not cameraSize, so it is the same for all
        // three cases.
        var pixelsPerUnitAtReferenceSize = Camera.ScreenSize.Y / (2 * JoystickMove.ReferenceCameraSize);
        Assert.Equal(JoystickBuilder.MoveBackgroundSize / JoystickMove.RadiusDivisor * pixelsPerUnitAtReferenceSize, Vector2.Distance(knob, centre), 2);
    }

    [Fact]
    public void APressRecentresTheMoveStickUnderTheFingerAndTheReleaseTakesItBack()
    {
        var stick = MoveStick();
        var rest = stick.handleRec!.ScreenRect.Center;
        var pressed = rest + new Vector2(120, -40);
        var finger = touches.Down(pressed);
        host.RunFrame();
        // With no other finger down, the move stick counts as pressed first.
        Assert.True(stick.isMoveJoystick && stick.isMoveFirst);
        Assert.Equal(WorldPick.ToWorld(pressed), stick.joystickTouchPos);
        Assert.Equal(stick.joystickTouchPos, stick.GetPos());

        touches.Up(finger);
        host.RunFrame();
        Assert.False(stick.isMoveJoystick || stick.isMoveFirst);
        Assert.Equal(WorldPick.ToWorld(rest), stick.GetPos());
        Assert.Equal(Vector2.Zero, stick.joystickVec);
    }

    /// <summary>
    /// Which stick came first is settled when the move stick goes down. Pressing the attack stick
    /// again while the move stick is still held must not change the answer; only lifting both and
    /// pressing the move stick first does.
    /// </summary>
    [Fact]
    public void TheAttackStickKnowsWhetherTheMoveStickWasPressedFirst()
    {
        var move = MoveStick();
        var attack = Stick(JoystickType.Fixed);
        move.joystickAttack = attack;
        host.RunFrame();
        var attackCentre = attack.background!.ScreenRect.Center;

        var onAttack = touches.Down(attackCentre);
        host.RunFrame();
        var onMove = touches.Down(move.handleRec!.ScreenRect.Center);
        host.RunFrame();
        Assert.False(attack.isMoveAttack);
        Assert.True(move.isMoveJoystick);
        Assert.False(move.isMoveFirst);

        touches.Up(onAttack);
        host.RunFrame();
        onAttack = touches.Down(attackCentre);
        host.RunFrame();
        Assert.False(attack.isMoveAttack);

        touches.Up(onAttack);
        touches.Up(onMove);
        host.RunFrame();
        onMove = touches.Down(move.handleRec.ScreenRect.Center);
        // A frame between the two presses gives them a clear order.
        host.RunFrame();
        onAttack = touches.Down(attackCentre);
        host.RunFrame();
        Assert.True(move.isMoveFirst);
        Assert.True(attack.isMoveAttack);
        touches.Up(onAttack);
        host.RunFrame();
        Assert.False(attack.isMoveAttack);
    }

    [Theory]
    // Press distance from the centre, in background radii → input length, with a dead zone of 0.2.
    [InlineData(0.19f, 0)]
    [InlineData(0.21f, 0.21f)]
    [InlineData(1.5f, 1)]
    public void InputsInsideTheDeadZoneAreZeroAndLongOnesAreCutToOne(float pressedAt, float length)
    {
        var stick = Stick(JoystickType.Fixed);
        // A negative value is set on purpose: the dead zone reads back as 0.2, its absolute value.
        stick.DeadZone = -0.2f;
        host.RunFrame();
        var radius = stick.background!.ScreenRect.Width / 2;
        // Normalised to (0.6, -0.8), so pressedAt alone is the distance from the centre in radii.
        var direction = Vector2.Normalize(new Vector2(3, -4));
        touches.Down(stick.background.ScreenRect.Center + direction * pressedAt * radius);
        host.RunFrame();

        Assert.Equal(0.2f, stick.DeadZone);
        Assert.Equal(length, stick.Direction.Length(), 3);
        // Dividing by the length leaves the pure direction, whose X is 0.6; a press inside the
        // dead zone has none to check.
        if (length > 0) Assert.Equal(direction.X, stick.Direction.X / length, 3);
    }

    [Theory]
    // Degrees from straight up → snapped vertical axis (both axes), then snapped horizontal axis on a horizontal-only stick.
    [InlineData(60, 1, 1)]
    [InlineData(80, 0, 1)]
    [InlineData(100, 0, 1)]
    [InlineData(120, -1, 1)]
    [InlineData(-30, 1, -1)]
    public void ASnappedVerticalAxisIsZeroNearTheHorizontalAndASingleAxisSnapsToItsSign(float degreesFromUp, int vertical, int horizontalOnly)
    {
        var stick = new GameObject("Stick").AddComponent<Joystick>();
        stick.SnapX = stick.SnapY = true;
        // The angle is measured from straight up, so sine gives X and cosine gives Y: 80 degrees
        // is about (0.98, 0.17), too flat for the vertical axis to snap to 1.
        var radians = degreesFromUp * Mathf.Deg2Rad;
        stick.input = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        Assert.Equal(vertical, stick.Vertical);
        stick.AxisOptions = AxisOptions.Horizontal;
        Assert.Equal(horizontalOnly, stick.Horizontal);
    }

    [Fact]
    public void ADynamicStickDraggedPastItsThresholdTrailsTheFinger()
    {
        var stick = Stick(JoystickType.Dynamic);
        stick.MoveThreshold = 1;
        host.RunFrame();
        Assert.False(stick.background!.GameObject.ActiveSelf);

        var finger = touches.Down(ScreenCentre);
        host.RunFrame();
        Assert.True(stick.background.GameObject.ActiveSelf);
        Assert.Equal(ScreenCentre, stick.background.ScreenRect.Center);
        var radius = stick.background.ScreenRect.Width / 2;
        touches.Move(finger, ScreenCentre + new Vector2(1.5f * radius, 0));
        host.RunFrame();

        // The drag is 1.5 radii and the threshold 1, so the background moves by the extra 0.5
        // radius. That leaves the finger exactly one radius away, hence the direction (1, 0).
        Assert.Equal(ScreenCentre.X + 0.5f * radius, stick.background.ScreenRect.Center.X, 3);
        Assert.Equal(new Vector2(1, 0), stick.Direction);
        touches.Up(finger);
        host.RunFrame();
        Assert.False(stick.background.GameObject.ActiveSelf);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFloatingStickReleasedWithIsHideSetPutsItsImagesBackWhereTheyStarted(bool hide)
    {
        var stick = Stick(JoystickType.Floating);
        stick.SetBoolHide(hide);
        host.RunFrame();
        var start = stick.background!.ScreenRect.Center;
        var pressed = ScreenCentre + new Vector2(-90, 60);

        var finger = touches.Down(pressed);
        host.RunFrame();
        Assert.Equal(pressed, stick.background.ScreenRect.Center);
        touches.Up(finger);
        host.RunFrame();

        Assert.Equal(start, stick.posDef);
        // Without the hide flag the images stay where the finger pressed; with it they return to
        // the start position kept in posDef.
        Assert.Equal(hide ? start : pressed, stick.background.ScreenRect.Center);
        Assert.Equal(stick.background.ScreenRect.Center, stick.joyStickHandle!.RectTransform.ScreenRect.Center);
    }

    [Fact]
    public void AStickHiddenWhileHeldIsAtRestWhenShownAgain()
    {
        var move = MoveStick();
        var attack = Stick(JoystickType.Fixed);
        host.RunFrame();
        touches.Down(move.handleRec!.ScreenRect.Center);
        touches.Down(attack.background!.ScreenRect.Center + new Vector2(50, 0));
        host.RunFrame();
        Assert.True(move.isMoveJoystick);
        Assert.NotEqual(Vector2.Zero, attack.Direction);

        // No finger is lifted in this test, so the reset has to come from hiding the canvas, and
        // it is checked before another frame can read the fingers again.
        canvas.GameObject.SetActive(false);
        host.RunFrame();
        canvas.GameObject.SetActive(true);

        Assert.False(move.isMoveJoystick);
        Assert.Equal(Vector2.Zero, attack.Direction);
    }

    /// <summary>A move stick on a full-screen rectangle, resting at the lower left, its touch area the left half of the screen.</summary>
    private JoystickMove MoveStick()
    {
        var root = UiFactory.CreateRect(canvas.Transform, "Panel", Vector2.Zero);
        root.Stretch();
        var stick = JoystickBuilder.MoveStick(root.Transform, new RectF(100, 100, 260, 260), new RectF(0, 0, 640, 720));
        // The stick starts during this frame, so callers can read its rectangles and radius
        // straight away.
        host.RunFrame();
        return stick;
    }

    /// <summary>An attack stick of the given kind in a 600-unit area at the middle of the screen; it starts on the next frame.</summary>
    private VariableJoystick Stick(JoystickType type)
    {
        var stick = JoystickBuilder.Stick<VariableJoystick>(canvas.Transform, "Attack", 600, 200, 80);
        stick.joystickType = type;
        var area = stick.GameObject.GetComponent<RectTransform>()!;
        area.Place(new Vector2(0.5f), area.SizeDelta, Vector2.Zero);
        // Sets the background off the middle of its area, so a return to its start can't be
        // mistaken for a return to the area's centre.
        stick.background!.AnchoredPosition = new Vector2(150, 0);
        return stick;
    }
}
