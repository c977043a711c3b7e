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
        var found = new List<Collider2D>();
        var hits = 0;
        void Query()
        {
            hits += Physics2D.OverlapCircle(new Vector2(0, 0.3f), 0.4f, found);
            if (Physics2D.OverlapBox(new Vector2(0.3f, 0.3f), new Vector2(0.5f, 0.5f), 30) != null) hits++;
        }

        for (var i = 0; i < 5; i++) Query();
        Assert.Equal(4 * 5, hits);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) Query();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(4 * 55, hits);
    }
}
