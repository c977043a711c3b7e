/*
 * Drives the rope tool with a finger in a RopeScene that each test gets fresh, because xUnit makes
 * a new instance per test and disposes it afterwards. A typical test places bodies, runs a frame,
 * chooses a kind, then presses, moves and releases. The outcome is read from the DistanceJoint2D
 * on the start body, from the counts of ropes and pins, and from the tool's state. Part of that
 * state is static (isSelected, startRb, currentNature), so it is read through the type and not
 * through the tool.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The rope tool as a player uses it: its panel, the choice of a kind against the other tools, and drawing ropes with a finger.</summary>
public sealed class RopeToolTests : IDisposable
{
    private readonly RopeScene scene = new();

    public void Dispose() => scene.Dispose();

    private RopeController Tool => scene.Tool;

    /// <summary>
    /// Reads the kinds from the buttons' own look instead of the tool's field, so a highlight left
    /// behind on an old choice shows up as an extra entry.
    /// </summary>
    private RopeType[] ShownSelected() => [.. Tool.ropeButtons.Where(b => b!.IsShownSelected).Select(b => b!.rope)];

    private static NaturalController NatureTool()
    {
        // Registers the nature content only when the portal entry is missing, so calling this on a
        // runtime that already holds it does not register it twice.
        if (!Runtime.Current.Templates.Contains(NatureContent.PortalEntry)) NatureContent.Register(Runtime.Current);
        return NatureToolBuilder.Build(new GameObject("Nature").Transform);
    }

    [Fact]
    public void TheHudButtonOpensThePanelClosingTheNatureAndLinePanelsAndClosingItKeepsTheKind()
    {
        var nature = NatureTool();
        var lines = new GameObject("Line tool").AddComponent<NewItemRopeCtrl>();
        scene.Host.RunFrame();
        nature.ShowPanel();
        // Gives the line tool a kind, so that the isSelected check after the click has something
        // to be cleared.
        lines.currentSelectedRope = RopeType.LineWall;
        var toggle = Tool.ropeSelectedButton!;

        toggle.ButtonClicked();
        Assert.True(Tool.ropePanel!.ActiveSelf);
        Assert.True(toggle.IsShownSelected);
        Assert.False(nature.naturalPanel!.ActiveSelf);
        Assert.False(NewItemRopeCtrl.isSelected);

        // With Spring chosen, a second click on the same button closes the panel. The kind
        // survives, so hiding the panel is not a way to switch the tool off.
        scene.Choose(RopeType.Spring);
        toggle.ButtonClicked();
        Assert.False(Tool.ropePanel.ActiveSelf);
        Assert.False(toggle.IsShownSelected);
        Assert.Equal(RopeType.Spring, Tool.currentSelectedRope);
    }

    [Fact]
    public void ChoosingAKindClearsTheItemBarTheNaturePowerAndTheLineKindAndChoosingItAgainTurnsTheToolOff()
    {
        // The returned tool is not needed, since the power is set and read through the static
        // currentNature.
        NatureTool();
        var lines = new GameObject("Line tool").AddComponent<NewItemRopeCtrl>();
        scene.Host.RunFrame();
        // Three rival selections (item, power and line kind) are set up together, so that the
        // single choice of Wire has to clear them all.
        scene.Shell.Bar.SetCurrentSelectedItem(ShellScene.Entry("Crate"));
        NaturalController.currentNature = Natural.Fire;
        lines.currentSelectedRope = RopeType.Laser;

        scene.Choose(RopeType.Wire);
        Assert.True(RopeController.isSelected);
        Assert.True(scene.Shell.Bar.slectedItem.IsEmpty);
        Assert.Equal(Natural.None, NaturalController.currentNature);
        Assert.False(NewItemRopeCtrl.isSelected);
        Assert.Equal([RopeType.Wire], ShownSelected());

        // Steel replaces Wire without a deselection in between, and only the second click on Steel
        // turns the tool off.
        scene.Choose(RopeType.Steel);
        Assert.Equal([RopeType.Steel], ShownSelected());
        scene.Choose(RopeType.Steel);
        Assert.False(RopeController.isSelected);
        Assert.Empty(ShownSelected());
    }

    [Fact]
    public void APressOnABodyAndAReleaseOnAnotherTiesThemAtThePointsPressedAndEveryRopeNeedsANewChoice()
    {
        // Without gravity the crates stay at x -2 and 2, so the anchors can be worked out by hand.
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var a = RopeScene.Crate(new Vector2(-2, 0), name: "A");
        var b = RopeScene.Crate(new Vector2(2, 0), name: "B");
        scene.Host.RunFrame();
        scene.Choose(RopeType.Wire);

        // Presses 0.1 right of and 0.1 above A's centre, because a press on the centre could not
        // tell the point pressed from the body's position.
        var finger = scene.Shell.Press(new Vector2(-1.9f, 0.1f));
        scene.Host.RunFrame();
        scene.Shell.MoveTo(finger, new Vector2(0, 1));
        scene.Host.RunFrames(12);
        // While the finger is held the crate is the rope's start and the grab tool must leave it
        // alone.
        Assert.Same(a, RopeController.startRb);
        Assert.False(scene.Shell.Grab.holding);
        var preview = Tool.previewR!;
        Assert.True(preview.Enabled);
        // Point 0 of the preview stays where the press was and point 1 follows the finger.
        RopeAssert.Near(new Vector2(-1.9f, 0.1f), preview.WorldPoint(0), 0.01f);
        RopeAssert.Near(new Vector2(0, 1), preview.WorldPoint(1), 0.01f);
        scene.Shell.MoveTo(finger, new Vector2(1.9f, 0));
        scene.Host.RunFrame();
        scene.Shell.Release(finger);

        // The joint sits on the start body, and each anchor is in its own body's frame: -1.9 -
        // (-2) = 0.1 on A, and 1.9 - 2 = -0.1 on B.
        var joint = a.GetComponent<DistanceJoint2D>()!;
        Assert.Same(b, joint.ConnectedBody);
        RopeAssert.Near(new Vector2(0.1f, 0.1f), joint.Anchor, 0.01f);
        RopeAssert.Near(new Vector2(-0.1f, 0), joint.ConnectedAnchor, 0.01f);
        Assert.False(RopeController.isSelected);
        Assert.Null(RopeController.startRb);
        scene.Host.RunFrame();
        Assert.False(preview.Enabled);

        // Drags from crate to crate again without choosing a kind, so the count must stay at 1.
        scene.Shell.Drag(new Vector2(2, 0), new Vector2(-2, 0), 0.3f);
        Assert.Equal(1, RopeScene.Count<Rope>());
    }

    [Fact]
    public void ACrateFallingWhileTheRopeIsDrawnIsTiedAtTheSpotPressed()
    {
        var crate = RopeScene.Crate(new Vector2(0, 3));
        var anchor = RopeScene.Anchor(new Vector2(3, -3));
        scene.Host.RunFrame();

        scene.Draw(RopeType.Steel, crate.Position, anchor.Position);

        // Proves the premise: had the crate not fallen from y 3, the anchor check would pass
        // without testing anything.
        Assert.True(crate.Position.Y < 2.5f, "the crate fell while the rope was drawn");
        // The press was on the crate's centre, so the anchor must be zero in its frame. An anchor
        // worked out at release from the old world point would be off by the length of the fall,
        // more than 0.5.
        RopeAssert.Near(Vector2.Zero, crate.GetComponent<DistanceJoint2D>()!.Anchor, 0.02f);
    }

    [Fact]
    public void ReleasedOnEmptySpaceTheRopeEndsOnANewPinThatTheGrabToolDragsAndThatStaysWhereDropped()
    {
        ItemsScene.Ground(-0.25f);
        var crate = RopeScene.Crate(Vector2.Zero);
        scene.Host.RunSeconds(0.5f);
        // The cast also checks the kind, as a rope of another class would throw here.
        var rope = (SteelRope)scene.Draw(RopeType.Steel, crate.Position, new Vector2(0, 2.5f))!;

        var pin = Assert.Single(EngineObject.FindObjectsByType<DragablePin>());
        Assert.Same(rope.GameObject, pin.Rope);
        Assert.Same(pin.GameObject, rope.connectedPin);
        // The pin gets a second in which to sag or drift, and must still be where the finger let
        // go.
        scene.Host.RunSeconds(1);
        RopeAssert.Near(new Vector2(0, 2.5f), pin.Transform.Position.ToVector2(), 0.01f);

        scene.Shell.Drag(new Vector2(0, 2.5f), new Vector2(2, 3), 1);
        scene.Host.RunSeconds(2);

        RopeAssert.Near(new Vector2(2, 3), pin.Transform.Position.ToVector2(), 0.1f);
        // The crate may have moved with the pin, so its anchor is turned into a world point before
        // the length is compared with the rope's own distance.
        Assert.Equal(rope.distance, Vector2.Distance(crate.GetRelativePoint(crate.GetComponent<DistanceJoint2D>()!.Anchor), pin.Transform.Position.ToVector2()), 0.05f);
    }

    /// <summary>Released on the start crate itself, or on a crate on a layer the tool does not pick: a toast, no rope, and the kind is gone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasedOnTheStartBodyOrOnABodyItMayNotPickItSaysInvalidLocationAndMakesNoRope(bool onOtherBody)
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var start = RopeScene.Crate(new Vector2(-2, 0));
        var hidden = RopeScene.Crate(new Vector2(2, 0), name: "Hidden");
        hidden.GameObject.Layer = Layers.IgnoreRaycast;
        scene.Host.RunFrame();

        // In the first case both points, x -2.1 and -1.9, lie on the start crate. In the second
        // the finger ends on the hidden crate's centre.
        scene.Draw(RopeType.Spring, new Vector2(-2.1f, 0), onOtherBody ? hidden.Position : new Vector2(-1.9f, 0.1f));
        scene.Host.RunFrame();

        // The toast shows its message in capitals, hence the upper-case comparison.
        Assert.Equal(RopeController.InvalidLocation.ToUpperInvariant(), scene.Shell.Toast.FadingText);
        Assert.Equal(0, RopeScene.Count<Rope>());
        // A refused body must not count as empty space either, which would have ended the rope on
        // a new pin.
        Assert.Equal(0, RopeScene.Count<DragablePin>());
        Assert.Empty(start.GameObject.GetComponents<Joint2D>());
        Assert.False(RopeController.isSelected);
    }

    [Fact]
    public void APressOffEveryBodyMakesNothingAndKeepsTheKindAndATapOnTheWorldDeselectsIt()
    {
        var crate = RopeScene.Crate(new Vector2(2, 0));
        scene.Host.RunFrame();
        scene.Choose(RopeType.Bandage);

        // The drag ends on a crate but starts on nothing, and a release cannot supply the missing
        // start body.
        scene.Shell.Drag(new Vector2(-3, 3), crate.Position, 0.3f);
        Assert.Equal(0, RopeScene.Count<Rope>());
        Assert.Equal(RopeType.Bandage, Tool.currentSelectedRope);

        // The same empty spot deselects the kind when it is tapped instead of dragged from.
        scene.Shell.Tap(new Vector2(-3, 3));
        Assert.False(RopeController.isSelected);
    }

    [Fact]
    public void APressOnAPartWhoseBodySitsOnItsParentTiesTheParentBodyAtThePointPressed()
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var group = new GameObject("Group");
        var body = group.AddComponent<Rigidbody2D>();
        // The part has a collider but no body of its own, so the pick has to go from the collider
        // to the group's body.
        var part = new GameObject("Part", group.Transform);
        part.Transform.LocalPosition = new Vector3(1, 0, 0);
        var collider = part.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(0.5f, 0.5f);
        var anchor = RopeScene.Anchor(new Vector2(0, 3));
        scene.Host.RunFrame();

        scene.Draw(RopeType.Steel, new Vector2(1.1f, 0.1f), anchor.Position);

        // childStart keeps the collider that was hit, while the joint goes on the group that owns
        // the body.
        Assert.Same(collider, Tool.childStart);
        var joint = group.GetComponent<DistanceJoint2D>()!;
        Assert.Same(anchor, joint.ConnectedBody);
        RopeAssert.Near(new Vector2(1.1f, 0.1f), body.GetRelativePoint(joint.Anchor), 0.02f);
    }

    /// <summary>A press beside a crate picks it when it lies within the pick radius, 0.25 units closest in and 1 unit fully zoomed out.</summary>
    [Theory]
    [InlineData(1f, 0.5f, false)]
    [InlineData(5f, 0.5f, true)]
    [InlineData(5f, 0.9f, true)]
    [InlineData(5f, 1.2f, false)]
    public void APressBesideABodyPicksItWithinThePickRadiusOfTheZoom(float cameraSize, float besideBy, bool picks)
    {
        var zoom = new GameObject("Zoom").AddComponent<CameraDrag>();
        // The disabled component is there for the tool to refer to and does no work of its own on
        // the camera size set below.
        zoom.Enabled = false;
        Tool.cameraController = zoom;
        scene.Shell.Camera.OrthographicSize = cameraSize;
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var crate = RopeScene.Crate(Vector2.Zero);
        scene.Host.RunFrame();
        scene.Choose(RopeType.Wire);

        // The crate's edge is at x 0.25, so besideBy counts from the edge. At 0.5 the press is at
        // x 0.75, which size 1 misses (radius 0.25) and size 5 picks (radius 1).
        var finger = scene.Shell.Press(new Vector2(0.25f + besideBy, 0));
        scene.Host.RunFrame();

        Assert.Equal(picks, RopeController.startRb == crate);
        // The start point is the nearest spot on the crate's edge, not the point pressed beside
        // it.
        if (picks) RopeAssert.Near(new Vector2(0.25f, 0), Tool.startPos, 0.01f);
        scene.Shell.Release(finger);
    }

    [Fact]
    public void APressThatBeginsOverThePanelPicksNothingInTheWorldBehindIt()
    {
        Tool.ShowPanel();
        scene.Host.RunFrame();
        var tile = scene.Button(RopeType.Steel).GetComponent<RectTransform>()!.ScreenRect;
        var overTile = new Vector2(tile.X + tile.Width / 2, tile.Y + tile.Height / 2);
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        // Puts a crate exactly behind the tile's centre, so that the panel is the one thing that
        // keeps the press from picking it.
        RopeScene.Crate(WorldPick.ToWorld(overTile));
        scene.Host.RunFrame();
        scene.Choose(RopeType.Wire);

        var finger = scene.Shell.Touches.Down(overTile);
        scene.Host.RunFrames(20);
        Assert.Null(RopeController.startRb);
        // The finger leaves the panel before it lifts, which shows that where the press began
        // decides and not where it ends.
        scene.Shell.MoveTo(finger, new Vector2(-4, -3));
        scene.Host.RunFrame();
        scene.Shell.Release(finger);

        Assert.Equal(0, RopeScene.Count<Rope>());
        Assert.Equal(RopeType.Wire, Tool.currentSelectedRope);
    }
}
