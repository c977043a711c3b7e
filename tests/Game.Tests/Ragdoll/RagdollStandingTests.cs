/*
 * Checks that a spawned ragdoll keeps its balance, and that one grabbed by the chest goes limp
 * until it is let go. The host field is created anew for each test, because xUnit builds a new
 * instance of the class per test.
 */
using Engine;
using Engine.Testing;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

public sealed class RagdollStandingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASpawnedRagdollStandsForFiveSeconds()
    {
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn(0, 0.3f);
        var head = ragdoll.Limb("head");
        var minHead = float.MaxValue;
        for (var i = 0; i < 300; i++)
        {
            host.RunFrame();
            // Keeping the lowest height over all 300 frames catches a dip from which the ragdoll
            // recovers.
            minHead = MathF.Min(minHead, head.Transform.Position.Y);
        }
        Assert.True(minHead > 1.8f, $"head fell to {minHead}");
        // Shifting by 180 around the wrap gives a signed angle: 355 becomes 535, then 175, then
        // -5, which is within the 10 degree tolerance.
        Assert.Equal(0, Euler.Wrap360(ragdoll.Limb("upper body").Transform.Angle2D + 180) - 180, 10f);
    }

    [Fact]
    public void ADroppedRagdollCollapsesAndRightsItselfAfterTheRelease()
    {
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn(0, 0.5f);
        var chest = ragdoll.Limb("chest");
        var head = ragdoll.Limb("head");
        host.RunSeconds(1);

        chest.BeginGrab(default);
        chest.GetComponent<Rigidbody2D>()!.AddForce(new System.Numerics.Vector2(300, 0));
        host.RunSeconds(2);
        Assert.True(head.Transform.Position.Y < 1f, $"head still at {head.Transform.Position.Y}");

        chest.EndGrab(default);
        host.RunSeconds(5);
        Assert.True(head.Transform.Position.Y > 1.8f, $"head only back to {head.Transform.Position.Y}");
    }
}
