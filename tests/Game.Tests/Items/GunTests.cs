/*
 * Fires guns, rockets and gun-shaped projectiles in a scene whose time moves only when a test runs
 * frames or seconds. A test builds the scene, places and configures an item, runs the host so the
 * item can start up, then calls its input or contact handlers directly. Results are read from the
 * bullets in the scene and from the item's own fields, body and animator. The two helpers at the
 * end build a rocket and a projectile by hand, so their settings are in place before the first
 * frame.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Items;

public sealed class GunTests
{
    /// <summary>
    /// Outside build mode a tap gives one bullet and sets "shoot"; in build mode it gives neither.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ATapOnAPistolFiresOneBulletWithTheShootAnimationExceptInBuildMode(bool building, int bullets)
    {
        using var scene = new ItemsScene();
        var pistol = ItemsScene.Gun<Pistol>(Vector2.Zero);
        // The animator is never handed to the pistol, so the pistol has to find it on its own
        // object; the machine gun further down is given its animator explicitly.
        var animator = pistol.GameObject.AddComponent<Animator>();
        scene.Host.RunFrame();
        // The flag is static, so both rows assign it instead of relying on the value it held.
        PropertiesPanelController.buildingActive = building;

        pistol.OnClick(Vector2.Zero);

        Assert.Equal(bullets, ItemsScene.BulletCount());
        Assert.Equal(!building, animator.GetBool("shoot"));
    }

    [Fact]
    public void ABulletLeavesTheMuzzleAtTheSizeAndSpeedThePanelSet()
    {
        using var scene = new ItemsScene();
        var rifle = ItemsScene.Gun<RifleController>(Vector2.Zero);
        rifle.SetBulletSize(50);
        rifle.SetBulletSpeed(150);
        scene.Host.RunFrame();

        rifle.SingleShoot();

        var bullet = EngineObject.FindFirstObjectByType<Bullet>()!;
        // Size is a percentage: 50 becomes a scale of 0.5. Speed 150 becomes 30 units per second,
        // and the muzzle lies 0.5 to the right of a gun at the origin. No frame runs after the
        // shot, so the bullet has not moved yet.
        Assert.Equal(new Vector3(0.5f), bullet.Transform.LocalScale);
        Assert.Equal(new Vector2(30, 0), bullet.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(new Vector3(0.5f, 0, 0), bullet.Transform.Position);
        Assert.Equal(rifle.damage, bullet.damage);
        Assert.Equal(rifle.bulletForce, bullet.bulletForce);
        Assert.Same(rifle.Transform, bullet.parent);
    }

    [Fact]
    public void ATapOnAGunOfABuildGroupFiresEveryGunOfTheGroupOnce()
    {
        using var scene = new ItemsScene();
        var group = new GameObject(RangedWeapon.BuildGroupName);
        group.AddComponent<IgnorCollisionItemBuilding>();
        var pistol = ItemsScene.Gun<Pistol>(Vector2.Zero);
        var sniper = ItemsScene.Gun<Sniper>(new Vector2(0, 2));
        // The third pistol stays outside the group, so a count of 2 shows that the tap reaches the
        // group's members and nothing beyond them.
        var loose = ItemsScene.Gun<Pistol>(new Vector2(0, 4));
        pistol.Transform.SetParent(group.Transform);
        sniper.Transform.SetParent(group.Transform);
        scene.Host.RunFrame();

        pistol.OnClick(Vector2.Zero);

        Assert.Equal(2, ItemsScene.BulletCount());
        // An engine object converts to true while it exists, so the loose gun is still there and
        // simply did not fire.
        Assert.True(loose);
    }

    [Fact]
    public void AMachineGunTappedThreeTimesFiresThreeBulletsEachWithItsOwnPulse()
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<MachineGun>(Vector2.Zero);
        gun.anim = gun.GameObject.AddComponent<Animator>();
        scene.Host.RunFrame();

        for (var i = 0; i < 3; i++)
        {
            // The taps come two frames apart. The parameter must be set right after each tap, even
            // if the previous pulse has not run out.
            gun.OnClick(Vector2.Zero);
            Assert.True(gun.anim.GetBool(MachineGun.ShotParameter));
            scene.Host.RunFrames(2);
        }
        // Gives the last pulse time to end; without this wait the final check could still see it
        // set.
        scene.Host.RunSeconds(0.15f);

        Assert.Equal(3, ItemsScene.BulletCount());
        Assert.False(gun.anim.GetBool(MachineGun.ShotParameter));
    }

    [Fact]
    public void TheRocketLauncherShowsItsRocketAgainATenthOfASecondBeforeTheNextShot()
    {
        using var scene = new ItemsScene();
        var rpg = ItemsScene.Gun<RPG>(Vector2.Zero);
        rpg.bulletVisible = new GameObject("Rocket", rpg.Transform);
        scene.Host.RunFrame();

        rpg.OnClick(Vector2.Zero);
        Assert.False(rpg.bulletVisible.ActiveSelf);
        // The two waits bracket the moment the rocket reappears: still hidden 0.35 seconds after
        // the tap, visible by 0.45.
        scene.Host.RunSeconds(0.35f);
        Assert.False(rpg.bulletVisible.ActiveSelf);
        scene.Host.RunSeconds(0.1f);

        Assert.True(rpg.bulletVisible.ActiveSelf);
    }

    [Fact]
    public void ARocketLauncherPushedByABlastIsPushedAgainAfterItFired()
    {
        using var scene = new ItemsScene();
        var rpg = ItemsScene.Gun<RPG>(Vector2.Zero);
        scene.Host.RunFrame();
        rpg.SetForce();

        rpg.OnClick(Vector2.Zero);
        // Waits a tenth of a second past the latch time. A shot fired while the latch is set must
        // not keep it from expiring, or later blasts would find it still set.
        scene.Host.RunSeconds(BaseMonoBehivor.ForceLatchSeconds + 0.1f);

        Assert.False(rpg.IsForce());
    }

    /// <summary>
    /// The name's 435 stands for 43.5, since an identifier cannot hold a decimal point.
    /// </summary>
    [Fact]
    public void AShotgunAt150PercentSpeedEmits3To9PelletsAt30To435UnitsPerSecond()
    {
        using var scene = new ItemsScene();
        var shotgun = ItemsScene.Gun<Shotgun>(Vector2.Zero);
        var emitter = new GameObject("Pellets", shotgun.Transform).AddComponent<ParticleSystem>();
        // With no playback of its own, the emitter holds only pellets from shots, and a cap of 100
        // cannot cut off a burst of at most 9.
        emitter.Main.PlayOnAwake = false;
        emitter.Main.MaxParticles = 100;
        var pellets = emitter.GameObject.AddComponent<ParticleBullet>();
        shotgun.bulletParticle = emitter;
        shotgun.damage = 25;
        shotgun.SetBulletSpeed(150);
        scene.Host.RunFrame();
        // The pellets take their damage from the shotgun during the first frame, so the gun's
        // damage has to be set before it.
        Assert.Equal(25, pellets.damage);

        var counts = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            // Emptying the emitter first makes the particle count that of this shot alone, not a
            // running total.
            emitter.Clear();
            shotgun.SingleShoot();
            counts.Add(emitter.ParticleCount);
            Assert.InRange(emitter.Main.StartSpeed.ConstantMax, 30, 43.5f);
        }

        Assert.InRange(counts.Min(), 3, 9);
        Assert.InRange(counts.Max(), 3, 9);
        // Seven counts are possible, 3 to 9. Seeing at least four of them in 40 shots shows that
        // the number varies from shot to shot.
        Assert.True(counts.Count > 3);
        // Pellets are particles, so a shotgun adds no bullet objects to the scene.
        Assert.Equal(0, ItemsScene.BulletCount());
    }

    [Fact]
    public void AimingLeftWhileFiringTurnsTheGunUpsideDownAndAimingRightRestoresIt()
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        scene.Host.RunSeconds(0.6f);
        ItemsScene.Hold(gun.rigid!);
        // Both hold flags are set directly, without the pointer handlers, so only the aim point
        // drives the gun from here on.
        gun.firstHold = gun.secondHold = true;
        gun.secondPoint = new Vector2(-5, 1);

        scene.Host.RunFrames(2);
        Assert.True(gun.isShoting);
        // A gun rotated to point left would appear upside down, so its Y scale flips to -1; aiming
        // right must bring it back to 1.
        Assert.Equal(-1, gun.Transform.LocalScale.Y);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, gun.rigid!.Constraints);

        gun.secondPoint = new Vector2(5, 1);
        scene.Host.RunFrame();
        Assert.Equal(1, gun.Transform.LocalScale.Y);
        Assert.Equal(RangedWeapon.AimAngle(Vector2.Zero, new Vector2(5, 1)), gun.rigid.Rotation, 2);
    }

    [Fact]
    public void LiftingTheSecondFingerStopsFiringAndFreesTheRotationThreeSecondsLater()
    {
        using var scene = new ItemsScene();
        var gun = ItemsScene.Gun<Pistol>(Vector2.Zero);
        scene.Host.RunSeconds(0.6f);
        ItemsScene.Hold(gun.rigid!);
        gun.FirstPointDown(Vector2.Zero);
        gun.SecondPointDown(Vector2.Zero);
        gun.secondPoint = new Vector2(5, 5);
        scene.Host.RunFrames(3);

        Assert.True(gun.isShoting);
        gun.SecondPointUp(Vector2.Zero);
        // Counted after the finger lifts, so an unchanged count later means no shot followed the
        // release.
        var bullets = ItemsScene.BulletCount();
        // Together the waits bracket the three-second delay: rotation is still frozen at 2.9
        // seconds and free at 3.1.
        scene.Host.RunSeconds(2.9f);
        Assert.False(gun.isShoting);
        Assert.Equal(bullets, ItemsScene.BulletCount());
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, gun.rigid!.Constraints);
        scene.Host.RunSeconds(0.2f);

        Assert.True(gun.isFreeTransform);
        Assert.Equal(RigidbodyConstraints2D.None, gun.rigid.Constraints);
    }

    [Fact]
    public void AGunProjectileIgnoresContactsInItsFirstTenthOfASecondAndFiresItsOwnBullets()
    {
        using var scene = new ItemsScene();
        var early = Projectile(new Vector2(0, 0));
        scene.Host.RunFrame();
        // The contact is null, so the handler must decide from elapsed time without reading the
        // collision. One frame after the start it has to be ignored.
        early.OnCollisionEnter2D(null!);
        scene.Host.RunSeconds(0.6f);
        Assert.True(early.isAlive);
        Assert.True(ItemsScene.BulletCount() >= 1);

        // The same call more than half a second later counts, and the projectile is destroyed
        // within 0.3 seconds; a destroyed object converts to false.
        early.OnCollisionEnter2D(null!);
        scene.Host.RunSeconds(0.3f);

        Assert.False(early);
    }

    /// <summary>
    /// Both rows overlap the rocket in the same way and differ only in the other object's name, so
    /// the name decides whether the rocket blows.
    /// </summary>
    [Theory]
    [InlineData("Rocket", false)]
    [InlineData("Crate", true)]
    public void ARocketNeverBlowsOnAnotherRocketOfItsTemplate(string otherName, bool blows)
    {
        using var scene = new ItemsScene();
        var rocket = Rocket(Vector2.Zero);
        var other = ItemsScene.Wall(new Vector2(0.2f, 0), Vector2.One, otherName);
        other.IsTrigger = true;

        scene.Host.RunFrames(3);

        Assert.Equal(blows, !rocket.isAlive);
    }

    private static RPGBullet Rocket(Vector2 at)
    {
        var go = new GameObject("Rocket");
        go.Transform.Position = at.ToVector3();
        go.AddComponent<Rigidbody2D>().GravityScale = 0;
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        var rocket = go.AddComponent<RPGBullet>();
        // A delay this long cannot run out in the three frames the rocket lives through, so only a
        // contact can end it.
        rocket.delayTime = 100;
        // With all layers accepted, the layer mask cannot be why a contact is passed over.
        rocket.hitLayer = LayerMask.Everything;
        return rocket;
    }

    private static BulletOfBulletGun Projectile(Vector2 at)
    {
        var go = new GameObject("GunProjectile");
        go.Transform.Position = at.ToVector3();
        go.AddComponent<Rigidbody2D>().GravityScale = 0;
        go.AddComponent<BoxCollider2D>();
        var muzzle = new GameObject("shootPoint", go.Transform);
        // The muzzle is a child placed one unit to the right, so it follows the projectile, and
        // bullets leave from there.
        muzzle.Transform.LocalPosition = new Vector3(1, 0, 0);
        var projectile = go.AddComponent<BulletOfBulletGun>();
        projectile.shootPoint = muzzle.Transform;
        projectile.bullet = ItemsScene.BulletPrototype<Bullet>().GameObject;
        projectile.maxRange = 1;
        return projectile;
    }
}
