/*
 * Drives the item behaviours in a headless scene: walls that damage limbs, ragdolls that hit the
 * map's floor, bullets that bounce, the bow's arrow, and a pistol worked by two fingers. The tests
 * build their objects through ItemsScene, or SandboxScene for the real map, set velocities or
 * finger points by hand, step the host for a fixed time and then read the recorded hits, health,
 * speed or rotation. The pistol tests share HeldPistolAimingAt, which has to grab the gun before
 * it puts the fingers down. Game time moves only when the host is run, so what is read right after
 * a call is that call's immediate effect.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Tests.Shell;
using Game.Titans;

namespace Game.Tests.Items;

public sealed class WallAndBounceTests
{
    /// <summary>
    /// At 15 units a second the limb covers its 2 units of height in about 0.13 s, well inside the
    /// half second run. The same blow passes a threshold of 1 and stays under 1e6. In the third
    /// case it would pass too, but the TitanAction on the limb's parent suppresses the hit.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1)]
    [InlineData(1e6f, false, 0)]
    [InlineData(1f, true, 0)]
    public void ALimbStrikingADamagingWallHardEnoughIsHurtUnlessItIsATitans(float threshold, bool titan, int hits)
    {
        using var scene = new ItemsScene();
        var wall = ItemsScene.Wall(new Vector2(0, -0.5f), new Vector2(10, 1)).GameObject.AddComponent<WallDamageBehavior>();
        wall.implusDamage = threshold;
        var owner = new GameObject("Owner");
        if (titan) owner.AddComponent<TitanAction>();
        var (limb, state) = ItemsScene.Limb(new Vector2(0, 2), owner.Transform);
        limb.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -15);

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(hits, state.Hits.Count);
        if (hits == 1)
        {
            Assert.Same(wall, state.Hits[0].Source);
            Assert.IsType<Collision2D>(state.Hits[0].Data![0]);
        }
    }

    [Theory]
    [InlineData("slammed onto the floor", true)]
    [InlineData("dropped from 8 units", true)]
    [InlineData("falling over", false)]
    [InlineData("walking", false)]
    public void ARagdollHittingTheMapsFloorHardIsHurtAndOneFallingOverOrWalkingIsNot(string how, bool hurt)
    {
        using var sandbox = new SandboxScene(map: 0);
        var high = how == "dropped from 8 units" ? 8 : how == "slammed onto the floor" ? 5 : 0;
        var ragdoll = sandbox.SpawnFromBar(RagdollTemplate.Name, sandbox.OpenAir + new Vector2(0, high))!.GetComponent<RagdollController>()!;
        // A ragdoll spawned at height 0 gets two seconds to come to rest before its health is
        // read, so its arrival cannot count as damage. The raised ones are read at once, because
        // their way down is part of what is tested.
        if (high == 0) sandbox.Host.RunSeconds(2);
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>();
        var before = limbs.Sum(l => l.currentState.curentHealth);

        if (how == "slammed onto the floor") Swipe(sandbox, ragdoll.Limb("upper body").GetComponent<Rigidbody2D>()!, new Vector2(0, -60));
        // Switching off every Balance takes away what holds the limbs upright, so the ragdoll
        // collapses under its own weight from standing height.
        if (how == "falling over") ragdoll.GetComponentsInChildren<Balance>().ToList().ForEach(b => b.Enabled = false);
        for (var frame = 0; frame < 300; frame++)
        {
            // The walk order is repeated before every frame, so the ragdoll is kept walking for
            // all 300 frames.
            if (how == "walking") ragdoll.ControllMoveRight();
            sandbox.Host.RunFrame();
        }

        Assert.Equal(hurt, limbs.Sum(l => l.currentState.curentHealth) < before);
    }

    /// <summary>Takes hold of <paramref name="body"/> and swipes the finger <paramref name="perFrame"/> pixels a frame for six frames, then lets go.</summary>
    private static void Swipe(SandboxScene sandbox, Rigidbody2D body, Vector2 perFrame)
    {
        // The start point is taken once, and each move is start + perFrame * i rather than a step
        // from the last place. With 60 pixels a frame the finger ends 360 pixels from where it
        // went down, even though the body moves meanwhile.
        var start = sandbox.Screen(body.Position);
        var finger = sandbox.Touches.Down(start);
        // The finger rests for 0.4 s so that the body is held before the swipe begins.
        sandbox.Host.RunSeconds(0.4f);
        for (var i = 1; i <= 6; i++)
        {
            sandbox.Touches.Move(finger, start + perFrame * i);
            sandbox.Host.RunFrame();
        }
        // Lifting straight after the last moved frame lets the body go while it still has the
        // speed of the swipe.
        sandbox.Touches.Up(finger);
    }

    [Fact]
    public void ABouncingBulletLeavesABodyAtSixtyUnitsPerSecondAndIsNotDestroyedByTheHit()
    {
        using var scene = new ItemsScene();
        var crate = ItemsScene.Body<Marker>(new Vector2(3, 0), mass: 50);
        var bullet = ItemsScene.Fire(Vector2.Zero, solid: true);
        bullet.useReflect = true;

        scene.Host.RunSeconds(0.3f);

        // An engine object converts to false once it is destroyed, so this checks that the bullet
        // outlived the hit.
        Assert.True(bullet);
        // Zero decimals means the speed is compared after rounding, so about 59.5 to 60.5 passes.
        Assert.Equal(60, bullet.GetComponent<Rigidbody2D>()!.Velocity.Length(), 0);
        // The crate has no speed of its own, so movement to the right proves that the bullet
        // really struck it and did not merely fly past.
        Assert.True(crate.GetComponent<Rigidbody2D>()!.Velocity.X > 0);
    }

    [Fact]
    public void TheArrowShotHidesTheDrawnArrowAndRemovesItsProjectileAfterItsTime()
    {
        using var scene = new ItemsScene();
        var bow = ItemsScene.Gun<Pistol>(Vector2.Zero);
        var drawn = new GameObject("Arrow", bow.Transform);
        scene.Host.RunFrame();

        bow.CreatBulletArrow(drawn, 0.5f);
        scene.Host.RunFrame();
        // The projectile is looked up while it still exists; the same reference is then used to
        // see that it is gone. One frame plus 0.6 s outlasts the 0.5 s given to the shot.
        var arrow = EngineObject.FindFirstObjectByType<Bullet>()!;
        Assert.False(drawn.ActiveSelf);
        Assert.Equal(new Vector2(bow.bulletSpeed, 0), arrow.GetComponent<Rigidbody2D>()!.Velocity);
        scene.Host.RunSeconds(0.6f);

        Assert.False(arrow);
    }

    [Fact]
    public void LiftingTheFirstFingerWhileFiringKeepsFiringFromWhereItWasTowardsTheOtherFinger()
    {
        using var scene = new ItemsScene();
        var (gun, grab) = HeldPistolAimingAt(scene, new Vector2(5, 0));

        gun.FirstPointUp(new Vector2(0, 0));
        // After the first finger lifts, the remaining finger's place is fed in through firstPoint.
        // The gun stays at the origin, so aiming at (0, 5) gives the expected 90 degrees, while
        // the old second point (5, 0) would leave it at 0.
        gun.firstPoint = new Vector2(0, 5);
        scene.Host.RunSeconds(1);

        Assert.True(gun.isShoting);
        Assert.Same(gun.rigid, grab.holdingObject);
        Assert.Equal(90, gun.rigid!.Rotation, 1);
        Assert.True(ItemsScene.BulletCount() >= 2);
    }

    [Fact]
    public void LiftingTheSecondFingerAfterTheFirstStopsFiringAndLetsTheGunGoWithItsRotationFree()
    {
        using var scene = new ItemsScene();
        var (gun, grab) = HeldPistolAimingAt(scene, new Vector2(5, 5));
        gun.FirstPointUp(Vector2.Zero);
        scene.Host.RunFrames(2);
        // Lifting the first finger alone must not stop the shooting; without this check the later
        // assertion could pass for the wrong reason.
        Assert.True(gun.isShoting);

        gun.SecondPointUp(Vector2.Zero);

        Assert.False(gun.isShoting);
        Assert.Null(grab.holdingObject);
        Assert.True(gun.isFreeTransform);
        Assert.Equal(RigidbodyConstraints2D.None, gun.rigid!.Constraints);
    }

    /// <summary>A settled pistol held by the grab tool, both fingers down, aiming at <paramref name="secondPoint"/> for two frames.</summary>
    private static (Pistol Gun, InteractorController Grab) HeldPistolAimingAt(ItemsScene scene, Vector2 secondPoint)
    {
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        scene.Host.RunSeconds(0.6f);
        // The grab comes before SecondPointDown because that call records in secondHold whether
        // the gun is held at that moment.
        var grab = ItemsScene.Hold(gun.rigid!);
        gun.FirstPointDown(Vector2.Zero);
        gun.SecondPointDown(Vector2.Zero);
        // The second finger goes down at the origin and its point is then overwritten, so the aim
        // depends on the current point and not on where the finger landed.
        gun.secondPoint = secondPoint;
        scene.Host.RunFrames(2);
        return (gun, grab);
    }

    /// <summary>
    /// The two cases pin down the edge of the comparison: an impulse equal to the threshold hurts,
    /// and a threshold just above the impulse does not.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ALimbStrikingADamagingWallWithExactlyItsThresholdImpulseIsHurt(bool justAbove, int hits)
    {
        using var scene = new ItemsScene();
        var wallObject = ItemsScene.Wall(new Vector2(0, -0.5f), new Vector2(10, 1)).GameObject;
        var threshold = wallObject.AddComponent<ThresholdFromImpulse>();
        threshold.source = wallObject.AddComponent<WallDamageBehavior>();
        threshold.justAbove = justAbove;
        var (limb, state) = ItemsScene.Limb(new Vector2(0, 2));
        limb.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -15);

        scene.Host.RunSeconds(0.1f);

        // Without this, the case that expects no hits would also pass if the limb had never
        // reached the wall.
        Assert.True(threshold.seen);
        Assert.Equal(hits, state.Hits.Count);
    }

    [Fact]
    public void ABouncingBulletThatHitsGroundKeepsTheFlightTheContactGivesIt()
    {
        using var scene = new ItemsScene();
        ItemsScene.Wall(new Vector2(3, 0), new Vector2(0.5f, 4), "Ground").GameObject.Tag = Bullet.GroundTag;
        var bullet = ItemsScene.Fire(Vector2.Zero, solid: true, targets: 5);
        bullet.useReflect = true;

        scene.Host.RunSeconds(0.3f);

        Assert.True(bullet);
        // One hit effect proves the contact took place, so the speed check below is about a bullet
        // that did hit the ground.
        Assert.Equal(1, ItemsScene.HitEffectCount());
        // A body sends the bullet off at the fixed reflect speed; an object with the ground tag
        // must not, so the speed has to differ from it when rounded to one decimal.
        Assert.NotEqual(Bullet.ReflectSpeed, bullet.GetComponent<Rigidbody2D>()!.Velocity.Length(), 1);
    }

    [Theory]
    [InlineData(true, "Zov Check True")]
    [InlineData(false, "Zov Check False")]
    public void ASecondFingerLogsWhetherTheGunIsHeld(bool held, string line)
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        scene.Host.RunFrame();
        if (held) ItemsScene.Hold(gun.rigid!);
        // Capture begins after the gun is set up and held, so the expected line can only come from
        // the SecondPointDown call below.
        using var log = new LogCapture(withDebug: true);

        gun.SecondPointDown(Vector2.Zero);

        Assert.Contains(line, log.Lines);
        Assert.Equal(held, gun.secondHold);
    }

    /// <summary>
    /// An empty component to satisfy Body's type argument, so that the crate adds no behaviour of
    /// its own to the hit.
    /// </summary>
    private sealed class Marker : Component;
}
