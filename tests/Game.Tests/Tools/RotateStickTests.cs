/*
 * Checks the stick that rotates the selection, first through a finger on the rotation panel and
 * then as a bare Joystick fed with input. The first test follows the whole path from touch to
 * stick direction to the body's angle. The second covers the snapping of one axis alone.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class RotateStickTests : IDisposable
{
    private readonly EditScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void DraggingTheStickFarLeftTurnsTheSelectionAQuarterTurnAndLettingGoStopsIt()
    {
        var thing = EditScene.Selectable<ItemObject>(new Vector2(-5, 2));
        scene.Host.RunFrame();
        scene.Stop();
        scene.Select(thing);
        scene.Panel.Rotate();
        scene.Host.RunFrame();
        var stick = EditScene.Editor<RotatePropertiesController>(scene.Panel.rotationPanel).rotateJoystick!;
        var area = stick.background!.ScreenRect;
        var centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);

        var finger = scene.Shell.Touches.Down(centre + new Vector2(-10, 0));
        scene.Host.RunFrame();
        // Twice the background's width is far past its edge, so the direction must be cut to
        // length 1.
        scene.Shell.Touches.Move(finger, centre + new Vector2(-area.Width * 2, 0));
        scene.Host.RunFrames(2);

        Assert.Equal(new Vector2(-1, 0), stick.Direction);
        // Up counts as 0 degrees and angles grow anticlockwise, so straight left is 90.
        Assert.Equal(90, thing.rigid!.Rotation, 1);
        Assert.Equal([thing], scene.Panel.currentSelectedObjects);

        scene.Shell.Touches.Up(finger);
        scene.Host.RunFrame();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(30, 1)]
    [InlineData(-30, -1)]
    [InlineData(170, 0)]
    public void ASnappedHorizontalAxisIsZeroNearTheVerticalAndOneOutsideIt(float degreesFromUp, int horizontal)
    {
        var stick = new GameObject("Stick").AddComponent<Joystick>();
        stick.snapX = true;
        var radians = degreesFromUp * Mathf.Deg2Rad;
        // The angle is measured from up, so sine gives X. At 10 and 170 degrees X is about 0.17
        // and snaps to 0, while at 30 it is 0.5 and snaps to 1.
        stick.input = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        Assert.Equal(horizontal, stick.Horizontal);
        Assert.Equal(stick.input.Y, stick.Vertical);
    }
}
