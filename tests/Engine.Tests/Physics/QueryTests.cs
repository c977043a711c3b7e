/*
 * Fixes the exact results of raycasts, overlaps, circle casts and closest-point lookups. The tests
 * place static colliders, mostly through StaticBox, and query at once without running a frame, so
 * a new collider has to be visible to queries straight away. Expected numbers follow from half
 * sizes: a box of size 1 centred at x 2 has its left face at 1.5.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when gravity
    /// is set.
    /// </summary>
    public QueryTests() => Physics2D.Gravity = Vector2.Zero;

    public void Dispose() => host.Dispose();

    private static BoxCollider2D StaticBox(float x, float y, float size = 1, string name = "Box")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(size);
        return box;
    }

    [Fact]
    public void ARayStartingInsideABoxHitsItAtDistanceZero()
    {
        var box = StaticBox(0, 0, 2);
        var hit = Physics2D.Raycast(new Vector2(0.2f, 0.1f), Vector2.UnitX, 10);
        Assert.True(hit);
        Assert.Same(box, hit.Collider);
        Assert.Equal(0, hit.Distance);
        // A ray that starts inside crosses no face on its way in, so the normal is expected to
        // point back against the ray: direction +X gives -X.
        Assert.Equal(-Vector2.UnitX, hit.Normal);
    }

    [Fact]
    public void RaycastAllIsSortedByDistanceAndTheFirstHitIsTheNearest()
    {
        // Created out of order, so that results in creation order would fail the sorting check.
        var far = StaticBox(8, 0, name: "Far");
        var near = StaticBox(2, 0, name: "Near");
        var middle = StaticBox(5, 0, name: "Middle");
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX);
        Assert.Equal([near, middle, far], hits.Select(h => h.Collider));
        Assert.Equal(1.5f, hits[0].Distance, 0.001f);
        Assert.Equal(new Vector2(1.5f, 0), hits[0].Point);
        Assert.Equal(-Vector2.UnitX, hits[0].Normal);
        // Fraction is the distance divided by the cast's length, which is MaxCastDistance when the
        // call gives none.
        Assert.Equal(1.5f / PhysicsQueries.MaxCastDistance, hits[0].Fraction, 1e-6f);
        Assert.Same(near, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Collider);
        // A ray of length 1 ends half a unit short of the near face.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1));
    }

    /// <summary>
    /// The three boxes are a plain one, one on IgnoreRaycast and a trigger on layer 4. The default
    /// mask drops the second and leaves 2, all layers find 3, switching triggers off takes one away
    /// again, and the mask with just bit 0 leaves the plain box.
    /// </summary>
    [Theory]
    [InlineData(Physics2D.DefaultRaycastLayers, true, 2)]
    [InlineData(Physics2D.AllLayers, true, 3)]
    [InlineData(Physics2D.AllLayers, false, 2)]
    [InlineData(1 << 0, true, 1)]
    public void MasksAndTheTriggerSwitchFilterHits(int mask, bool includeTriggers, int expected)
    {
        StaticBox(2, 0);
        StaticBox(4, 0).GameObject.Layer = Layers.IgnoreRaycast;
        var trigger = StaticBox(6, 0);
        trigger.IsTrigger = true;
        trigger.GameObject.Layer = 4;
        Assert.Equal(expected, Physics2D.RaycastAll(Vector2.Zero, Vector2.UnitX, 10, mask, includeTriggers).Length);
    }

    [Fact]
    public void OverlapsFindCollidersByPointCircleAndTurnedBox()
    {
        var a = StaticBox(0, 0, name: "A");
        var b = StaticBox(3, 0, name: "B");
        var ball = new GameObject("Ball");
        ball.Transform.Position = new Vector3(0, 3, 0);
        var circle = ball.AddComponent<CircleCollider2D>();

        Assert.Same(a, Physics2D.OverlapPoint(new Vector2(0.4f, 0.4f)));
        // A ends at x 0.5 and B starts at 2.5, so 1.6 lies in the gap.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.6f, 0)));
        // Both facing sides are 1 away from x 1.5, just within the radius of 1.05.
        Assert.Equal([a, b], Physics2D.OverlapCircleAll(new Vector2(1.5f, 0), 1.05f));
        // The ball's top is at 3.5 and the query circle reaches down to 3.45.
        Assert.Same(circle, Physics2D.OverlapCircle(new Vector2(0, 3.9f), 0.45f));
        // A 0.2 × 5 box reaches both squares only when turned to lie along x.
        Assert.Empty(Physics2D.OverlapBoxAll(new Vector2(1.5f, 0), new Vector2(0.2f, 5), 0));
        Assert.Equal([a, b], Physics2D.OverlapBoxAll(new Vector2(1.5f, 0), new Vector2(0.2f, 5), 90));
    }

    [Fact]
    public void CircleCastStopsWhereTheCircleTouchesAndAZeroDistanceIsAnOverlap()
    {
        var wall = StaticBox(5, 0, 2);
        var hit = Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 20);
        Assert.Same(wall, hit.Collider);
        // The wall's left face is at x 4, so a circle of radius 0.5 stops with its centre at 3.5.
        // Distance measures the centre's travel, while Point is the contact on the wall.
        Assert.Equal(3.5f, hit.Distance, 0.01f);
        Assert.Equal(4, hit.Point.X, 0.01f);
        Assert.Equal(-1, hit.Normal.X, 0.01f);

        Assert.False(Physics2D.CircleCast(Vector2.Zero, 0.5f, Vector2.UnitX, 0));
        // From x 3.7 the circle already reaches 4.2, inside the wall, so a cast of no length still
        // hits; from the origin it touches nothing.
        var overlap = Physics2D.CircleCast(new Vector2(3.7f, 0), 0.5f, Vector2.UnitX, 0);
        Assert.Same(wall, overlap.Collider);
        Assert.Equal(0, overlap.Distance);
        // The wall's top is at y 1. A circle at 1.6 passes with its lowest point at 1.1, while one
        // at 1.4 dips to 0.9 and hits.
        Assert.Empty(Physics2D.CircleCastAll(new Vector2(0, 1.6f), 0.5f, Vector2.UnitX, 20));
        Assert.Single(Physics2D.CircleCastAll(new Vector2(0, 1.4f), 0.5f, Vector2.UnitX, 20));
    }

    [Fact]
    public void ClosestPointLiesOnTheSurfaceOrIsThePointItselfInside()
    {
        var box = StaticBox(0, 0, 2);
        Assert.Equal(new Vector2(1, 0.5f), box.ClosestPoint(new Vector2(3, 0.5f)));
        Assert.Equal(new Vector2(0.2f, 0.3f), box.ClosestPoint(new Vector2(0.2f, 0.3f)));
        var ballObject = new GameObject("Ball");
        var ball = ballObject.AddComponent<CircleCollider2D>();
        var p = ball.ClosestPoint(new Vector2(0, 4));
        // No radius was set, so this also relies on the collider's default of 0.5.
        Assert.Equal(0.5f, p.Y, 0.001f);
        Assert.Equal(new Vector2(1, 1), box.ClosestPointOnBounds(new Vector2(5, 5)), new Vector2Comparer(0.02f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Points within the tolerance count as equal and equal values must share a hash, which a
        /// hash of the coordinates could not promise.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
