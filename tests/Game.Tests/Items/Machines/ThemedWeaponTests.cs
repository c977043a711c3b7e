/*
 * Tests three themed weapons through finger taps: an electric gun that shocks ragdolls, a claw gun
 * that launches a pair of projectiles, and a gift box with a punching fist. The weapons, and the
 * ragdoll where there is one, are made static so that recoil or contact cannot spoil the aim. Each
 * test taps, runs the host past the relevant delay and reads the visible state, such as an active
 * effect object, the projectiles left or the number of running loops.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;
using Game.Testing;

namespace Game.Tests.Items.Machines;

/// <summary>The electric gun, the claw gun and the clown gift box, tapped by a finger in a world without gravity.</summary>
public sealed class ThemedWeaponTests : IDisposable
{
    private readonly ControlledItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(5f, true)]
    [InlineData(ThemedWeaponTemplates.ShockReach + 2, false)]
    public void ATapShocksARagdollItsRaysCrossOnlyWithinReachAndFiresNoBullet(float away, bool shocked)
    {
        var ragdoll = RagdollScene.Spawn(away, 0);
        foreach (var body in ragdoll.GetComponentsInChildren<Rigidbody2D>()) body.BodyType = RigidbodyType2D.Static;
        var chest = ragdoll.Limb(RagdollLimbs.Chest).Transform.Position;
        var gun = ControlledItemsScene.Place(ToyContent.ElectricGun, Vector2.Zero).GetComponent<ElectricGun>()!;
        // Lowers or raises the gun by the muzzle's own offset, so that the shoot point ends up
        // level with the chest and the rays run straight at it.
        gun.Transform.Position = new Vector3(0, chest.Y - gun.shootPoint!.LocalPosition.Y, 0);
        gun.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        var shock = ragdoll.GetComponent<BeingAttackedByTitanSpeaker>()!.electricShock[0]!;
        scene.Host.RunFrame();

        scene.Shell.Touches.Tap(scene.Host, scene.Shell.Screen(gun.Transform.Position.ToVector2()));
        scene.Host.RunFrames(2);

        Assert.Equal(shocked, shock.ActiveSelf);
        Assert.Empty(EngineObject.FindObjectsByType<Bullet>());
        // Within 0.6 s a shock that was shown has to be switched off again. Out of reach it has to
        // stay off.
        scene.Host.RunSeconds(0.6f);
        Assert.False(shock.ActiveSelf);
    }

    [Fact]
    public void TheClawGunFiresAClawAndAFlyingCopyAndShowsItsLoadedClawAgainBeforeItsNextShot()
    {
        var gun = ControlledItemsScene.Place(ToyContent.ClawGun, Vector2.Zero).GetComponent<WeaponFreddy>()!;
        gun.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        scene.Host.RunFrame();

        scene.Shell.Touches.Tap(scene.Host, scene.Shell.Screen(Vector2.Zero));
        scene.Host.RunFrame();

        // Both the claw and its flying copy are Bullet components, so one shot yields two.
        Assert.Equal(2, Claws().Count);
        Assert.False(gun.bulletVisible!.ActiveSelf);
        // Ends shortly before the loaded claw is due to reappear. The following 0.1 s crosses that
        // moment, so the pair of checks brackets it.
        scene.Host.RunSeconds(gun.shootDuration - WeaponFreddy.ShowAhead - 0.05f);
        Assert.False(gun.bulletVisible.ActiveSelf);
        scene.Host.RunSeconds(0.1f);
        Assert.True(gun.bulletVisible.ActiveSelf);
        scene.Host.RunSeconds(WeaponFreddy.CopySeconds);
        Assert.Empty(Claws());
    }

    [Fact]
    public void TheGiftBoxWaitsForATapThenEachTapAddsAPunchLoopUpToThreeAndTheFistBlastsWhatItReaches()
    {
        var box = ControlledItemsScene.Place(ToyContent.ClownGiftBox, Vector2.Zero).GetComponent<ClownGiftBox>()!;
        box.rb!.BodyType = RigidbodyType2D.Static;
        scene.Host.RunSeconds(1);
        // The spring still has its shortest length after a second, which shows that no punch
        // starts without a tap.
        Assert.Equal(SpringGlove.MinLength, box.dis!.Distance);

        scene.Shell.Tap(Vector2.Zero);
        scene.Shell.Tap(Vector2.Zero);
        Assert.Equal(2, box.RunningLoops);
        // Stands to the right in the path of the fist, weightless, so a speed along X comes from
        // the blast.
        var target = PhysicsScene.Box(new Vector2(3f, 0), 0.3f);
        target.GravityScale = 0;
        Assert.True(scene.Host.RunUntil(() => target.Velocity.X > 1, maxFrames: 120), $"the fist's blast pushes the box away: {target.Velocity}");

        scene.Shell.Tap(Vector2.Zero);
        // This is the fourth tap, one more than the limit, so the count has to stop at MaxLoops.
        scene.Shell.Tap(Vector2.Zero);
        Assert.Equal(ClownGiftBox.MaxLoops, box.RunningLoops);
        scene.Host.RunSeconds(3);
        Assert.Equal(ClownGiftBox.MaxLoops, box.RunningLoops);
    }

    private static List<Bullet> Claws() => EngineObject.FindObjectsByType<Bullet>();
}
