/*
 * Proves that repeated physics queries and object lookups allocate no managed memory on the
 * calling thread. The tests build a small scene, run their local Query as a warm-up, then compare
 * the thread's allocated bytes before and after 50 more runs. A running hit count guards the
 * result, since queries that found nothing could pass without doing the work being measured.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class QueryAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void RepeatedCircleAndBoxOverlapsOverEveryShapeKindDoNotAllocate()
    {
        PhysicsScene.Ground(top: 0);
        PhysicsScene.Ball(new Vector2(0, 0.5f));
        var edge = new GameObject("Edge").AddComponent<EdgeCollider2D>();
        edge.Points = [new Vector2(-2, 0.2f), new Vector2(0, 0.6f), new Vector2(2, 0.2f)];
        host.RunFrames(2);
        // A list made per call would itself show up as an allocation, so one is shared by all
        // runs.
        var found = new List<Collider2D>();
        var hits = 0;
        void Query()
        {
            // The circle reaches from y -0.1 to 0.7 and so touches ground, ball and edge; with the
            // box query's one hit that makes 4 per run.
            hits += Physics2D.OverlapCircle(new Vector2(0, 0.3f), 0.4f, found);
            if (Physics2D.OverlapBox(new Vector2(0.3f, 0.3f), new Vector2(0.5f, 0.5f), 30) != null) hits++;
        }

        // The warm-up lets code be compiled and the list grow before measuring starts.
        for (var i = 0; i < 5; i++) Query();
        Assert.Equal(4 * 5, hits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Query();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4 * 55, hits);
    }

    /// <summary>What runs many times a frame: circle casts and nearest points (distance proxies once per shape), and the
    /// main camera and other finds by tag or name (a walk of the scenes with no closure or boxed enumerator).</summary>
    [Fact]
    public void RepeatedCircleCastsClosestPointsAndFindsDoNotAllocate()
    {
        var ground = PhysicsScene.Ground(top: 0);
        PhysicsScene.Ball(new Vector2(0, 0.5f));
        var parent = new GameObject("parent");
        new GameObject("deep child", parent.Transform);
        var camera = new GameObject("camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        host.RunFrames(2);
        var hits = 0;
        void Query()
        {
            if (Physics2D.CircleCast(new Vector2(-3, 0.5f), 0.1f, Vector2.UnitX, 10).Collider != null) hits++;
            // The point straight below (1, 2) on the ground's top face is (1, 0), so Y is exactly
            // 0.
            if (ground.ClosestPoint(new Vector2(1, 2)).Y == 0) hits++;
            if (Camera.Main == camera) hits++;
            if (GameObject.Find("deep child") != null) hits++;
        }

        Query();
        Assert.Equal(4, hits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Query();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up run and 50 measured ones, with 4 hits in each.
        Assert.Equal(4 * 51, hits);
    }
}
