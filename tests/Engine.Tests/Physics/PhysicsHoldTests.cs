/*
 * Pins down how holds on the 2D physics world behave: bodies stay put under gravity while one is
 * in force, yet follow changes to their transforms, and a scene load releases a hold that was left
 * behind. The tests make their bodies with PhysicsScene, advance a HeadlessHost by frames or
 * seconds, and read the outcome through the static Physics2D and the host's runtime. xUnit creates
 * a new instance per test, so no test shares a host with another.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class PhysicsHoldTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void HoldsAreCountedSoOneFreezeNeverEndsAnother()
    {
        var box = PhysicsScene.Box(new Vector2(0, 10));
        var editMode = Physics2D.Hold("edit mode");
        var timeStop = Physics2D.Hold("time stop");

        host.RunSeconds(0.5f);
        editMode.Release();
        // Releasing the same hold twice must lower the count once: 2 holds minus 1 leaves
        // HoldCount at 1, and the box still hangs at exactly 10.
        editMode.Release();
        host.RunSeconds(0.5f);

        Assert.Equal(10, box.Position.Y);
        Assert.Equal(1, host.Runtime.Physics.HoldCount);
        Assert.False(editMode.IsHeld);

        timeStop.Dispose();
        host.RunSeconds(0.5f);
        Assert.False(Physics2D.IsHeld);
        // Half a second of free fall covers about 1.2 units, so 9.5 leaves a wide margin.
        Assert.True(box.Position.Y < 9.5f);
    }

    [Fact]
    public void WhileHeldBodiesFollowTheirTransformsSoQueriesSeeWhatWasMovedTurnedAndScaled()
    {
        var box = PhysicsScene.Box(new Vector2(0, 0), size: 1);
        box.GravityScale = 0;
        host.RunFrame();
        using var hold = Physics2D.Hold("test");

        box.Transform.Position = new Vector3(5, 0, 0);
        box.Transform.LocalScale = new Vector3(3, 3, 1);
        box.Transform.Rotate2D(45);
        host.RunFrames(2);

        // The second probe spans x 6.85 to 6.95, past the 6.5 an unturned box would reach, so it
        // hits only if move, scale and turn all arrived.
        Assert.Empty(Physics2D.OverlapBoxAll(Vector2.Zero, new Vector2(0.5f), 0));
        // At scale 3 the box reaches 1.5 from its centre (2.1 along its diagonal once turned by 45°).
        Assert.Single(Physics2D.OverlapBoxAll(new Vector2(5 + 1.9f, 0), new Vector2(0.1f), 0));
        Assert.Equal(45, box.Rotation, 3);
        Assert.Equal(new Vector2(5, 0), box.Position);
    }

    [Fact]
    public void AHoldItsOwnerForgotIsReleasedWhenTheSceneUnloads()
    {
        host.Runtime.Scenes.Register(SceneDefinition.Simple(1, "Next", _ => { }));
        var forgotten = Physics2D.Hold("forgotten");
        var warnings = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Warning) warnings.Add(message);
        }
        Log.AddSink(Sink);
        try
        {
            host.Runtime.Scenes.LoadScene(1);
            host.RunFrame();
        }
        finally
        {
            // Log is static, so a sink left in place would go on collecting after this test.
            Log.RemoveSink(Sink);
        }

        Assert.False(forgotten.IsHeld);
        Assert.False(Physics2D.IsHeld);
        Assert.Contains(warnings, w => w.Contains("'forgotten'"));
    }
}
