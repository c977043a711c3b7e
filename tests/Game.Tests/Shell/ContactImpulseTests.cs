/*
 * Drops a unit box onto flat ground in a headless physics run and compares
 * Common.ComputeTotalImpulse with the contacts' own normal impulses. The probe on the box stores
 * both values when the collision begins, and the test reads them once the run has ended.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class ContactImpulseTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class ImpactProbe : Component, ICollisionHandler
    {
        public Vector2 total;
        public float normalImpulses;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            total = Common.ComputeTotalImpulse(collision);
            // Cleared on each entry, so that after a bounce both fields still describe the same,
            // latest collision.
            normalImpulses = 0;
            for (var i = 0; i < collision.ContactCount; i++) normalImpulses += collision.GetContact(i).NormalImpulse;
        }
    }

    [Fact]
    public void ABoxLandingFlatIsPushedStraightUpByItsNormalImpulses()
    {
        var ground = GameObject.Create("ground", new Vector3(0, -0.5f, 0));
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
        var box = GameObject.Create("box", new Vector3(0, 2, 0));
        box.AddComponent<BoxCollider2D>().Size = Vector2.One;
        box.AddComponent<Rigidbody2D>();
        var probe = box.AddComponent<ImpactProbe>();

        host.RunSeconds(1.5f);

        Assert.True(probe.normalImpulses > 0);
        Assert.Equal(probe.normalImpulses, probe.total.Y, 3);
        // Allows a sideways part below 5 % of the upward one.
        Assert.True(MathF.Abs(probe.total.X) < probe.total.Y * 0.05f);
    }
}
