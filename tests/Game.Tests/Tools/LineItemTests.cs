/*
 * Builds line items straight from their templates, without a tool or finger, and checks their
 * shape and what they do to bodies touching them. LineScene.Line makes a line from a template and
 * two points; the conveyor is instantiated by hand and laid out with SetPosStartEnd. Shape is
 * checked at once, whereas belts, stun frames and laser hits need frames to run first. Limb and
 * item results are read through the recorders of ItemsScene and LaserTests.SlicedBody.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The line items themselves: points and colliders, the conveyor's wheels and belts, the stun line and the laser.</summary>
public sealed class LineItemTests : IDisposable
{
    private readonly LineScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Counts the circles on the line's own object only; an accepted point adds one.
    /// </summary>
    private static int Circles(Line line) => line.GameObject.GetComponents<CircleCollider2D>().Count();

    /// <summary>A second point 0.05 away is skipped with no collider of its own, but the steel bar still pins it.</summary>
    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.1f, true)]
    [InlineData(2f, true)]
    public void APointCloserThanTheMinimumDistanceIsSkippedButStillPinned(float apart, bool accepted)
    {
        var bar = LineScene.Line<RopeItemNew>(LineContent.SteelBar, Vector2.Zero, new Vector2(apart, 0));

        // At 0.05 the second point is refused and at 0.1 it is accepted, so the limit lies above
        // 0.05 and 0.1 itself passes.
        Assert.Equal(accepted, bar.isPointAdd);
        Assert.Equal(accepted ? 2 : 1, bar.pointsCount);
        Assert.Equal(accepted ? 2 : 1, Circles(bar));
        Assert.Equal(accepted ? 2 : 1, bar.lineRenderer!.PositionCount);
        // The edge collider stays empty until there are two points to make a segment, so a refused
        // second point leaves 0 here, not 1.
        Assert.Equal(accepted ? 2 : 0, bar.edgeCollider!.PointCount);
        // The children are the pins, and both ends get one whether or not the second point was
        // accepted.
        Assert.Equal(2, bar.Transform.ChildCount);
    }

    [Theory]
    [InlineData(LineContent.Laser)]
    [InlineData(LineContent.SteelBar)]
    [InlineData(LineContent.Stun)]
    [InlineData(LineContent.ConveyorBelt)]
    [InlineData(LineContent.BendingSteel)]
    public void EveryLineTemplatesCollidersAreHalfItsWidthAndAWidthOf04GivesRadii02(string template)
    {
        var line = LineScene.Line<Line>(template, new Vector2(-1, 0), new Vector2(1, 0));
        // The width is read from the template, so the rule of half the width is checked whatever
        // width each template uses.
        var width = line.lineRenderer!.StartWidth;
        Assert.All(line.GameObject.GetComponents<CircleCollider2D>(), c => Assert.Equal(width / 2, c.Radius, 5));
        Assert.Equal(width / 2, line.edgeCollider!.EdgeRadius, 5);

        line.SetLineWidth(0.4f);
        // The point is added after the width is set, so its circle, the last one on the object,
        // must take the new radius of 0.4 / 2 = 0.2.
        line.AddPoint(new Vector2(1, 2));
        Assert.Equal(0.2f, line.GameObject.GetComponents<CircleCollider2D>().Last().Radius, 5);
        Assert.Equal(0.2f, line.edgeCollider.EdgeRadius, 5);
        Assert.Equal(0.4f, line.lineRenderer.EndWidth, 5);
    }

    /// <summary>The first belt lies on the drag's left-hand side and carries along +x, the second along -x; the wheels turn with the drag.</summary>
    [Theory]
    [InlineData(-2f, 2f, ConveryorCtrl.TurnRight, 1f)]
    [InlineData(2f, -2f, ConveryorCtrl.TurnLeft, -1f)]
    public void AConveyorsWheelsTurnWithTheDragAndItsBeltsRunOppositeWays(float fromX, float toX, string animation, float topDirection)
    {
        var conveyor = Runtime.Current.Templates.Instantiate(LineContent.Conveyor, Vector3.Zero, Quaternion.Identity)!.GetComponent<ConveryorCtrl>()!;
        // Dragging right puts the first belt on top, so the top carries +1. Dragging left turns
        // the left-hand side downwards: the first belt is then the bottom one, and the top belt is
        // the second, carrying -1.
        conveyor.SetPosStartEnd(new Vector2(fromX, 0), new Vector2(toX, 0));
        scene.Host.RunFrame();

        var wheels = conveyor.GetComponentsInChildren<PinConveryor>();
        Assert.Equal(2, wheels.Count);
        Assert.All(wheels, w => Assert.Equal(animation, w.GetComponent<Animator>()!.CurrentStateName));
        var belts = conveyor.GetComponentsInChildren<ConveyorBelt>();
        Assert.Equal(2, belts.Count);
        // The belts are told apart by height, because their order of creation does not say which
        // is on top once the drag is reversed.
        var top = belts.Single(b => b.GetComponent<Line>()!.points[0].Y > 0);
        var bottom = belts.Single(b => b != top);
        Assert.Equal(topDirection, top.direction.X);
        Assert.Equal(-topDirection, bottom.direction.X);
        Assert.Equal(LineContent.BeltOffset, top.GetComponent<Line>()!.points[0].Y, 4);
    }

    [Fact]
    public void ABoxDroppedOnTheTopBeltOfAConveyorDraggedRightIsCarriedRight()
    {
        var conveyor = Runtime.Current.Templates.Instantiate(LineContent.Conveyor, Vector3.Zero, Quaternion.Identity)!.GetComponent<ConveryorCtrl>()!;
        conveyor.SetPosStartEnd(new Vector2(-3, 0), new Vector2(3, 0));
        // Starts above the belt and has to fall onto it, so the 1.5 s cover both the drop and the
        // ride.
        var box = RopeScene.Crate(new Vector2(-1.5f, 1.5f));

        scene.Host.RunSeconds(1.5f);

        Assert.True(box.Position.X > -0.5f, $"the box went from -1.5 to {box.Position.X}");
        Assert.Equal(LineContent.BeltSpeed, box.Velocity.X, 1);
        // The crate rests on the belt's upper surface: the belt's offset from the axle line, half
        // the belt's width, and 0.25 for half the crate's height.
        Assert.Equal(LineContent.BeltOffset + LineContent.BeltWidth / 2 + 0.25f, box.Position.Y, 1);
    }

    [Fact]
    public void AStunLinesFourFramesEachShowForAbout1Over30SecondAndLoop()
    {
        var stun = LineScene.Line<LineStunAttack>(LineContent.Stun, new Vector2(-1, 0), new Vector2(1, 0));
        Assert.Equal(LineLooks.StunFrames, stun.textures.Length);
        var shown = new List<int>();
        for (var frame = 0; frame < 60; frame++)
        {
            scene.Host.RunFrame();
            shown.Add(Array.IndexOf(stun.textures, stun.lineRenderer!.Texture));
        }

        var changes = shown.Zip(shown.Skip(1)).Count(p => p.First != p.Second);
        // At two frames a texture, 60 frames give about 30 changes; at three they give 19 or 20.
        // The range allows for timing that falls between frames.
        Assert.InRange(changes, 19, 31);
        // Each step either keeps the texture or moves on by one, with 3 followed by 0, so a
        // skipped or reversed texture fails.
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.True(p.Second == p.First || p.Second == (p.First + 1) % 4, $"{p.First} then {p.Second}"));
        // Four textures of two frames take 8 frames, so texture 0 showing after that means the
        // cycle has started again.
        Assert.Contains(0, shown.Skip(8));
    }

    [Fact]
    public void ARagdollFallingIntoAStunLineIsShocked()
    {
        LineScene.Line<LineStunAttack>(LineContent.Stun, new Vector2(-2, 0), new Vector2(2, 0));
        var ragdoll = RagdollScene.Spawn(0, 0.5f);
        // The effect must be off at the start, or the wait below would end at once and prove
        // nothing.
        var shock = ragdoll.GetComponent<BeingAttackedByTitanSpeaker>()!.electricShock.Single()!;
        Assert.False(shock.ActiveSelf);

        Assert.True(scene.Host.RunUntil(() => shock.ActiveSelf, maxFrames: 120), "the shock effect showed");
    }

    [Fact]
    public void ALaserLineAcrossARagdollsArmCutsItOnceAndLeavesItsHealth()
    {
        // Without gravity the arm stays at the height read into y, where the beam is then laid.
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        HitServices.Install();
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunFrame();
        var arm = ragdoll.Limb(RagdollLimbs.RightArm);
        var y = arm.Transform.Position.Y;

        // The beam comes in from the right and ends at x = 0.3, short of the body's middle, so
        // that it crosses the arm alone.
        LineScene.Line<LaserAttack>(LineContent.Laser, new Vector2(0.7f, y), new Vector2(0.3f, y));
        // Three frames are 0.05 s, less than the 0.1 s between two hits on the same limb, so the
        // arm is struck once.
        scene.Host.RunFrames(3);

        Assert.Null(arm.GetComponent<HingeJoint2D>());
        // A bleeding limb's health is capped at its cut health; the beam itself takes none.
        Assert.Equal(RagdollLimbs.ArmCut, arm.currentState.curentHealth);
        var cut = ragdoll.GetComponentsInChildren<BodyPath>().Where(l => l.GetComponent<HingeJoint2D>() == null).Select(l => l.Name);
        // The lower body is left out because having no hinge does not mean that the beam cut it.
        Assert.Equal([RagdollLimbs.RightArm], cut.Where(n => n != RagdollLimbs.LowerBody));
    }

    /// <summary>A limb lying on the beam is hit on the first frame and then every 0.1 s, not every frame; an item body on it is sliced along it.</summary>
    [Fact]
    public void ALimbLyingOnALaserIsHitAgainEveryTenthOfASecondAndAnItemBodyIsSlicedAlongTheBeam()
    {
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var (limb, state) = ItemsScene.Limb(new Vector2(0, 0));
        // Kinematic bodies are not pushed around by contacts or forces, so the limb and the item
        // stay on the beam for the whole second.
        limb.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        var item = ItemsScene.Body<LaserTests.SlicedBody>(new Vector2(2, 0));
        item.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Kinematic;
        var laser = LineScene.Line<LaserAttack>(LineContent.Laser, new Vector2(-3, 0), new Vector2(3, 0));

        scene.Host.RunFrame();
        // Checked after a single frame, so the first hit must come at once and not after a first
        // interval of 0.1 s.
        var first = Assert.Single(state.Hits);
        Assert.Same(laser, first.Source);
        Assert.Equal(Vector2.UnitX, Assert.IsType<Vector2>(first.Data![1]));
        scene.Host.RunSeconds(1);

        // One hit at the start and about ten in the following second make 11; hits on every frame
        // would make about 61.
        Assert.InRange(state.Hits.Count, 9, 12);
        // As with the fired laser, the cut is given the beam's start (-3, 0) and direction, not
        // the item's own position at x = 2.
        Assert.Equal((new Vector2(-3, 0), Vector2.UnitX, LaserAttack.SliceDamage), item.Cuts[0]);
    }
}
