using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Tests.Items;

public sealed class ContentTests
{
    [Theory]
    [InlineData(ItemsContent.Pistol)]
    [InlineData(ItemsContent.Rifle)]
    [InlineData(ItemsContent.Sniper)]
    [InlineData(ItemsContent.Blaster)]
    [InlineData(ItemsContent.MachineGun)]
    [InlineData(ItemsContent.RocketLauncher)]
    [InlineData(ItemsContent.BulletGun)]
    public void ASpawnedGunTappedOnceLaunchesItsProjectileAlongItsBarrel(string name)
    {
        using var scene = new ItemsScene();
        var gun = Spawn(name, new Vector2(0, 5)).GetComponent<RangedWeapon>()!;
        gun.rigid!.GravityScale = 0;
        scene.Host.RunFrame();

        ((ISingleClickAction)gun).OnClick(Vector2.Zero);
        scene.Host.RunFrames(2);

        var projectile = EngineObject.FindObjectsByType<Rigidbody2D>().Find(b => b.GameObject != gun.GameObject && b.GameObject.Transform.Parent == null);
        Assert.NotNull(projectile);
        Assert.True(projectile.Velocity.X > 5);
        Assert.True(projectile.Position.X > gun.rigid.Position.X);
        Assert.Equal(name, gun.id);
    }

    [Fact]
    public void ASpawnedShotgunTappedOnceSpraysPelletsWithItsDamage()
    {
        using var scene = new ItemsScene();
        var shotgun = Spawn(ItemsContent.Shotgun, Vector2.Zero).GetComponent<Shotgun>()!;
        scene.Host.RunFrame();

        shotgun.OnClick(Vector2.Zero);

        Assert.InRange(shotgun.bulletParticle!.ParticleCount, Shotgun.MinPellets, Shotgun.MaxPellets);
        Assert.Equal(shotgun.damage, shotgun.bulletParticle.GetComponent<ParticleBullet>()!.damage);
    }

    [Fact]
    public void ARocketFiredAtAWallBlowsThereAndThrowsACrateBesideIt()
    {
        using var scene = new ItemsScene();
        ItemsScene.Wall(new Vector2(6, 5), new Vector2(0.5f, 4));
        var crate = ItemsScene.Body<Latch>(new Vector2(5, 6.5f));
        var launcher = Spawn(ItemsContent.RocketLauncher, new Vector2(0, 5)).GetComponent<RPG>()!;
        launcher.rigid!.GravityScale = 0;
        scene.Host.RunFrame();

        launcher.OnClick(Vector2.Zero);
        scene.Host.RunSeconds(1);

        Assert.Empty(EngineObject.FindObjectsByType<RPGBullet>());
        Assert.True(crate.isForce);
        Assert.True(crate.GetComponent<Rigidbody2D>()!.Velocity.Length() > 1);
        Assert.Single(EngineObject.FindObjectsByType<ParticleSystem>().FindAll(p => p.GameObject.Name == ItemsContent.ExplosionName));
    }

    [Fact]
    public void ARocketBlowingAtAWallSetsOffADroppedRocketLyingNearIt()
    {
        using var scene = new ItemsScene();
        ItemsScene.Wall(new Vector2(6, 5), new Vector2(0.5f, 4));
        var dropped = Spawn(ItemsContent.Rocket, new Vector2(4, 3)).GetComponent<RPGBullet>()!;
        dropped.rigid!.GravityScale = 0;
        var launcher = Spawn(ItemsContent.RocketLauncher, new Vector2(0, 5)).GetComponent<RPG>()!;
        launcher.rigid!.GravityScale = 0;
        scene.Host.RunFrame();

        launcher.OnClick(Vector2.Zero);
        scene.Host.RunSeconds(1);

        Assert.False(dropped);
        Assert.Empty(EngineObject.FindObjectsByType<RPGBullet>());
        Assert.Equal(2, EngineObject.FindObjectsByType<ParticleSystem>().FindAll(p => p.GameObject.Name == ItemsContent.ExplosionName).Count);
    }

    [Fact]
    public void EveryGunAndExplosiveProjectileHasASprite()
    {
        using var scene = new ItemsScene();
        ItemsContent.Register(Runtime.Current);
        foreach (var name in ItemsContent.Guns.Concat(ItemsContent.ExplosiveProjectiles))
        {
            var sprite = Runtime.Current.Templates.Get(name)!.GetComponent<SpriteRenderer>()!.Sprite!;
            Assert.True(sprite.WorldSize.X > 0.2f, name);
        }
    }

    private static GameObject Spawn(string name, Vector2 at)
    {
        if (!Runtime.Current.Templates.Contains(name)) ItemsContent.Register(Runtime.Current);
        return Runtime.Current.Templates.Instantiate(name, at.ToVector3(), Quaternion.Identity)!;
    }

    private sealed class Latch : Game.Ragdoll.BaseMonoBehivor;
}
