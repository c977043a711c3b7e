/*
 * Checks the geometry of 2D colliders by probing them with point overlaps, a raycast and falling
 * balls instead of reading their shapes. Each test builds its objects in a fresh headless host
 * that the class disposes afterwards. Gravity starts at zero so probed shapes stay where they were
 * made, and tests that need a fall set it before they spawn the falling body.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class ColliderShapeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when gravity is set.
    /// </summary>
    public ColliderShapeTests() => Physics2D.Gravity = Vector2.Zero;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AConcaveOutlineIsCutIntoConvexPiecesThatKeepItsHole()
    {
        // A "U": two posts joined at the bottom; the notch between them is empty.
        var go = new GameObject("U");
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.Points = [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];
        host.RunFrames(2);
        // One convex piece can't cover a U, so at least two are needed.
        Assert.True(polygon.ShapeCount >= 2);
        Assert.True(polygon.OverlapPoint(new Vector2(0.5f, 2.5f)));
        Assert.True(polygon.OverlapPoint(new Vector2(2.5f, 2.5f)));
        Assert.True(polygon.OverlapPoint(new Vector2(1.5f, 0.5f)));
        // The point lies between the posts (x 1 to 2) and above the bottom bar (y 1). A convex
        // hull of the outline would wrongly contain it.
        Assert.False(polygon.OverlapPoint(new Vector2(1.5f, 2)));
    }

    [Fact]
    public void AnOutlineWithManyCornersStaysWithinTheVertexLimit()
    {
        var go = new GameObject("Round");
        var polygon = go.AddComponent<PolygonCollider2D>();
        // Twenty corners, 18 degrees apart on a circle of radius 1. The outline is already convex,
        // so only the vertex limit can force a split.
        polygon.Points = Enumerable.Range(0, 20).Select(i => Mathf.Rotate(new Vector2(1, 0), i * 18)).ToArray();
        Assert.True(polygon.ShapeCount >= 3);
        Assert.True(polygon.OverlapPoint(Vector2.Zero));
        Assert.True(polygon.OverlapPoint(new Vector2(0.9f, 0)));
        // Together with 0.9 this brackets the corner at (1, 0), so lost or inflated pieces show
        // up.
        Assert.False(polygon.OverlapPoint(new Vector2(1.05f, 0)));
    }

    [Theory]
    [InlineData(CapsuleDirection2D.Vertical, 0, 0.95f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 0.24f, 0.5f, true)]
    [InlineData(CapsuleDirection2D.Vertical, 0.24f, 0.95f, false)]
    [InlineData(CapsuleDirection2D.Horizontal, 0.95f, 0, true)]
    [InlineData(CapsuleDirection2D.Horizontal, 0, 0.95f, false)]
    public void ACapsuleHasRoundEnds(CapsuleDirection2D direction, float x, float y, bool inside)
    {
        var go = new GameObject("Capsule");
        var capsule = go.AddComponent<CapsuleCollider2D>();
        // The vertical capsule has radius 0.25 and cap centres at y ±0.75. The point (0.24, 0.95)
        // is about 0.31 from the upper centre and so outside, though a plain box of that size
        // would contain it.
        capsule.Size = direction == CapsuleDirection2D.Vertical ? new Vector2(0.5f, 2) : new Vector2(2, 0.5f);
        capsule.Direction = direction;
        Assert.Equal(inside, capsule.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void AnEdgeChainStopsABallAndHasNoInside()
    {
        var go = new GameObject("Slope");
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = [new(-5, 0), new(0, 0), new(5, 0)];
        Physics2D.Gravity = new Vector2(0, -9.81f);
        var ball = PhysicsScene.Ball(new Vector2(0, 2));
        host.RunSeconds(2);
        Assert.Equal(0.5f, ball.Position.Y, 0.05f);
        Assert.False(edge.OverlapPoint(new Vector2(1, 0)));
        Assert.Same(edge, Physics2D.Raycast(new Vector2(2, 1), -Vector2.UnitY).Collider);
    }

    [Fact]
    public void AnEdgeWithARadiusIsAStripOfOnePartPerSegmentThatABallRestsOnAtThatHeight()
    {
        var go = new GameObject("Bent bar");
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = [new(-5, 0), new(0, 0), new(3, 3)];
        edge.EdgeRadius = 0.2f;
        Physics2D.Gravity = new Vector2(0, -9.81f);
        var ball = PhysicsScene.Ball(new Vector2(-2, 2));
        host.RunSeconds(2);
        // The ball's radius of 0.5 plus the edge radius of 0.2.
        Assert.Equal(0.7f, ball.Position.Y, 0.05f);
        Assert.Equal(2, edge.PartCount);
    }

    [Fact]
    public void ChangingATriggerAtRunTimeSwitchesBetweenTouchingAndOverlapping()
    {
        Physics2D.Gravity = new Vector2(0, -9.81f);
        var ground = PhysicsScene.Ground(top: 0);
        var box = PhysicsScene.Box(new Vector2(0, 0.52f));
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        host.RunFrames(10);
        ground.IsTrigger = true;
        host.RunFrames(10);
        // Stay events are dropped because their number depends on how many steps the box touched.
        Assert.Equal(["enter", "exit", "trigger enter"], recorder.Events.Where(e => !e.EndsWith("stay")));
        Assert.True(box.Position.Y < 0.4f, "a trigger floor lets the box through");
    }
}
