/*
 * Checks when contact and trigger callbacks arrive, what they carry, and what happens when the
 * world changes between or during them. Tests drop boxes or balls on a ground whose top is at y 0,
 * run the headless host for some frames, then read the log of a ContactRecorder on one or both
 * sides. The private components act from inside a callback, which is how the tests reach pairs
 * whose enter is still waiting to be delivered. Recorders must be added before the frames run, or
 * the first enter is missed.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ContactEnterCarriesTheImpulseOfItsFirstStepAndANormalFromTheOtherColliderTowardsThisOne()
    {
        var ground = PhysicsScene.Ground(top: 0);
        var groundRecorder = ground.GameObject.AddComponent<ContactRecorder>();
        // The centre falls from 2 to about 0.5, so the ball lands at roughly sqrt(2 × 9.81 × 1.5)
        // = 5.4 units per second, above the 4 expected below.
        var ball = PhysicsScene.Ball(new Vector2(0, 2));
        var ballRecorder = ball.GameObject.AddComponent<ContactRecorder>();

        Assert.True(host.RunUntil(() => ballRecorder.Count("enter") > 0, 200));

        Assert.True(ballRecorder.FirstEnterImpulse > 0.5f, $"impulse {ballRecorder.FirstEnterImpulse}");
        Assert.Equal(0, ballRecorder.FirstEnterNormal.X, 0.01f);
        Assert.Equal(1, ballRecorder.FirstEnterNormal.Y, 0.01f);
        // Both sides hear the same touch with opposite normals: up for the ball, down for the
        // ground.
        Assert.Equal(-1, groundRecorder.FirstEnterNormal.Y, 0.01f);
        Assert.Equal(ballRecorder.FirstEnterImpulse, groundRecorder.FirstEnterImpulse, 0.001f);
        // Seen from the ball, the ground comes up at it: the impact speed, taken before the solve.
        Assert.True(ballRecorder.FirstEnterRelativeVelocity.Y > 4, $"relative velocity {ballRecorder.FirstEnterRelativeVelocity}");
        Assert.Same(ground, ballRecorder.LastOther);
    }

    [Fact]
    public void StayFollowsEnterEveryStepUntilTheBodySleeps()
    {
        PhysicsScene.Ground(top: 0);
        // The box is 1 unit high and rests at 0.5, so it starts 0.02 above the ground and touches
        // within a few frames.
        var box = PhysicsScene.Box(new Vector2(0, 0.52f));
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        host.RunFrames(10);
        Assert.Equal("enter", recorder.Events[0]);
        Assert.Equal(1, recorder.Count("enter"));
        // A lower bound only, because the first few of the ten frames go to the short fall.
        Assert.True(recorder.Count("stay") >= 4);
        Assert.True(host.RunUntil(() => box.IsSleeping, 600));
        var stays = recorder.Count("stay");
        host.RunFrames(10);
        Assert.Equal(stays, recorder.Count("stay"));
        // Sleep silences stay but does not end the contact, so no exit may appear.
        Assert.Equal(0, recorder.Count("exit"));
    }

    [Fact]
    public void TriggerEnterAndExitReachBothSides()
    {
        var zone = PhysicsScene.TriggerZone(new Vector2(0, 0), new Vector2(2, 2));
        var zoneRecorder = zone.GameObject.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Ball(new Vector2(-4, 0), 0.25f);
        ball.GravityScale = 0;
        // At 4 units per second the ball reaches the zone's left side, x -1, when its centre is at
        // -1.25, and leaves at 1.25. Three seconds are enough to cross it and travel well beyond.
        ball.Velocity = new Vector2(4, 0);
        var ballRecorder = ball.GameObject.AddComponent<ContactRecorder>();

        host.RunSeconds(3);

        Assert.Equal(["trigger enter", "trigger exit"], zoneRecorder.Events.Where(e => e != "trigger stay"));
        Assert.Equal(["trigger enter", "trigger exit"], ballRecorder.Events.Where(e => e != "trigger stay"));
        Assert.True(zoneRecorder.Count("trigger stay") > 0);
        Assert.Same(ball.GetComponent<Collider2D>(), zoneRecorder.LastOther);
        Assert.True(ball.Velocity.X > 3.9f, "a trigger does not push");
    }

    [Fact]
    public void DestroyingABodyGivesExitToItsPartner()
    {
        var ground = PhysicsScene.Ground(top: 0);
        var groundRecorder = ground.GameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector2(0, 0.52f));
        // Keeps the box awake, so the contact is still live when its body is destroyed.
        box.SleepMode = RigidbodySleepMode2D.NeverSleep;
        host.RunFrames(10);
        Assert.Equal(1, groundRecorder.Count("enter"));

        EngineObject.Destroy(box.GameObject);
        host.RunFrames(3);

        Assert.Equal(1, groundRecorder.Count("exit"));
        // The exit must also be last: a stay after it would mean the dead pair was still being
        // reported.
        Assert.Equal("exit", groundRecorder.Events[^1]);
        // The engine's own pair table must be empty too, or destroyed bodies would leave entries
        // behind.
        Assert.Equal(0, host.Runtime.Physics.ContactPairCount);
    }

    [Fact]
    public void DisablingAColliderGivesExitAndEnablingItTouchesAgain()
    {
        var ground = PhysicsScene.Ground(top: 0);
        var recorder = ground.GameObject.AddComponent<ContactRecorder>();
        var box = PhysicsScene.Box(new Vector2(0, 0.52f));
        box.SleepMode = RigidbodySleepMode2D.NeverSleep;
        host.RunFrames(10);

        box.GetComponent<Collider2D>()!.Enabled = false;
        host.RunFrames(2);
        Assert.Equal(1, recorder.Count("exit"));

        // The body kept falling while its collider was off, so it is put back just above the
        // ground at rest before the collider returns.
        box.Position = new Vector2(0, 0.52f);
        box.Velocity = Vector2.Zero;
        box.GetComponent<Collider2D>()!.Enabled = true;
        host.RunFrames(3);
        Assert.Equal(2, recorder.Count("enter"));
    }

    [Fact]
    public void IgnoringAPairEndsItsContactAndRestoringItTouchesAgain()
    {
        var ground = PhysicsScene.Ground(top: 0);
        var box = PhysicsScene.Box(new Vector2(0, 0.52f));
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        var boxCollider = box.GetComponent<Collider2D>()!;
        host.RunFrames(20);
        Assert.Equal(1, recorder.Count("enter"));

        Physics2D.IgnoreCollision(boxCollider, ground);
        // Asked with the arguments swapped, because ignoring a pair has to hold in either order.
        Assert.True(Physics2D.GetIgnoreCollision(ground, boxCollider));
        host.RunSeconds(0.5f);
        Assert.Equal(1, recorder.Count("exit"));
        // Half a second of free fall is about 1.2 units, which takes the centre from 0.5 to about
        // -0.7.
        Assert.True(box.Position.Y < -0.5f, "the box falls through the ground it ignores");

        Physics2D.IgnoreCollision(boxCollider, ground, false);
        // Lifted clear of the ground first; otherwise the box would start below it and never land.
        box.Position = new Vector2(0, 1);
        box.Velocity = Vector2.Zero;
        host.RunSeconds(2);
        Assert.Equal(2, recorder.Count("enter"));
        Assert.Equal(0.5f, box.Position.Y, 0.05f);
    }

    [Fact]
    public void APairIgnoredByAHandlerBeforeItsEnterIsDeliveredHearsNothingAndPassesThrough()
    {
        var ground = PhysicsScene.Ground(top: 0);
        // Both boxes start at the same height so that they land in the same step and two enters
        // are waiting at once.
        var first = PhysicsScene.Box(new Vector2(-2, 0.6f));
        var second = PhysicsScene.Box(new Vector2(2, 0.6f));
        var recorder = ground.GameObject.AddComponent<ContactRecorder>();
        var ignorer = ground.GameObject.AddComponent<IgnoreTheOtherOnEnter>();
        ignorer.Boxes = [first.GetComponent<Collider2D>()!, second.GetComponent<Collider2D>()!];

        host.RunSeconds(1);

        Assert.Equal(1, recorder.Count("enter"));
        // A pair whose enter was never heard must not produce an exit either.
        Assert.Equal(0, recorder.Count("exit"));
        // The test doesn't assume which pair is heard first; it takes whichever box fell as the
        // ignored one.
        var fellThrough = first.Position.Y < -0.5f ? first : second;
        Assert.True(fellThrough.Position.Y < -0.5f, "the ignored box falls through the ground");
        Assert.NotSame(fellThrough.GetComponent<Collider2D>(), recorder.LastOther);
    }

    /// <summary>On the first contact with one of two boxes that land in the same step, ignores the other one.</summary>
    private sealed class IgnoreTheOtherOnEnter : Component, ICollisionHandler
    {
        public Collider2D[] Boxes = [];

        public void OnCollisionEnter2D(Collision2D collision)
        {
            // Picks the box that was not hit. OtherCollider is this object's own collider, here
            // the ground's.
            var other = Boxes[0] == collision.Collider ? Boxes[1] : Boxes[0];
            if (!Physics2D.GetIgnoreCollision(collision.OtherCollider, other)) Physics2D.IgnoreCollision(collision.OtherCollider, other);
        }
    }

    [Fact]
    public void LayersThatDoNotCollidePassThroughEachOther()
    {
        Layers.SetName(8, "Ghost");
        var ground = PhysicsScene.Ground(top: 0);
        var box = PhysicsScene.Box(new Vector2(0, 1));
        // The ground stays on layer 0, so the pair of layers 0 and 8 decides whether these two
        // collide.
        box.GameObject.Layer = 8;
        Physics2D.IgnoreLayerCollision(0, 8);
        try
        {
            host.RunSeconds(1);
            // One second of free fall from y 1 ends near -3.9, far below the limit.
            Assert.True(box.Position.Y < -1);
            Assert.False(box.GetComponent<Collider2D>()!.IsTouching(ground));
        }
        finally
        {
            // Restored even when an assertion throws, so the switched-off pair doesn't outlive
            // this test's checks.
            Physics2D.IgnoreLayerCollision(0, 8, false);
        }
    }

    /// <summary>
    /// Makes three structural changes in one callback: it spawns a copy of its own object, freezes
    /// its own body and destroys what it hit. The order matters: the copy is made while the body is
    /// still dynamic, and the test tells the two apart by that.
    /// </summary>
    private sealed class DestroyOnHit : Component, ICollisionHandler
    {
        public void OnCollisionEnter2D(Collision2D collision)
        {
            EngineObject.Instantiate(GameObject, new Vector3(5, 5, 0), Quaternion.Identity);
            collision.OtherRigidbody!.BodyType = RigidbodyType2D.Static;
            Destroy(collision.GameObject);
        }
    }

    [Fact]
    public void HandlersMayDestroySwitchAndSpawnDuringTheDispatch()
    {
        var ground = PhysicsScene.Ground(top: 0);
        var box = PhysicsScene.Box(new Vector2(0, 1));
        box.GameObject.AddComponent<DestroyOnHit>();
        host.RunSeconds(1);
        // A destroyed object converts to false, though the reference itself is not null.
        Assert.False(ground.GameObject);
        Assert.Equal(RigidbodyType2D.Static, box.BodyType);
        // Two components exist by now: the original on the frozen box and the copy, whose body is
        // still dynamic. The copy meets no ground, as that is gone, so it never spawns another.
        Assert.Single(EngineObject.FindObjectsByType<DestroyOnHit>(), d => d.GetComponent<Rigidbody2D>()!.BodyType == RigidbodyType2D.Dynamic);
    }

    [Fact]
    public void AnEnterWhoseTouchPartedBeforeItWasHeardStillHasThePointWhereItBegan()
    {
        var ground = PhysicsScene.Ground(top: 0);
        ground.GameObject.AddComponent<SwitchOffTheOthers>();
        var boxes = new[] { PhysicsScene.Box(new Vector2(-2, 0.6f)), PhysicsScene.Box(new Vector2(2, 0.6f)) };
        var recorders = boxes.Select(b => b.GameObject.AddComponent<PointRecorder>()).ToArray();
        host.RunFrames(10);

        // The first pair heard switches the other box's collider off: its contact has ended when its enter comes.
        Assert.All(recorders, r => Assert.Equal(1, r.Enters));
        Assert.Single(boxes, b => !b.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.All(recorders, r => Assert.Equal(0, r.EnterPoint.Y, 0.05f));
        Assert.All(recorders, r => Assert.Equal(1, r.EnterNormal.Y, 0.01f));
    }

    private sealed class SwitchOffTheOthers : Component, ICollisionHandler
    {
        private bool done;

        public void OnCollisionEnter2D(Collision2D collision)
        {
            // Without this guard the second enter would switch off the first box as well, and the
            // test expects exactly one collider off.
            if (done) return;
            done = true;
            foreach (var box in FindObjectsByType<PointRecorder>())
                if (box.GameObject != collision.GameObject) box.GetComponent<BoxCollider2D>()!.Enabled = false;
        }
    }

    private sealed class PointRecorder : Component, ICollisionHandler
    {
        public int Enters;
        /// <summary>
        /// NaN fails the tolerance checks, so an enter that brought no point can't pass as one at
        /// the origin.
        /// </summary>
        public Vector2 EnterPoint = new(float.NaN), EnterNormal = new(float.NaN);

        public void OnCollisionEnter2D(Collision2D collision)
        {
            // Counted before the point check, so an enter without points still shows up as heard.
            Enters++;
            if (collision.ContactCount == 0) return;
            EnterPoint = collision.Contacts[0].Point;
            EnterNormal = collision.Contacts[0].Normal;
        }
    }
}
