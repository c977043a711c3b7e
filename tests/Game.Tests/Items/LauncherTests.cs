/*
 * Tests weapons that launch slow or special projectiles: plasma balls, gravity bubbles, light
 * balls and fireworks. Guns are driven through their pointer and click handlers, while projectiles
 * are mostly spawned alone and have their contact handlers called directly, so objects can stand
 * well apart and still "touch". The host then runs frames so that destruction, trapping or blasts
 * take effect before the checks. The helpers at the end find live plasma balls and particle
 * effects by searching the scene.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Items;

public sealed class LauncherTests
{
    [Fact]
    public void APlasmaChargeSetsTheBallsSizeNotItsDamageAndOneReleaseFiresOneBall()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var gun = BeamGunTests.Gun<PlasmaGun>(SpecialGunsContent.PlasmaGun, Vector2.Zero);
        scene.Host.RunFrame();
        ItemsScene.Hold(gun.rigid!);
        gun.FirstPointDown(Vector2.Zero);
        gun.SecondPointDown(Vector2.Zero);
        gun.secondPoint = new Vector2(10, 0);
        scene.Host.RunFrames(3);
        Assert.True(gun.newBullet!.ActiveSelf);
        // The ball growing at the muzzle is a preview without a BulletPlast component, so it does
        // not count as fired.
        Assert.Empty(Balls());

        // Sets the charge to half directly instead of waiting for it, which makes the expected
        // scale of 3 exact.
        gun.deltaShoot = 0.5f * gun.GetCurrentFireDuration();
        scene.Host.RunFrame();
        Assert.Equal(new Vector3(3), gun.newBullet.Transform.LocalScale);
        gun.SecondPointUp(Vector2.Zero);

        // The second release comes with no new press, so it must not fire again; Single below
        // would fail on a second ball.
        gun.SecondPointUp(Vector2.Zero);
        var half = Assert.Single(Balls());
        Assert.Equal(new Vector3(3), half.Transform.LocalScale);
        // A half-charged ball carries the gun's full damage, as the fully charged one does below:
        // charge changes size only.
        Assert.Equal(gun.damage, half.damage);
        Assert.False(gun.newBullet.ActiveSelf);

        gun.SecondPointDown(Vector2.Zero);
        // The finger stays down here, so the second ball must leave by itself once the charge is
        // full, within 120 frames.
        scene.Host.RunUntil(() => Balls().Count == 2, 120);
        var full = Balls().Find(b => b != half)!;
        // The last argument is a tolerance: the size may miss the maximum by up to 0.15.
        Assert.Equal(gun.maxBulletSize, full.Transform.LocalScale.X, 0.15);
        Assert.Equal(gun.damage, full.damage);
    }

    [Fact]
    public void ATappedPlasmaGunFiresOneSecondLater()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var gun = BeamGunTests.Gun<PlasmaGun>(SpecialGunsContent.PlasmaGun, Vector2.Zero);
        scene.Host.RunFrame();

        gun.OnClick(Vector2.Zero);
        // The waits bracket the delay, with no ball 0.05 seconds before it ends and one ball 0.05
        // seconds after.
        scene.Host.RunSeconds(PlasmaGun.TapDelay - 0.05f);
        Assert.Empty(Balls());
        scene.Host.RunSeconds(0.1f);

        Assert.Single(Balls());
        Assert.Null(gun.newBullet!.GetComponent<BulletPlast>());
    }

    /// <summary>
    /// The mask below holds layer 0 alone. The first wall is on that layer but passes by its tag,
    /// the second passes because layer 3 is outside the mask, and the third has neither excuse and
    /// ends the ball.
    /// </summary>
    [Theory]
    [InlineData("Weapon", 0, true)]
    [InlineData("Untagged", 3, true)]
    [InlineData("Untagged", 0, false)]
    public void APlasmaBallPassesWeaponsAndLayersOutsideItsHitLayer(string tag, int layer, bool passes)
    {
        using var scene = new ItemsScene();
        var ball = ItemsScene.Spawn(SpecialGunsContent.PlasmaBall, Vector2.Zero).GetComponent<BulletPlast>()!;
        ball.hitLayer = 1 << 0;
        var wall = ItemsScene.Wall(new Vector2(5, 0), Vector2.One);
        wall.GameObject.Tag = tag;
        wall.GameObject.Layer = layer;
        scene.Host.RunFrame();

        ball.OnTriggerEnter2D(wall);

        Assert.Equal(passes, ball.isAlive);
    }

    [Fact]
    public void AGravityBubblePassesBulletsBubblesAndWeaponsAndPopsOnAnythingElse()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var bubble = Bubble(Vector2.Zero);
        var other = Bubble(new Vector2(0, 5));
        // A bullet with no speed stays five units away, so the bubble meets it only through the
        // direct call below.
        var bullet = ItemsScene.Fire(new Vector2(0, -5), speed: 0);
        var weapon = ItemsScene.Wall(new Vector2(5, 0), Vector2.One);
        weapon.GameObject.Tag = BulletGatling.WeaponTag;
        var wall = ItemsScene.Wall(new Vector2(-5, 0), Vector2.One);
        scene.Host.RunFrame();

        foreach (var passed in new[] { other.GetComponent<Collider2D>()!, bullet.GetComponent<Collider2D>()!, weapon }) bubble.OnTriggerEnter2D(passed);
        // Running a frame lets any pending destruction show, so the bubble really survived all
        // three contacts.
        scene.Host.RunFrame();
        Assert.True(bubble.Exists());

        bubble.OnTriggerEnter2D(wall);
        scene.Host.RunFrame();
        Assert.False(bubble.Exists());
        Assert.NotEmpty(FindNamed(SpecialGunsContent.BubblePop));
    }

    /// <summary>
    /// Touching the other ragdoll uses up the bubble and leaves one AutoDestroyBubble; touching the
    /// controlled holder changes nothing and the bubble lives on.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AGravityBubbleTrapsARagdollItTouchesButSparesItsHolderUnderDirectControl(bool touchesHolder, bool traps)
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var holder = RagdollScene.Spawn(0);
        var target = RagdollScene.Spawn(4);
        scene.Host.RunFrames(2);
        holder.isControll = true;
        var bubble = Bubble(new Vector2(2, 5));
        // The bubble must know its holder before the contact, or it could not tell the two
        // ragdolls apart.
        bubble.SetCurrentCharacter(holder, null);
        var touched = touchesHolder ? holder : target;

        bubble.OnTriggerEnter2D(touched.bodys[1]!.GetComponent<Collider2D>()!);
        scene.Host.RunFrame();

        Assert.Equal(traps, touched.GetComponent<BeingAttackedByTitanSpeaker>()!.isBubble);
        Assert.Equal(traps, EngineObject.FindObjectsByType<AutoDestroyBubble>().Count == 1);
        Assert.Equal(!traps, bubble.Exists());
    }

    [Fact]
    public void ALightBallCountsContactsWithinHalfASecondAsOneGrowsHeavierAndBurstsOnTheFourth()
    {
        using var scene = new ItemsScene();
        var ball = ItemsScene.Spawn(SpecialGunsContent.LightBall, Vector2.Zero).GetComponent<BulletLightBall>()!;
        var body = ball.GetComponent<Rigidbody2D>()!;
        var mass = body.Mass;
        scene.Host.RunFrame();

        ball.OnCollisionEnter2D(null!);
        scene.Host.RunSeconds(0.2f);
        // Only 0.2 seconds after the first contact, this one falls in the dead time and adds
        // neither count nor mass.
        ball.OnCollisionEnter2D(null!);
        Assert.Equal(1, ball.count);
        Assert.Equal(mass + BulletLightBall.MassPerContact, body.Mass, 3);

        for (var contact = 2; contact <= 4; contact++)
        {
            // Waiting just past the dead time makes each contact count. The ball must still be
            // alive before contacts 2, 3 and 4, so only the fourth bursts it.
            scene.Host.RunSeconds(BulletLightBall.DeadSeconds + 0.05f);
            Assert.True(ball.isAlive);
            ball.OnCollisionEnter2D(null!);
        }
        Assert.Equal(4, ball.count);
        Assert.False(ball.isAlive);
    }

    [Fact]
    public void ALightBallsBurstHurtsALimbButSetsOffNoOtherExplosive()
    {
        using var scene = new ItemsScene();
        Runtime.Current.Physics.Gravity = Vector2.Zero;
        var ball = ItemsScene.Spawn(SpecialGunsContent.LightBall, Vector2.Zero).GetComponent<BulletLightBall>()!;
        // The rocket and the limb lie equally far from the ball on opposite sides, so distance
        // cannot explain why only the limb is affected.
        var rocket = ItemsScene.Spawn(ItemsContent.Rocket, new Vector2(1, 0)).GetComponent<RPGBullet>()!;
        var (limb, state) = ItemsScene.Limb(new Vector2(-1, 0));
        scene.Host.RunFrame();

        ball.ExplosivesActive();
        scene.Host.RunFrames(3);

        Assert.Contains(state.Hits, h => h.Source == ball);
        Assert.True(rocket.isAlive);
        // The limb is to the left, so a negative X speed means the burst pushed it outward.
        Assert.True(limb.GetComponent<Rigidbody2D>()!.Velocity.X < 0);
    }

    /// <summary>
    /// Only the horizontal side of the gun's direction matters: 30 and -30 degrees send the rocket
    /// right, 150 and -150 left. It climbs in all four cases, even when the gun points down.
    /// </summary>
    [Theory]
    [InlineData(-30f, 1)]
    [InlineData(30f, 1)]
    [InlineData(150f, -1)]
    [InlineData(-150f, -1)]
    public void AFireworkGunSendsItsRocketToTheSideItPointsTo(float degrees, int side)
    {
        using var scene = new ItemsScene();
        var gun = BeamGunTests.Gun<FirewordGun>(SpecialGunsContent.FireworkGun, Vector2.Zero);
        // A kinematic body is not moved by gravity or recoil, so the gun keeps the angle set on
        // the next line.
        gun.rigid!.BodyType = RigidbodyType2D.Kinematic;
        gun.Transform.Rotation = Euler.FromAngle(degrees);
        scene.Host.RunFrame();

        gun.OnClick(Vector2.Zero);
        var rocket = EngineObject.FindFirstObjectByType<BulletFireword>()!;
        var start = rocket.Transform.Position.X;
        scene.Host.RunSeconds(0.3f);

        Assert.Equal(side, MathF.Sign(rocket.GetComponent<Rigidbody2D>()!.Velocity.X));
        Assert.Equal(side, MathF.Sign(rocket.Transform.Position.X - start));
        Assert.True(rocket.GetComponent<Rigidbody2D>()!.Velocity.Y > 0);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(45f, 1f)]
    [InlineData(15f, 4f)]
    public void AFireworksClimbSpeedIsTheBallisticSpeedForItsReach(float degrees, float reach)
    {
        var velocity = BulletFireword.Flight(degrees, reach, 9.81f, side: 1);
        var theta = degrees * Mathf.Deg2Rad;

        // A shot landing at its launch height travels v² sin(2θ) / g, which is solved here for v.
        // At 15 degrees and a reach of 4, sin 30 is 0.5, so v is the root of 78.48, about 8.86.
        Assert.Equal(MathF.Sqrt(reach * 9.81f / MathF.Sin(2 * theta)), velocity.Length(), 3);
        Assert.Equal(degrees, Mathf.AngleOf(velocity), 3);
        Assert.Equal(-velocity.X, BulletFireword.Flight(degrees, reach, 9.81f, side: -1).X);
    }

    private static BulletBubble Bubble(Vector2 at) => ItemsScene.Spawn(SpecialGunsContent.GravityBubble, at).GetComponent<BulletBubble>()!;

    /// <summary>
    /// Leaves out balls that are already destroyed but may still turn up in the search.
    /// </summary>
    private static List<BulletPlast> Balls() => EngineObject.FindObjectsByType<BulletPlast>().FindAll(b => b.Exists());

    /// <summary>
    /// Searches through particle systems, so it finds only objects that carry one.
    /// </summary>
    private static List<GameObject> FindNamed(string name) =>
        EngineObject.FindObjectsByType<ParticleSystem>().ConvertAll(p => p.GameObject).FindAll(o => o.Name == name);
}
