/*
 * Checks how edit mode freezes the world and how touches choose objects in it, on the small
 * `EditScene` instead of the full game. `scene.Stop()` toggles the mode, after which taps, or
 * presses held long enough to open a box, change `currentSelectedObjects` on the panel. The freeze
 * is a counted physics hold, so the mode must give back its own hold and no other. Objects are
 * placed at world points and fingers are aimed by converting those same points to screen
 * positions.
 */
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

public sealed class EditModeTests : IDisposable
{
    private readonly EditScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Gives back a box that is still moving: half a second at 9.81 m/s² makes about 4.9 m/s
    /// downwards. Call it before `Stop()`, since the fall needs running physics. Gravity is set
    /// here explicitly because the tests compare against this value.
    /// </summary>
    private Rigidbody2D FallingBox(Vector2 at)
    {
        var box = ShellFixtures.Place(ShellFixtures.Box, at).GetComponent<Rigidbody2D>()!;
        Physics2D.Gravity = new Vector2(0, -9.81f);
        scene.Host.RunSeconds(0.5f);
        return box;
    }

    [Fact]
    public void EditModeStopsAFallingBoxWhereItIsAndItFallsAgainFromStandstillWithTheOldGravity()
    {
        var box = FallingBox(new Vector2(0, 20));
        Assert.True(box.Velocity.Y < -3);

        scene.Stop();
        var frozenAt = box.Position;
        Assert.True(PropertiesPanelController.propertieActive);
        Assert.Equal(Vector2.Zero, box.Velocity);
        // Gravity is changed during the freeze on purpose. The later check for -9.81 then shows
        // that leaving the mode writes back the value from entry, not whatever is current.
        Physics2D.Gravity = new Vector2(0, -1);
        scene.Host.RunSeconds(1);
        Assert.Equal(frozenAt, box.Position);

        scene.Stop();
        Assert.False(PropertiesPanelController.propertieActive);
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.Gravity);
        scene.Host.RunSeconds(0.2f);
        // From standstill, 0.2 s of free fall gives about 2 m/s; the old speed would be over 6.
        Assert.InRange(box.Velocity.Y, -2.3f, -1.6f);
    }

    [Fact]
    public void LeavingEditModeDoesNotEndAnotherFreeze()
    {
        var box = FallingBox(new Vector2(0, 20));
        scene.Stop();
        // A second, independent hold taken while edit mode has its own. After the mode is left the
        // count must be 1, not 0, and the box must stay where it is until this hold is disposed.
        using var timeStop = Physics2D.Hold("time stop");

        scene.Stop();
        var at = box.Position;
        scene.Host.RunSeconds(0.5f);

        Assert.Equal(at, box.Position);
        Assert.Equal(1, scene.Host.Runtime.Physics.HoldCount);
    }

    [Fact]
    public void DestroyingThePanelReleasesItsHold()
    {
        scene.Stop();
        Assert.True(Physics2D.IsHeld);
        EngineObject.Destroy(scene.Panel.GameObject);
        // The frame lets the destruction run its course before the hold is checked. A hold that
        // outlived its panel would leave the world frozen with no button to release it.
        scene.Host.RunFrame();
        Assert.False(Physics2D.IsHeld);
    }

    [Fact]
    public void EnteringEditModeClearsTheItemBarChoiceSoTapsSelect()
    {
        // The choice is made before edit mode starts, so entering the mode is what has to clear
        // it. The tap then selects the thing, where a remaining choice would still claim it.
        scene.Shell.Bar.SetCurrentSelectedItem(ShellFixtures.Entry(ShellFixtures.Box));
        var thing = EditScene.Selectable<ItemObject>(new Vector2(2, 0));
        scene.Stop();

        scene.Shell.Tap(new Vector2(2, 0));

        Assert.Null(scene.Shell.Bar.slectedItem.itemPrefap);
        Assert.Equal([thing], scene.Panel.currentSelectedObjects);
    }

    [Fact]
    public void ATapReplacesTheSelectionAndATapOnEmptyWorldClearsIt()
    {
        var first = EditScene.Selectable<ItemObject>(new Vector2(-2, 0), "First");
        var second = EditScene.Selectable<ItemObject>(new Vector2(2, 0), "Second");
        scene.Stop();

        scene.Shell.Tap(new Vector2(-2, 0));
        Assert.Equal([first], scene.Panel.currentSelectedObjects);
        Assert.True(first.selectedVisible!.ActiveSelf);
        Assert.True(scene.Panel.selectPanel!.ActiveSelf);
        Assert.True(PropertiesPanelController.isShowSelect);

        scene.Shell.Tap(new Vector2(2, 0));
        Assert.Equal([second], scene.Panel.currentSelectedObjects);
        // The outline of a deselected object is switched off but still exists, so the reference
        // taken from the first tap stays usable.
        Assert.False(first.selectedVisible.ActiveSelf);

        // This point is well clear of both boxes, which are 0.64 by 0.32 units around (-2, 0) and
        // (2, 0).
        scene.Shell.Tap(new Vector2(0, 3));
        Assert.Empty(scene.Panel.currentSelectedObjects);
        Assert.False(scene.Panel.selectPanel.ActiveSelf);
        Assert.False(PropertiesPanelController.isShowSelect);
    }

    [Fact]
    public void OutsideEditModeATapSelectsNothing()
    {
        EditScene.Selectable<ItemObject>(Vector2.Zero);
        scene.Host.RunFrame();
        scene.Shell.Tap(Vector2.Zero);
        Assert.Empty(scene.Panel.currentSelectedObjects);
    }

    [Fact]
    public void InBuildModeATapOnALimbSelectsNothing()
    {
        var ragdoll = RagdollScene.Spawn(0, -1);
        scene.Host.RunFrame();
        PropertiesPanelController.buildingActive = true;
        scene.Shell.Tap(ragdoll.Limb(Game.Ragdoll.RagdollLimbs.Chest).Transform.Position.ToVector2());
        Assert.Empty(scene.Panel.currentSelectedObjects);
    }

    /// <summary>Presses at <paramref name="from"/> and holds still for <paramref name="seconds"/>; then drags to <paramref name="to"/> over a few frames, when given, and lifts.</summary>
    private void Hold(Vector2 from, float seconds, Vector2? to = null)
    {
        var finger = scene.Shell.Touches.Down(scene.Shell.Screen(from));
        scene.Host.RunSeconds(seconds);
        if (to is { } end)
        {
            // Moves in fifths of the way, one frame each, so the panel sees a drag and not a jump.
            // From (-1, -1) to (2, 2) the finger passes -0.4, 0.2, 0.8 and 1.4 on both axes before
            // it reaches 2.
            for (var i = 1; i <= 5; i++)
            {
                scene.Shell.Touches.Move(finger, scene.Shell.Screen(Vector2.Lerp(from, end, i / 5f)));
                scene.Host.RunFrame();
            }
            // The finger rests at the end for three frames, so the box has caught up with it
            // before the lift decides what is selected.
            scene.Host.RunFrames(3);
        }
        scene.Shell.Touches.Up(finger);
        scene.Host.RunFrame();
    }

    /// <summary>
    /// The two times lie on either side of the 1.15 s threshold. At 1.1 s the press is too short
    /// for a box and too long for a tap, so nothing is selected. At 1.2 s a box without any size
    /// still picks up the object under the finger.
    /// </summary>
    [Theory]
    [InlineData(1.1f, false)]
    [InlineData(1.2f, true)]
    public void APressStartsABoxOnlyOnceHeldStillForMoreThanOnePointOneFiveSeconds(float held, bool boxes)
    {
        var under = EditScene.Selectable<ItemObject>(Vector2.Zero, "Under the finger");
        scene.Stop();

        Hold(Vector2.Zero, held);

        Assert.Equal(boxes ? [under] : [], scene.Panel.currentSelectedObjects);
        Assert.Equal(boxes, scene.Panel.selectPanel!.ActiveSelf);
        Assert.False(scene.Panel.isSelecting);
    }

    [Fact]
    public void ADraggedBoxSelectsWhatItCoversAndNothingElse()
    {
        var inside = EditScene.Selectable<ItemObject>(new Vector2(1, 1), "Inside");
        var outside = EditScene.Selectable<ItemObject>(new Vector2(4, 1), "Outside");
        scene.Stop();

        Hold(new Vector2(-1, -1), 1.3f, new Vector2(2, 2));

        Assert.Equal([inside], scene.Panel.currentSelectedObjects);
        Assert.True(inside.selectedVisible!.ActiveSelf);
        // A missing outline is a stronger result than a hidden one: the object was not selected
        // even briefly during the drag.
        Assert.Null(outside.selectedVisible);
    }

    [Fact]
    public void TheBoxIsDrawnAsAClosedRectangleBetweenThePressAndTheFinger()
    {
        scene.Stop();
        // The touch is driven by hand instead of through `Hold`, because the line has to be read
        // while the finger is still down.
        var finger = scene.Shell.Touches.Down(scene.Shell.Screen(new Vector2(-1, -1)));
        scene.Host.RunSeconds(1.3f);
        scene.Shell.Touches.Move(finger, scene.Shell.Screen(new Vector2(2, 3)));
        scene.Host.RunFrames(2);

        var line = scene.Panel.lineRend!;
        Assert.True(line.Enabled);
        var points = Enumerable.Range(0, line.PositionCount).Select(i => line.GetPosition(i).ToVector2()).ToArray();
        // Five points close the rectangle, the last repeating the press. The sides differ, 3 wide
        // and 4 high, so mixed-up axes or corners in another order would fail.
        Vector2[] expected = [new(-1, -1), new(-1, 3), new(2, 3), new(2, -1), new(-1, -1)];
        Assert.Equal(expected.Length, points.Length);
        for (var i = 0; i < expected.Length; i++) Assert.True(Vector2.Distance(expected[i], points[i]) < 0.05f, $"point {i} at {points[i]}");

        scene.Shell.Touches.Up(finger);
        scene.Host.RunFrames(2);
        Assert.False(line.Enabled);
    }

    [Fact]
    public void ABoxAddsToTheSelectionInsteadOfReplacingIt()
    {
        var tapped = EditScene.Selectable<ItemObject>(new Vector2(-4, 0), "Tapped");
        var boxed = EditScene.Selectable<ItemObject>(new Vector2(1, 1), "Boxed");
        scene.Stop();
        scene.Shell.Tap(new Vector2(-4, 0));

        Hold(new Vector2(-1, -1), 1.3f, new Vector2(2, 2));

        // Order counts here: the tapped object keeps its place and the boxed one is appended. The
        // tapped one lies at x = -4, outside the box from -1 to 2, so it can only have come from
        // the earlier tap.
        Assert.Equal([tapped, boxed], scene.Panel.currentSelectedObjects);
    }
}
