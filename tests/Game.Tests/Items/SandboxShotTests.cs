/*
 * Drives guns through simulated touches in the shell scene, checking what their rounds do to a
 * ragdoll and how a held rifle follows a second finger. The two tap tests go through
 * TapGunAtRagdoll, which picks the gun in the item bar, taps once to place it and once on the gun
 * itself, then returns the limbs with the health they had before the shot. Both lists keep the
 * same order, so the tests pair a limb with its old health by index.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Tests.Ragdoll;
using Game.Tests.Shell;

namespace Game.Tests.Items;

public sealed class SandboxShotTests
{
    [Fact]
    public void APistolSpawnedFromTheItemBarAndTappedWoundsTheRagdollLimbInFrontOfIt()
    {
        using var scene = new ShellScene();
        var (limbs, healthBefore) = TapGunAtRagdoll(scene, ItemsContent.Pistol);

        var struck = limbs.FindAll(l => l.currentState.curentHealth < healthBefore[limbs.IndexOf(l)]);
        var limb = Assert.Single(struck);
        Assert.True(limb.hurt);
        Assert.Empty(EngineObject.FindObjectsByType<Bullet>());
    }

    [Fact]
    public void AShotgunsPelletsWoundTheRagdollInFrontOfItAndGoWhereTheyStrike()
    {
        using var scene = new ShellScene();
        var (limbs, healthBefore) = TapGunAtRagdoll(scene, ItemsContent.Shotgun);

        Assert.Contains(limbs, l => l.currentState.curentHealth < healthBefore[limbs.IndexOf(l)] && l.hurt);
        // Single also fails the test if the shot left more than one pellet emitter, or none.
        var pellets = EngineObject.FindObjectsByType<ParticleBullet>().Single().part!;
        Assert.Equal(0, pellets.ParticleCount);
    }

    /// <summary>Spawns <paramref name="gun"/> from the bar 5 units left of a ragdoll and taps it once; the limbs and their health before the shot.</summary>
    private static (List<BodyPath> Limbs, List<int> HealthBefore) TapGunAtRagdoll(ShellScene scene, string gun)
    {
        ItemsContent.Register(Runtime.Current);
        var entry = ItemCatalog.InCategory(itemCategories.Firearrms).Find(e => e.TemplateName == gun)!;
        var ragdoll = RagdollScene.Spawn(3, -0.6f);
        scene.Bar.SetCurrentSelectedItem(ItemCatalog.ToItem(entry));
        ShellScene.Wait(200);

        scene.Tap(new Vector2(-2, 0));
        var spawned = Assert.Single(EngineObject.FindObjectsByType<RangedWeapon>());
        Assert.Equal(gun, spawned.Name);
        // A count of one proves that the first tap placed one gun.
        Assert.Equal(1, ItemBarController.ItemCountDict[gun]);
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>();
        // The health values are copied out as numbers before the shot, because the limbs' own
        // state changes with the hit.
        var healthBefore = limbs.ConvertAll(l => l.currentState.curentHealth);
        scene.Tap(spawned.rigid!.Position);
        scene.Host.RunSeconds(0.3f);
        return (limbs, healthBefore);
    }

    [Fact]
    public void AGunHeldWithOneFingerAimsAtTheSecondAndFiresUntilItLifts()
    {
        using var scene = new ShellScene();
        ItemsContent.Register(Runtime.Current);
        var rifle = Runtime.Current.Templates.Instantiate(ItemsContent.Rifle, Vector3.Zero, Quaternion.Identity)!.GetComponent<RifleController>()!;
        scene.Host.RunSeconds(0.5f);

        var first = scene.Touches.Down(scene.Screen(Vector2.Zero));
        scene.Host.RunSeconds(0.4f);
        Assert.True(rifle.ISGrabbing);
        // From a rifle held at the origin, (-3, 3) lies up and to the left, at 135 degrees, the
        // angle checked below.
        var second = scene.Touches.Down(scene.Screen(new Vector2(-3, 3)));
        scene.Host.RunSeconds(1);

        Assert.True(rifle.isShoting);
        Assert.True(ItemsScene.BulletCount() >= 3);
        Assert.Equal(135, Euler.Wrap360(rifle.rigid!.Rotation), 0);
        Assert.True(rifle.Transform.LocalScale.Y < 0);

        // The aiming finger lifts first, so firing has to stop while the other finger still holds
        // the rifle.
        scene.Touches.Up(second);
        scene.Host.RunFrames(2);
        var bullets = EngineObject.FindObjectsByType<Bullet>().Count;
        scene.Host.RunSeconds(0.5f);
        Assert.False(rifle.isShoting);
        // Bullets may vanish during the half second, so the count may fall but must not grow.
        Assert.True(EngineObject.FindObjectsByType<Bullet>().Count <= bullets);
        scene.Touches.Up(first);
        scene.Host.RunFrames(2);

        Assert.False(rifle.ISGrabbing);
        Assert.True(rifle.isFreeTransform);
    }
}
