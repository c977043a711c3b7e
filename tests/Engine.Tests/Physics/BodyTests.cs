/*
 * Checks how rigid bodies and colliders behave in a running world: falling, sleeping, kinematic
 * moves, speed limits, scale, mass and repeatability. PhysicsScene adds ground, boxes and balls
 * without being given a host, so a live HeadlessHost has to exist before it is called. Tests then
 * change a body or its transform and run frames before they read the result. A frame lasts 1/60 s
 * and a physics step 0.02 s, so most positions are compared with a tolerance.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADynamicBodyTurnedEveryStepStillFalls()
    {
        var box = PhysicsScene.Box(new Vector2(0, 10));
        for (var i = 0; i < 30; i++)
        {
            box.MoveRotation(i * 3f);
            host.RunFrame();
        }
        // Half a second of free fall is about 1.2 m and ends at 4.9 m/s, so both limits leave
        // room. A turn that reset the velocity would fail them.
        Assert.True(box.Transform.Position.Y < 9f, $"stayed at {box.Transform.Position.Y}");
        Assert.True(box.Velocity.Y < -3f);
    }

    /// <summary>
    /// Each row holds a label for the failure message, a request repeated every frame, and whether
    /// it must wake the body. The first four write back values that already hold; the last three
    /// really change something.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody2D>, bool> Requests() => new()
    {
        { "a turn to its own angle", b => b.MoveRotation(b.Rotation), false },
        { "a move to its own place", b => b.MovePosition(b.Position), false },
        { "world gravity set to what it is", _ => Physics2D.Gravity = Physics2D.Gravity, false },
        { "its gravity scale written again", b => b.GravityScale = b.GravityScale, false },
        { "a turn of 20 degrees", b => b.MoveRotation(b.Rotation + 20), true },
        { "a move of 10 cm", b => b.MovePosition(b.Position + new Vector2(0.1f, 0)), true },
        { "world gravity turned sideways", _ => Physics2D.Gravity = new Vector2(-9.81f, 0), true },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void ASleepingBodyAskedEveryFrameToStayAsItIsSleepsOnAndARealChangeWakesIt(string request, Action<Rigidbody2D> ask, bool wakes)
    {
        PhysicsScene.Ground(top: 0);
        var box = PhysicsScene.Box(new Vector2(0, 0.5f));
        // The box has to be asleep first, or the rows that expect it to sleep on would prove
        // nothing. The wait gives up after 600 frames.
        Assert.True(host.RunUntil(() => box.IsSleeping, 600), "the box never slept");

        for (var frame = 0; frame < 30; frame++)
        {
            ask(box);
            host.RunFrame();
        }

        Assert.True(box.IsAwake == wakes, $"after {request} the box is {(box.IsAwake ? "awake" : "asleep")}");
    }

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

    [Fact]
    public void GravityScaleZeroKeepsABodyStillWhileOthersFall()
    {
        var floating = PhysicsScene.Box(new Vector2(0, 5));
        floating.GravityScale = 0;
        var falling = PhysicsScene.Box(new Vector2(3, 5));
        var heavy = PhysicsScene.Box(new Vector2(6, 5));
        heavy.GravityScale = 2;
        host.RunSeconds(1);
        Assert.Equal(5, floating.Position.Y, 0.001f);
        // One second of free fall covers half of 9.81, about 4.9 m. At double gravity it is 9.81
        // m, so the 3 m asked for below leave a wide margin.
        Assert.Equal(5 - 0.5f * 9.81f, falling.Position.Y, 0.3f);
        Assert.True(heavy.Position.Y < falling.Position.Y - 3, "double gravity falls further");
    }

    [Fact]
    public void AKinematicMovePushesADynamicBody()
    {
        PhysicsScene.Ground(top: 0);
        var pusher = PhysicsScene.Box(new Vector2(-2, 0.5f), name: "Pusher");
        pusher.BodyType = RigidbodyType2D.Kinematic;
        var crate = PhysicsScene.Box(new Vector2(0, 0.5f), name: "Crate");
        var x = -2f;
        for (var i = 0; i < 90; i++)
        {
            // Ninety moves of 0.02 m take the pusher from -2 to -0.2. Its right side ends at 0.3,
            // so a crate that was merely overlapped would still be near 0.
            x += 0.02f;
            pusher.MovePosition(new Vector2(x, 0.5f));
            host.RunFrame();
        }
        Assert.True(crate.Position.X > 0.3f, $"crate at {crate.Position.X}");
        // Two half widths make 1 m between the centres; 0.05 m of overlap is allowed.
        Assert.True(crate.Position.X >= pusher.Position.X + 0.95f, "the crate stays ahead of the pusher");
        Assert.Equal(x, pusher.Position.X, 0.05f);
        // The position was driven by requests, and none of that motion may remain as velocity.
        Assert.Equal(Vector2.Zero, pusher.Velocity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKinematicPartMovingOnAFallingBodyKeepsItsPlaceOnIt(bool turning)
    {
        PhysicsScene.Ground(top: 0);
        var machine = PhysicsScene.Box(new Vector2(0, 4), name: "Machine");
        var part = new GameObject("Part", machine.Transform);
        part.Transform.LocalPosition = new Vector3(0.5f, 1, 0);
        var body = part.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        for (var i = 1; i <= 120; i++)
        {
            // The requests are in world space, so they are worked out anew from the falling
            // machine in each frame.
            if (turning) body.MoveRotation(machine.Transform.Angle2D + i);
            else body.MovePosition(machine.Transform.TransformPoint(new Vector3(0.5f + i * 0.005f, 1, 0)).ToVector2());
            host.RunFrame();
        }
        Assert.True(machine.Position.Y < 1, "the machine fell");
        // When sliding, the last request is 0.5 + 120 * 0.005 = 1.1 along the machine. When
        // turning, the local place must not change at all.
        var expected = turning ? new Vector3(0.5f, 1, 0) : new Vector3(1.1f, 1, 0);
        Assert.Equal(expected.X, part.Transform.LocalPosition.X, 0.03f);
        Assert.Equal(expected.Y, part.Transform.LocalPosition.Y, 0.03f);
        Assert.Equal(machine.Transform.TransformPoint(expected).ToVector2().Y, body.Position.Y, 0.03f);
        // The last request is 120 degrees; 119 with a tolerance of 1.5 also accepts a body that is
        // a step or so behind.
        if (turning) Assert.Equal(119, part.Transform.LocalEulerAngles.Z, 1.5f);
    }

    [Fact]
    public void AMaximumSpeedCapsAFallAPushAndAKinematicMove()
    {
        var falling = PhysicsScene.Box(new Vector2(0, 50));
        falling.MaxSpeed = 5;
        var pushed = PhysicsScene.Box(new Vector2(5, 0));
        pushed.GravityScale = 0;
        pushed.MaxSpeed = 5;
        var mover = PhysicsScene.Box(new Vector2(10, 0), name: "Mover");
        mover.BodyType = RigidbodyType2D.Kinematic;
        mover.MaxSpeed = 5;
        host.RunFrame();

        pushed.Velocity = new Vector2(40, 0);
        for (var i = 0; i < 60; i++)
        {
            mover.MovePosition(new Vector2(20, 0));
            host.RunFrame();
        }

        Assert.Equal(5, falling.Velocity.Length(), 0.01f);
        Assert.Equal(5, pushed.Velocity.Length(), 0.01f);
        // The target is 10 m away, but a second at 5 m/s covers just 5 m, so the mover gets from
        // 10 to 15.
        Assert.Equal(15, mover.Position.X, 0.3f);
    }

    [Fact]
    public void MovingTheTransformFromGameCodeMovesTheBody()
    {
        var box = PhysicsScene.Box(new Vector2(0, 0));
        box.GravityScale = 0;
        host.RunFrame();
        box.Transform.Position = new Vector3(3, 4, 0);
        box.Transform.Rotate2D(30);
        // Two frames last 0.033 s and so are sure to contain a physics step of 0.02 s.
        host.RunFrames(2);
        Assert.Equal(new Vector2(3, 4), box.Position);
        Assert.Equal(30, box.Rotation, 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AColliderOnAChildJoinsTheParentsBody(bool bodyFirst)
    {
        PhysicsScene.Ground(top: 0);
        var root = new GameObject("Cart");
        root.Transform.Position = new Vector3(0, 3, 0);
        var child = new GameObject("Wheel", root.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        Rigidbody2D rb;
        CircleCollider2D wheel;
        // Both orders must lead to the same attachment: a new collider looks for a body above it,
        // and a new body takes over colliders that are already there.
        if (bodyFirst)
        {
            rb = root.AddComponent<Rigidbody2D>();
            wheel = child.AddComponent<CircleCollider2D>();
        }
        else
        {
            wheel = child.AddComponent<CircleCollider2D>();
            rb = root.AddComponent<Rigidbody2D>();
        }
        Assert.Same(rb, wheel.AttachedRigidbody);
        host.RunSeconds(3);
        // The wheel rests at its radius, 0.5, above the ground.
        Assert.Equal(0.5f, wheel.Transform.Position.Y, 0.05f);
        Assert.True(root.Transform.Position.Y < 1, "the parent fell with its child's collider");
    }

    [Fact]
    public void RemovingTheBodyLeavesItsCollidersStaticAndAddingOneMakesThemMove()
    {
        var go = new GameObject("Shelf");
        go.Transform.Position = new Vector3(0, 2, 0);
        var box = go.AddComponent<BoxCollider2D>();
        Assert.Null(box.AttachedRigidbody);

        var rb = go.AddComponent<Rigidbody2D>();
        Assert.Same(rb, box.AttachedRigidbody);
        host.RunFrames(10);
        Assert.True(go.Transform.Position.Y < 2);

        EngineObject.Destroy(rb);
        // Destroy takes effect at the end of the frame, so the collider is without a body just
        // after this call.
        host.RunFrame();
        var y = go.Transform.Position.Y;
        Assert.Null(box.AttachedRigidbody);
        host.RunFrames(10);
        Assert.Equal(y, go.Transform.Position.Y);
        // The collider has to stay in the world and be found by queries, not merely stand still.
        Assert.Same(box, Physics2D.OverlapPoint(new Vector2(0, y)));
    }

    [Fact]
    public void GeometryFollowsTheWorldScaleIncludingMirroring()
    {
        var go = new GameObject("Plank");
        var box = go.AddComponent<BoxCollider2D>();
        box.Offset = new Vector2(1, 0);
        go.Transform.LocalScale = new Vector3(-2, 1, 1);
        host.RunFrames(2);
        var bounds = box.Bounds;
        // The offset of 1 times the scale of -2 puts the centre at -2. The width stays positive at
        // 2, so the left edge is at -3.
        Assert.Equal(-3, bounds.X, 0.05f);
        Assert.Equal(2, bounds.Width, 0.05f);
    }

    [Fact]
    public void ADynamicBodysCollidersAreRebuiltWhenItsScaleChanges()
    {
        PhysicsScene.Ground(top: 0);
        var box = PhysicsScene.Box(new Vector2(0, 0.5f));
        host.RunSeconds(1);
        box.Transform.LocalScale = new Vector3(2, 2, 1);
        host.RunSeconds(2);
        // At double size the half height is 1, so the centre must rise from 0.5; it would stay
        // there if the collider had kept its old size.
        Assert.Equal(1, box.Position.Y, 0.05f);
    }

    [Fact]
    public void FrozenAxesHoldWhileTheOthersMove()
    {
        var box = PhysicsScene.Box(new Vector2(1, 5));
        box.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        // The push acts half a metre above the centre, so without the frozen axes it would both
        // shift and turn the box.
        box.AddForceAtPosition(new Vector2(50, 0), new Vector2(1, 5.5f), ForceMode2D.Impulse);
        host.RunSeconds(0.5f);
        Assert.Equal(1, box.Position.X, 0.001f);
        Assert.Equal(0, box.Rotation, 0.001f);
        Assert.True(box.Position.Y < 4.5f);
    }

    [Theory]
    [InlineData(ForceMode2D.Force)]
    [InlineData(ForceMode2D.Impulse)]
    public void AForceWithoutAPointActsAtTheCentreOfMassWhereverTheOriginIs(ForceMode2D mode)
    {
        var box = PhysicsScene.Box(new Vector2(0, 0));
        box.GravityScale = 0;
        // Moves the collider, and with it the centre of mass, 2 m away from the origin. A force
        // applied at the origin would then spin the body.
        box.GetComponent<BoxCollider2D>()!.Offset = new Vector2(2, 0);
        host.RunFrame();

        box.AddForce(new Vector2(0, 50), mode);
        host.RunFrame();

        Assert.True(box.Velocity.Y > 0.5f);
        Assert.Equal(0, box.AngularVelocity, 0.001f);
    }

    [Fact]
    public void MassScalesHowFarAnImpulseMovesABody()
    {
        var light = PhysicsScene.Box(new Vector2(0, 0));
        var heavy = PhysicsScene.Box(new Vector2(0, 5));
        light.GravityScale = heavy.GravityScale = 0;
        heavy.Mass = 4;
        light.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        heavy.AddForce(new Vector2(4, 0), ForceMode2D.Impulse);
        // The velocity changes at once, with no frame in between: an impulse of 4 gives 4 m/s at
        // mass 1 and 1 m/s at mass 4.
        Assert.Equal(4, light.Velocity.X, 0.001f);
        Assert.Equal(1, heavy.Velocity.X, 0.001f);
        heavy.UseAutoMass = true;
        heavy.GetComponent<BoxCollider2D>()!.Density = 3;
        // Automatic mass replaces the 4 set above with density times area, 3 * 1.
        Assert.Equal(3, heavy.Mass, 0.01f);
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameSettledWorld()
    {
        var first = SettledPyramidHash(host);
        // The first host has to go before the second is made, since PhysicsScene names no host.
        // The class disposes it again after the test, so a repeated Dispose must do no harm.
        host.Dispose();
        using var again = new HeadlessHost();
        Assert.Equal(first, SettledPyramidHash(again));
    }

    /// <summary>
    /// Drops a pyramid of 21 boxes and a ball and hashes where they settle. The host passed in must
    /// be the live one, as it supplies the random shifts and runs the time while PhysicsScene
    /// builds the bodies.
    /// </summary>
    private static long SettledPyramidHash(HeadlessHost h)
    {
        PhysicsScene.Ground(top: 0);
        var bodies = new List<Rigidbody2D>();
        for (var row = 0; row < 6; row++)
            for (var i = 0; i <= row; i++)
                bodies.Add(PhysicsScene.Box(new Vector2(i - row / 2f + h.Runtime.Random.Range(-0.05f, 0.05f), 6.5f - row)));
        bodies.Add(PhysicsScene.Ball(new Vector2(0.3f, 9)));
        h.RunSeconds(6);
        var hash = new HashCode();
        foreach (var b in bodies)
        {
            // Hashing the raw bits makes a difference in the last digit count. HashCode is seeded
            // anew in each process, so the result can be compared within one run but not stored as
            // an expected value.
            hash.Add(BitConverter.SingleToInt32Bits(b.Position.X));
            hash.Add(BitConverter.SingleToInt32Bits(b.Position.Y));
            hash.Add(BitConverter.SingleToInt32Bits(b.Rotation));
        }
        return hash.ToHashCode();
    }
}
