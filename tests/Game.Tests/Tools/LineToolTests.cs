/*
 * Exercises the line tool on a small scene rather than the full sandbox: a kind is chosen, a
 * finger presses, moves and lifts, and the resulting objects and tool state are checked. The
 * chosen kind and the drawing flag are read through static members of NewItemRopeCtrl, while the
 * tool instance holds the preview and the last item made. Straight kinds are built from the two
 * ends of a drag, and the bending kind grows point by point under the finger. The last test covers
 * an older tool that only previews.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The line-item tool as a player uses it: its panel, the choice of a kind against the other tools, and drags that make items.</summary>
public sealed class LineToolTests : IDisposable
{
    private readonly LineScene scene = new();

    public void Dispose() => scene.Dispose();

    private NewItemRopeCtrl Tool => scene.Tool;

    /// <summary>
    /// Reads what the buttons display, not what the tool holds; the two differ when the panel is
    /// closed with a kind still chosen.
    /// </summary>
    private RopeType[] ShownSelected() => [.. Tool.ropeButtons.Where(b => b!.IsShownSelected).Select(b => b!.rope)];

    [Fact]
    public void TheHudButtonOpensThePanelClosingTheRopeAndNaturePanelsAndClosingItKeepsTheKindButShowsNoneSelected()
    {
        // The entry portal's template serves as the marker for the nature content: if it is
        // present, registration is skipped.
        if (!Runtime.Current.Templates.Contains(NatureContent.PortalEntry)) NatureContent.Register(Runtime.Current);
        var nature = NatureToolBuilder.Build(new GameObject("Nature").Transform);
        var rope = RopeToolBuilder.Build(new GameObject("Ropes").Transform);
        scene.Host.RunFrame();
        // Both rival panels are opened first, so finding them closed below can only be the work of
        // the toggle click.
        nature.ShowPanel();
        rope.ShowPanel();
        var toggle = Tool.ropeSelectedButton!;

        toggle.ButtonClicked();
        Assert.True(Tool.ropePanel!.ActiveSelf);
        Assert.True(toggle.IsShownSelected);
        Assert.False(nature.naturalPanel!.ActiveSelf);
        Assert.False(rope.ropePanel!.ActiveSelf);

        scene.Choose(RopeType.Conveyor);
        Assert.Equal([RopeType.Conveyor], ShownSelected());
        // Closing the panel resets only what is displayed. The conveyor stays the current kind, so
        // a drag can still follow with the panel out of the way.
        toggle.ButtonClicked();
        Assert.False(Tool.ropePanel.ActiveSelf);
        Assert.False(toggle.IsShownSelected);
        Assert.Equal(RopeType.Conveyor, Tool.currentSelectedRope);
        Assert.Empty(ShownSelected());

        // The exclusion also works the other way: opening the rope panel drops the kind that
        // survived the closing above.
        rope.ShowPanel();
        Assert.False(NewItemRopeCtrl.isSelected);
    }

    [Fact]
    public void ChoosingAKindClearsTheItemBarTheNaturePowerAndTheRopeKindAndChoosingItAgainTurnsTheToolOff()
    {
        if (!Runtime.Current.Templates.Contains(NatureContent.PortalEntry)) NatureContent.Register(Runtime.Current);
        NatureToolBuilder.Build(new GameObject("Nature").Transform);
        var rope = RopeToolBuilder.Build(new GameObject("Ropes").Transform);
        scene.Host.RunFrame();
        // Three rival choices are put in place, so each clearing checked after the laser is chosen
        // has something to clear.
        scene.Shell.Bar.SetCurrentSelectedItem(ShellScene.Entry("Crate"));
        NaturalController.currentNature = Natural.Fire;
        rope.currentSelectedRope = RopeType.Steel;

        scene.Choose(RopeType.Laser);
        Assert.True(NewItemRopeCtrl.isSelected);
        Assert.True(scene.Shell.Bar.slectedItem.IsEmpty);
        Assert.Equal(Natural.None, NaturalController.currentNature);
        Assert.False(RopeController.isSelected);
        Assert.Equal([RopeType.Laser], ShownSelected());

        // A different kind replaces the current one, so only one button shows as selected; the
        // same kind a second time acts as an off switch.
        scene.Choose(RopeType.LineWall);
        Assert.Equal([RopeType.LineWall], ShownSelected());
        scene.Choose(RopeType.LineWall);
        Assert.False(NewItemRopeCtrl.isSelected);
        Assert.Empty(ShownSelected());

        scene.Choose(RopeType.SteelNew);
        // Picking a rope kind clears the line kind, the reverse of the laser choice above.
        rope.SetNaturalSelected(rope.ropeButtons[0]!);
        Assert.False(NewItemRopeCtrl.isSelected);
    }

    [Fact]
    public void AWallDraggedFrom00To34StandsAtTheMidpointAlongTheDragFiveByPoint81AndTheKindIsGone()
    {
        // The drag is a 3-4-5 triangle: its length is 5, its midpoint (1.5, 2) and its angle
        // atan2(4, 3), about 53.13 degrees.
        var wall = scene.Draw(RopeType.LineWall, Vector2.Zero, new Vector2(3, 4))!;

        Assert.Equal(LineContent.Wall, wall.Name);
        RopeAssert.Near(new Vector2(1.5f, 2), wall.Transform.Position.ToVector2(), 0.01f);
        Assert.Equal(53.13f, wall.Transform.EulerAngles.Z, 1);
        // The collider and the sprite carry their sizes separately, so both are checked; if they
        // disagreed, bodies would hit a wall that differs from the one drawn.
        var size = new Vector2(5, NewItemRopeCtrl.WallHeight);
        RopeAssert.Near(size, wall.GetComponent<BoxCollider2D>()!.Size, 0.01f);
        RopeAssert.Near(size, wall.GetComponent<SpriteRenderer>()!.DrawSize!.Value, 0.01f);
        Assert.False(NewItemRopeCtrl.isSelected);
        Assert.False(NewItemRopeCtrl.isDraw);
    }

    /// <summary>A wall or a conveyor shorter than 0.2 units is refused with a toast; the kind is gone either way.</summary>
    [Theory]
    [InlineData(RopeType.LineWall)]
    [InlineData(RopeType.Conveyor)]
    public void AWallOrConveyorDragShorterThanAFifthOfAUnitIsRefused(RopeType kind)
    {
        // This drag is about 0.11 units long, the root of 0.01 + 0.0025, and so falls under the
        // 0.2 limit.
        var made = scene.Draw(kind, Vector2.Zero, new Vector2(0.1f, 0.05f));
        scene.Host.RunFrame();

        Assert.Null(made);
        Assert.Equal(0, LineScene.Count<ConveryorCtrl>());
        // The toast shows its text in capitals, hence the upper-case comparison with the constant.
        Assert.Equal(RopeController.InvalidLocation.ToUpperInvariant(), scene.Shell.Toast.FadingText);
        Assert.False(NewItemRopeCtrl.isSelected);
    }

    /// <summary>A drag that comes back to its start still makes a laser, a steel bar or a stun line, with its one point pinned twice.</summary>
    [Theory]
    [InlineData(RopeType.Laser)]
    [InlineData(RopeType.SteelNew)]
    [InlineData(RopeType.LightStun)]
    public void AZeroLengthDragMakesALineOfOnePointWithBothPins(RopeType kind)
    {
        Choose(kind);
        var finger = scene.Shell.Press(new Vector2(1, 1));
        // The finger rests for 0.4 seconds without moving. The hold matters, because a quick tap
        // would deselect the kind and make nothing.
        scene.Host.RunSeconds(0.4f);
        scene.Shell.Release(finger);

        var line = Tool.newRope!.GetComponent<Line>()!;
        Assert.Equal(1, line.pointsCount);
        // The two children are the pins for start and end. Both are made although the ends
        // coincide and the line stores a single point.
        Assert.Equal(2, line.Transform.ChildCount);
        RopeAssert.Near(new Vector2(1, 1), line.points[0], 0.01f);
        Assert.Same(line, Line.instance);
    }

    [Fact]
    public void ADragShowsThePreviewAndTheLaserItMakesRunsBetweenTheTwoPoints()
    {
        Choose(RopeType.Laser);
        var finger = scene.Shell.Press(new Vector2(-1, 0));
        scene.Host.RunFrame();
        scene.Shell.MoveTo(finger, new Vector2(2, 1));
        // The finger stays down for fifteen more frames so that the press counts as a drag, not a
        // tap, before the preview is read.
        scene.Host.RunFrames(15);
        Assert.True(NewItemRopeCtrl.isDraw);
        Assert.True(Tool.previewR!.Enabled);
        RopeAssert.Near(new Vector2(-1, 0), Tool.previewR.WorldPoint(0), 0.01f);
        RopeAssert.Near(new Vector2(2, 1), Tool.previewR.WorldPoint(1), 0.01f);
        scene.Shell.Release(finger);

        var laser = Tool.newRope!.GetComponent<LaserAttack>()!;
        RopeAssert.Near(new Vector2(-1, 0), laser.posStart, 0.01f);
        RopeAssert.Near(new Vector2(2, 1), laser.posEnd, 0.01f);
        // The preview is put away during the frame after the release, so one has to run before
        // this check.
        scene.Host.RunFrame();
        Assert.False(Tool.previewR.Enabled);
    }

    /// <summary>A press on a body, on the panel, or a quick tap makes nothing; the tap also deselects the kind.</summary>
    [Fact]
    public void APressOnABodyOrOnThePanelStartsNoDragAndATapOnTheWorldDeselectsTheKind()
    {
        // Without gravity the crate stays at (2, 0), where the first press has to hit it.
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var crate = RopeScene.Crate(new Vector2(2, 0));
        Tool.ShowPanel();
        scene.Host.RunFrame();
        var tile = scene.Button(RopeType.Laser).GetComponent<RectTransform>()!.ScreenRect;
        // This is the middle of the laser button in screen coordinates, which Touches.Down takes
        // directly, unlike the world points given to the shell helpers.
        var overTile = new Vector2(tile.X + tile.Width / 2, tile.Y + tile.Height / 2);
        Choose(RopeType.SteelNew);

        scene.Shell.Drag(crate.Position, new Vector2(-1, -2), 0.3f);
        var finger = scene.Shell.Touches.Down(overTile);
        scene.Host.RunFrames(20);
        Assert.False(NewItemRopeCtrl.isDraw);
        // The finger slides from the panel onto open world before lifting. Where the press began
        // decides, so this must not become a drag halfway.
        scene.Shell.MoveTo(finger, new Vector2(1, -3));
        scene.Host.RunFrame();
        scene.Shell.Release(finger);

        Assert.Equal(0, LineScene.Count<Line>());
        // The two refused presses leave the kind alone; only the tap on empty world that follows
        // clears it.
        Assert.Equal(RopeType.SteelNew, Tool.currentSelectedRope);
        scene.Shell.Tap(new Vector2(-1, -2));
        Assert.False(NewItemRopeCtrl.isSelected);
        Assert.Equal(0, LineScene.Count<Line>());
    }

    [Fact]
    public void AFreeHandLineFollowsTheFingerStopsAtABodyAndThenFallsUnderPhysics()
    {
        RopeScene.Anchor(new Vector2(2, 0));
        scene.Host.RunFrame();
        Choose(RopeType.BendingSteel);

        // The stroke runs from x = -2 to x = 4 at a height of 0.1, straight through the body
        // standing at (2, 0).
        scene.Shell.Drag(new Vector2(-2, 0.1f), new Vector2(4, 0.1f), 0.5f);

        var drawn = Assert.Single(EngineObject.FindObjectsByType<Line>(), l => !l.IsDestroying);
        Assert.True(drawn.pointsCount >= 5, $"{drawn.pointsCount} points");
        // Points must stay left of x = 1.75, a quarter unit short of the body's centre, although
        // the finger went on to x = 4.
        Assert.All(drawn.points, p => Assert.True(p.X < 2 - 0.25f, $"a point at {p} inside the crate"));
        Assert.Equal(RigidbodyType2D.Dynamic, drawn.rigidBody!.BodyType);
        // The drawer exists only for the stroke; once the finger lifts, the line lives on without
        // it as a dynamic body.
        Assert.Equal(0, LineScene.Count<LinesDrawer>());
        Assert.False(NewItemRopeCtrl.isSelected);
        var y = drawn.rigidBody.Position.Y;
        scene.Host.RunSeconds(0.5f);
        Assert.True(drawn.rigidBody.Position.Y < y - 0.5f, "the line falls");
    }

    [Fact]
    public void AFreeHandStrokeStopsGrowingAfter33UnitsAndFalls()
    {
        // The orthographic size is half the view height in world units, so 30 makes room for a
        // stroke 50 units long.
        scene.Shell.Camera.OrthographicSize = 30;
        Choose(RopeType.BendingSteel);

        scene.Shell.Drag(new Vector2(-25, 10), new Vector2(25, 10), 1.5f);

        var drawn = Assert.Single(EngineObject.FindObjectsByType<Line>(), l => !l.IsDestroying);
        // Pairs each point with the next and adds the distances: (0,0), (1,0), (1,1) would give 2.
        var length = drawn.points.Zip(drawn.points.Skip(1)).Sum(p => Vector2.Distance(p.First, p.Second));
        // The finger travels 50 units, so a length this close to MaxLength shows that the cap
        // ended the stroke. The 1.5 units on top allow for the last step overshooting it.
        Assert.InRange(length, LinesDrawer.MaxLength, LinesDrawer.MaxLength + 1.5f);
        Assert.Equal(RigidbodyType2D.Dynamic, drawn.rigidBody!.BodyType);
    }

    [Fact]
    public void AFreeHandPressThatNeverMovesLeavesNoLine()
    {
        Choose(RopeType.BendingSteel);
        var finger = scene.Shell.Press(new Vector2(0, 2));
        // Held as long as in the one-point test above, but a bending line needs movement: a press
        // that stays put must leave neither a line nor its drawer behind.
        scene.Host.RunSeconds(0.4f);
        scene.Shell.Release(finger);
        scene.Host.RunFrame();

        Assert.Equal(0, LineScene.Count<Line>());
        Assert.Equal(0, LineScene.Count<LinesDrawer>());
    }

    [Fact]
    public void TheOlderToolOnlyPreviewsADragAndKeepsItsKind()
    {
        var older = LineToolBuilder.BuildOlderTool(new GameObject("Older").Transform, GameUi.Canvas("Older UI", 1).Transform);
        scene.Host.RunFrame();
        older.ropeButtons[1]!.ButtonClicked();
        Assert.Equal(NewRopeItem.NewRopeType.Laser, older.currentSelectedRope);
        Assert.True(older.ropeButtons[1]!.IsShownSelected);

        var finger = scene.Shell.Press(new Vector2(-1, 0));
        scene.Host.RunFrame();
        scene.Shell.MoveTo(finger, new Vector2(2, 1));
        scene.Host.RunFrames(15);
        RopeAssert.Near(new Vector2(2, 1), older.previewR!.WorldPoint(1), 0.01f);
        scene.Shell.Release(finger);

        RopeAssert.Near(new Vector2(-1, 0), older.startPos, 0.01f);
        RopeAssert.Near(new Vector2(2, 1), older.endPos, 0.01f);
        // The preview stays on after the release, unlike in the newer tool. The kind is kept as
        // well and no Line is made.
        Assert.True(older.previewR.Enabled);
        Assert.Equal(NewRopeItem.NewRopeType.Laser, older.currentSelectedRope);
        Assert.Equal(0, LineScene.Count<Line>());
    }

    private void Choose(RopeType kind) => scene.Choose(kind);
}
