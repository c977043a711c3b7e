/*
 * Covers what steers the physics world as a whole, namely holds with manual stepping and gravity
 * per scene, along with area effectors and copied bodies. The tests set up a scene, let the host
 * run for a time and compare positions, speeds or counts with values worked out from simple
 * mechanics. Two components on the ball, StepCounter and ContactRecorder, show which callbacks
 * still arrive while the world is held.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class WorldSettingsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class StepCounter : Component, IFixedUpdatable
    {
        public int Steps;
        public void FixedUpdate() => Steps++;
    }

    [Fact]
    public void AHeldWorldOnlyMovesWhenToldWhilePerStepCallbacksGoOn()
    {
        PhysicsScene.Ground(top: 0);
        // With radius 0.5 the ball starts 0.1 above the ground, near enough for a few manual steps
        // to land it.
        var ball = PhysicsScene.Ball(new Vector2(0, 0.6f));
        var recorder = ball.GameObject.AddComponent<ContactRecorder>();
        var counter = ball.GameObject.AddComponent<StepCounter>();
        using var hold = Physics2D.Hold("test");

        host.RunSeconds(1);
        Assert.Equal(0.6f, ball.Position.Y);
        // At 0.02 s a step one second holds 50 steps; 49 allows for one lost to rounding.
        Assert.True(counter.Steps >= 49);

        // Ten steps make 0.2 s, in which free fall would cover nearly 0.2 units, more than the gap
        // of 0.1, so the ball lands and enters contact once.
        for (var i = 0; i < 10; i++) Physics2D.Simulate(0.02f);
        Assert.True(ball.Position.Y < 0.55f);
        Assert.Equal(1, recorder.Count("enter"));
        // Read after the manual steps, so any later rise would mean the host had stepped the held
        // world.
        var stays = recorder.Count("stay");
        host.RunSeconds(0.5f);
        Assert.Equal(stays, recorder.Count("stay"));
    }

    [Fact]
    public void GravityIsPerSceneAndReturnsToItsDefaultWhenTheSceneUnloads()
    {
        host.Runtime.Scenes.Register(SceneDefinition.Simple(1, "Next", _ => { }));
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.Gravity);
        Physics2D.Gravity = new Vector2(0, -6.867f);
        var box = PhysicsScene.Box(Vector2.Zero);
        host.RunSeconds(1);
        // After one second from rest the speed equals the gravity value; the tolerance covers
        // about one step, which adds 0.14.
        Assert.Equal(-6.867f, box.Velocity.Y, 0.2f);

        host.Runtime.Scenes.LoadScene(1);
        host.RunFrame();
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.Gravity);
        Assert.Equal(0, host.Runtime.Physics.BodyCount);
    }

    [Fact]
    public void AnAreaEffectorPushesBodiesInsideAlongItsAngle()
    {
        var zone = PhysicsScene.TriggerZone(Vector2.Zero, new Vector2(4, 4));
        var effector = zone.GameObject.AddComponent<AreaEffector2D>();
        effector.ForceAngle = 90;
        // Twice the weight of a 1 kg box, so after gravity it rises as fast as the outside one
        // falls, about 4.9 after half a second.
        effector.ForceMagnitude = 9.81f * 2;
        var inside = PhysicsScene.Box(Vector2.Zero, 0.5f, "Inside");
        var outside = PhysicsScene.Box(new Vector2(10, 0), 0.5f, "Outside");
        host.RunSeconds(0.5f);
        Assert.True(inside.Velocity.Y > 2, $"lifted at {inside.Velocity.Y}");
        Assert.True(outside.Velocity.Y < -2);

        effector.ForceMagnitude = 0;
        // The box has risen about 1.2 and is still within the zone's half height of 2, so the drag
        // reaches it.
        effector.Drag = 50;
        host.RunSeconds(0.5f);
        Assert.True(MathF.Abs(inside.Velocity.Y) < 1, "drag slows bodies inside");
    }

    [Fact]
    public void ACopiedObjectGetsItsOwnBodyCollidersAndJoints()
    {
        var proto = host.Runtime.Templates.BuildPrototype(() =>
        {
            var root = new GameObject("Pendulum");
            var rb = root.AddComponent<Rigidbody2D>();
            root.AddComponent<CircleCollider2D>().Radius = 0.25f;
            rb.Mass = 3;
            root.AddComponent<HingeJoint2D>().Anchor = new Vector2(0, 1);
            return root;
        });
        var a = EngineObject.Instantiate(proto, new Vector3(0, 0, 0), Quaternion.Identity);
        var b = EngineObject.Instantiate(proto, new Vector3(5, 0, 0), Quaternion.Identity);
        host.RunSeconds(1);
        foreach (var copy in new[] { a, b })
        {
            var rb = copy.GetComponent<Rigidbody2D>()!;
            // The collider must point to the body on its own copy, not to the prototype's or the
            // other copy's.
            Assert.Same(rb, copy.GetComponent<CircleCollider2D>()!.AttachedRigidbody);
            Assert.Equal(3, rb.Mass);
            Assert.True(copy.GetComponent<HingeJoint2D>()!.IsConnected);
        }
        Assert.Equal(5, b.Transform.Position.X - a.Transform.Position.X, 0.01f);
        // Two copies give two bodies, so the prototype itself must not add a third.
        Assert.Equal(2, host.Runtime.Physics.BodyCount);
    }
}
