/*
 * Fires the laser, freeze, heat, flame and water guns at known targets on a scene and checks what
 * was hit, where the beam's line ends and when the stream stops. Guns float without gravity at a
 * chosen height, so a horizontal shot meets the targets in a known order. Tap guns are driven
 * through OnClick or SingleShoot, while held beams need the gun gripped, both pointers down and an
 * aim point before frames are run. Two recording bodies replace real reactions where the exact
 * force and direction matter. The gun helper is shared with the bow tests.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Tools;

namespace Game.Tests.Items;

public sealed class BeamGunTests
{
    [Fact]
    public void ALaserShotThroughTwoRagdollsInARowBreaksALimbOfEachAndItsLineEndsAtTheFarthestHit()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var near = RagdollScene.Spawn(2);
        var far = RagdollScene.Spawn(5);
        var wall = ItemsScene.Wall(new Vector2(9, 1), new Vector2(0.5f, 6));
        scene.Host.RunFrames(2);
        // Broken limbs show up as lost hinge joints, so both counts are taken before the shot.
        var jointsBefore = (Joints(near), Joints(far));
        // Level with a body part of the near ragdoll, so that the horizontal beam passes through
        // both ragdolls on its way to the wall.
        var laser = Gun<LaserGun>(SpecialGunsContent.LaserGun, new Vector2(-1, near.bodys[1]!.Transform.Position.Y));
        scene.Host.RunFrame();

        laser.OnClick(Vector2.Zero);
        scene.Host.RunFrame();

        Assert.True(Joints(near) < jointsBefore.Item1);
        Assert.True(Joints(far) < jointsBefore.Item2);
        // The line has to end at the wall's near face, which shows that neither ragdoll in front
        // of it stopped the beam.
        Assert.Equal(wall.Bounds.Min.X, laser.lineRenderer!.GetPosition(1).X, 1);
        Assert.True(laser.lineRenderer.Enabled);
        scene.Host.RunSeconds(LaserGun.LineSeconds);
        Assert.False(laser.lineRenderer.Enabled);
    }

    [Fact]
    public void ALaserCutsAnItemBodyWithItsWholeBulletForceAndStrikesACreatureWithForceZero()
    {
        using var scene = new ItemsScene();
        var crate = ItemsScene.Body<RecordingCrate>(new Vector2(2, 0));
        var creature = ItemsScene.Body<RecordingCreature>(new Vector2(4, 0));
        var laser = Gun<LaserGun>(SpecialGunsContent.LaserGun, new Vector2(-1, 0));
        scene.Host.RunFrame();

        laser.SingleShoot();

        // The crate stands in front of the creature and still only one hit is recorded on each, so
        // the beam passes through and strikes a body once.
        Assert.Equal(1000, Assert.Single(crate.Attacks).Damage);
        Assert.Equal(Vector2.UnitX, crate.Attacks[0].Direction);
        var strike = Assert.Single(creature.Strikes);
        Assert.Equal(0, strike.Force);
        // The creature is given the direction back towards the gun, opposite to the one the crate
        // receives.
        Assert.Equal(-Vector2.UnitX, strike.Direction);
    }

    [Fact]
    public void AHeldFreezeBeamReachesTheLimbBehindAWallUntilTheFingerLiftsWhichEndsEveryColourAttack()
    {
        using var scene = new ItemsScene();
        var gun = Gun<FreezeGun>(SpecialGunsContent.FreezeGun, Vector2.Zero);
        var wall = ItemsScene.Wall(new Vector2(2, 0), new Vector2(0.3f, 2));
        var (limb, _) = ItemsScene.Limb(new Vector2(4, 0));
        var (elsewhere, _) = ItemsScene.Limb(new Vector2(0, 6));
        scene.Host.RunFrame();
        // This limb lies off the beam's path and its attack is started by hand, so only a release
        // that ends attacks everywhere can stop it.
        elsewhere.StartAttack(true);
        ItemsScene.Hold(gun.rigid!);
        gun.FirstPointDown(Vector2.Zero);
        gun.SecondPointDown(Vector2.Zero);
        // Aims along the x axis, through the wall at 2 and on to the limb at 4.
        gun.secondPoint = new Vector2(10, 0);

        scene.Host.RunFrames(3);

        Assert.True(limb.IsAttack);
        var line = gun.lineRenderer!;
        Assert.True(line.Enabled);
        Assert.Equal(gun.numPoints, line.PositionCount);
        // The line runs on to the limb's near face, while the ice object stays at the wall, the
        // first thing the beam met.
        Assert.Equal(limb.GetComponent<Collider2D>()!.Bounds.Min.X, line.GetPosition(gun.numPoints - 1).X, 1);
        Assert.Equal(wall.Bounds.Min.X, gun.iceObj!.Transform.Position.X, 1);

        // No frame is run after this call, so the attacks, the line and the ice object must all be
        // ended by the release itself.
        gun.SecondPointUp(Vector2.Zero);

        Assert.False(limb.IsAttack);
        Assert.False(elsewhere.IsAttack);
        Assert.False(line.Enabled);
        Assert.False(gun.iceObj.ActiveSelf);
    }

    [Fact]
    public void AHeldBeamThatFindsNoLimbEndsTheColourAttackItStartedAndRunsToTheFirstHit()
    {
        using var scene = new ItemsScene();
        var gun = Gun<HeatGun>(SpecialGunsContent.HeatGun, Vector2.Zero);
        var (limb, _) = ItemsScene.Limb(new Vector2(4, 0));
        var wall = ItemsScene.Wall(new Vector2(2, 3), new Vector2(0.3f, 2));
        scene.Host.RunFrame();
        ItemsScene.Hold(gun.rigid!);
        gun.FirstPointDown(Vector2.Zero);
        gun.SecondPointDown(Vector2.Zero);
        gun.secondPoint = new Vector2(10, 0);
        scene.Host.RunFrames(2);
        Assert.True(limb.IsAttack);

        // Swings the aim from the limb on the x axis to the wall at height 3. No limb lies that
        // way, so the earlier attack must end and the line must stop at the wall.
        gun.secondPoint = new Vector2(2, 3);
        scene.Host.RunFrames(2);

        Assert.False(limb.IsAttack);
        Assert.Equal(wall.Bounds.Min.X, gun.lineRenderer!.GetPosition(gun.numPoints - 1).X, 1);
        Assert.NotNull(gun.iceObj!.GetComponent<HeatBullet>());
    }

    [Fact]
    public void ATapOnAFlamethrowerOfABuildGroupFlamesThatOneAloneForHalfASecond()
    {
        using var scene = new ItemsScene();
        // The group's name and its IgnorCollisionItemBuilding component make the two flamethrowers
        // parts of one build.
        var group = new GameObject(RangedWeapon.BuildGroupName);
        group.AddComponent<IgnorCollisionItemBuilding>();
        var tapped = Gun<FlameThowner>(SpecialGunsContent.Flamethrower, Vector2.Zero);
        var beside = Gun<FlameThowner>(SpecialGunsContent.Flamethrower, new Vector2(0, 2));
        tapped.Transform.SetParent(group.Transform);
        beside.Transform.SetParent(group.Transform);
        scene.Host.RunFrame();

        ((ISingleClickAction)tapped).OnClick(Vector2.Zero);
        // The emission is checked only after a frame has run, which gives the tap its chance to
        // start the particles and the sound.
        scene.Host.RunFrame();

        Assert.True(tapped.fireParticle!.IsEmitting);
        Assert.Equal(tapped.StartSpeed, tapped.fireParticle.Main.StartSpeed.ConstantMin);
        Assert.True(tapped.activeSound!.IsPlaying);
        Assert.False(beside.fireParticle!.IsEmitting);
        scene.Host.RunSeconds(FlameThowner.TapSeconds);
        Assert.False(tapped.fireParticle.IsEmitting);
        Assert.False(tapped.activeSound.IsPlaying);

        // The contrast to the tap: SingleShoot on one flamethrower also sets off its neighbour in
        // the group.
        tapped.SingleShoot();
        Assert.True(beside.fireParticle.IsEmitting);
    }

    [Fact]
    public void AWaterGunAt200PercentSpeedSpraysAt20Or22AndATapSpraysATenthOfASecond()
    {
        using var scene = new ItemsScene();
        var gun = Gun<WaterGun>(SpecialGunsContent.WaterGun, Vector2.Zero);
        gun.SetBulletSpeed(200);
        scene.Host.RunFrame();
        var speeds = new HashSet<float>();

        // The start speed is read anew on each tap. Forty taps give both values ample opportunity
        // to turn up in the set, which drops repeats.
        for (var i = 0; i < 40; i++)
        {
            gun.OnClick(Vector2.Zero);
            speeds.Add(gun.axitParticle!.Main.StartSpeed.ConstantMin);
            // Waits just past the tap's length, so the spray has to be over before the next tap
            // begins.
            scene.Host.RunSeconds(WaterGun.TapSeconds + 0.02f);
            Assert.False(gun.axitParticle.IsEmitting);
        }

        Assert.Equal([20f, 22f], speeds.Order());
    }

    [Fact]
    public void NoBeamOrStreamGunAnswersATapInBuildMode()
    {
        using var scene = new ItemsScene();
        var laser = Gun<LaserGun>(SpecialGunsContent.LaserGun, Vector2.Zero);
        var flame = Gun<FlameThowner>(SpecialGunsContent.Flamethrower, new Vector2(0, 2));
        scene.Host.RunFrame();
        // Set after the guns have had their first frame, so they are fully started and what is
        // tested is the refusal of the tap.
        PropertiesPanelController.buildingActive = true;

        laser.OnClick(Vector2.Zero);
        ((ISingleClickAction)flame).OnClick(Vector2.Zero);
        scene.Host.RunFrame();

        Assert.False(laser.lineRenderer!.Enabled);
        Assert.False(flame.fireParticle!.IsEmitting);
    }

    /// <summary>A gun of template <paramref name="name"/> at <paramref name="at"/> that floats where it is put.</summary>
    internal static T Gun<T>(string name, Vector2 at) where T : RangedWeapon
    {
        var gun = ItemsScene.Spawn(name, at).GetComponent<T>()!;
        // Without gravity the gun keeps its height, so shots aimed level with a target still meet
        // it after several frames.
        gun.rigid!.GravityScale = 0;
        return gun;
    }

    /// <summary>
    /// A limb that breaks off loses its hinge, so a smaller count than before means a broken limb.
    /// </summary>
    private static int Joints(RagdollController ragdoll) => ragdoll.GetComponentsInChildren<HingeJoint2D>().Count;

    private sealed class RecordingCrate : ObjectBodyBase
    {
        public List<(Vector2 Point, Vector2 Direction, int Damage)> Attacks { get; } = [];

        /// <summary>
        /// Does not call the base method, so the crate records the hit without wearing down or
        /// breaking.
        /// </summary>
        public override void AttackToBody(Vector2 pos, Vector2 direction, int damage) => Attacks.Add((pos, direction, damage));
    }

    private sealed class RecordingCreature : AnimalBody
    {
        public List<(Vector2 Direction, float Force)> Strikes { get; } = [];

        /// <summary>
        /// Only notes the blow, leaving the creature unharmed so that a second strike would be
        /// counted too.
        /// </summary>
        public override void AttackToBody(Vector2 position, Vector2 direction, float force) => Strikes.Add((direction, force));
    }
}
