using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADroppedBoxComesToRestOnTheGround()
    {
        PhysicsScene.Ground(top: 0);
        var box = PhysicsScene.Box(new Vector2(0, 3));
        host.RunSeconds(4);
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.03f);
        Assert.True(box.Velocity.Length() < 0.05f);
        Assert.Equal(0, box.Transform.Angle2D, 1f);
    }
}
