/*
 * Runs the registered weapons and projectiles end to end, from template to damage, and checks the
 * pictures they are shown with. Spawn registers the item templates on first use and instantiates
 * one by name. The firing tests then switch off the gun's gravity so that it stays at its height,
 * run a frame, click the gun and let the host simulate the result. Shotgun tests share
 * FireShotgunAt, which also reports how many pellets left the gun, so hits and sparks can be
 * compared with that number. The last two tests look only at sprites and bar icons and fire
 * nothing.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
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

        // The projectile is found as the one rigid body that is not the gun's and has no parent,
        // since its type differs from gun to gun.
        var projectile = EngineObject.FindObjectsByType<Rigidbody2D>().Find(b => b.GameObject != gun.GameObject && b.GameObject.Transform.Parent == null);
        Assert.NotNull(projectile);
        Assert.True(projectile.Velocity.X > 5);
        Assert.True(projectile.Position.X > gun.rigid.Position.X);
        Assert.Equal(name, gun.id);
    }

    [Fact]
    public void TheRoundsAFlyingGunFiresLiveOnlyTheirLifetime()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var launcher = Spawn(ItemsContent.BulletGun, new Vector2(0, 3)).GetComponent<BulletGunCtrl>()!;
        launcher.rigid!.GravityScale = 0;
        // Tilted to 80 degrees, the launched gun goes almost straight up and stays in the air long
        // enough to fire before it comes down.
        launcher.Transform.Rotation = Euler.FromAngle(80);
        scene.Host.RunFrame();

        launcher.OnClick(Vector2.Zero);
        // Filtering by name keeps the launched gun itself out of the count, in case it is found as
        // a Bullet too.
        static List<Bullet> Rounds() => EngineObject.FindObjectsByType<Bullet>().FindAll(b => b.Name == ItemsContent.PistolBullet);
        var fired = scene.Host.RunUntil(() => Rounds().Count > 0, 300);
        // The lifetime is read from live rounds, so it has to be taken while some still exist.
        var lifeTime = Rounds().Max(b => b.lifeTime);
        var landed = scene.Host.RunUntil(() => EngineObject.FindObjectsByType<BulletOfBulletGun>().Count == 0, 1200);
        // The last round can leave no later than the moment the flying gun disappears, so waiting
        // one full lifetime from there, plus 0.1 s of slack, must see all of them gone.
        scene.Host.RunSeconds(lifeTime + 0.1f);

        Assert.True(fired && landed);
        Assert.Empty(Rounds());
    }

    private static (Shotgun Gun, int Pellets) FireShotgunAt(ItemsScene scene, Vector2 muzzleHeight)
    {
        var shotgun = Spawn(ItemsContent.Shotgun, muzzleHeight).GetComponent<Shotgun>()!;
        shotgun.rigid!.GravityScale = 0;
        scene.Host.RunFrame();
        shotgun.OnClick(Vector2.Zero);
        // Read straight after the click, before another frame runs, while no pellet has yet struck
        // anything and been removed; later the count would be too low.
        var pellets = shotgun.bulletParticle!.ParticleCount;
        Assert.InRange(pellets, Shotgun.MinPellets, Shotgun.MaxPellets);
        scene.Host.RunSeconds(0.2f);
        return (shotgun, pellets);
    }

    /// <summary>
    /// Counts the spark effects present in the scene by object name, whichever pellet caused them.
    /// </summary>
    private static int HitSparks() => EngineObject.FindObjectsByType<ParticleSystem>().Count(p => p.GameObject.Name == ItemsContent.HitSparkName);

    [Fact]
    public void EachShotgunPelletThatStrikesALimbHurtsItWithTheGunsDamagePushesItAndIsRemoved()
    {
        using var scene = new ItemsScene();
        var (limb, state) = ItemsScene.Limb(new Vector2(2, 5));
        limb.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        // The limb is enlarged so that the whole spread lands on it; a pellet flying past would
        // break the one hit per pellet equality below.
        limb.Transform.LocalScale = new Vector3(2, 3, 1);

        var (shotgun, pellets) = FireShotgunAt(scene, new Vector2(0, 5));

        Assert.Equal(pellets, state.Hits.Count);
        Assert.All(state.Hits, h => Assert.Equal(shotgun.damage, Assert.IsType<ParticleBullet>(h.Source).damage));
        // The pellets spread, so their directions are not exactly +x; an x part above 0.9 allows
        // about 25 degrees either side for a unit vector.
        Assert.All(state.Hits, h => Assert.True(((Vector3)h.Data![1]!).X > 0.9f));
        Assert.True(limb.GetComponent<Rigidbody2D>()!.Velocity.X > 0.5f);
        Assert.Equal(0, shotgun.bulletParticle!.ParticleCount);
        // Sparks belong to walls only: a pellet that hurts a limb must leave none, while the wall
        // test expects one per pellet.
        Assert.Equal(0, HitSparks());
    }

    [Fact]
    public void ShotgunPelletsThatStrikeAWallLeaveHitSparksAndAreRemoved()
    {
        using var scene = new ItemsScene();
        ItemsScene.Wall(new Vector2(2, 5), new Vector2(0.5f, 4));

        var (shotgun, pellets) = FireShotgunAt(scene, new Vector2(0, 5));

        Assert.Equal(pellets, HitSparks());
        Assert.Equal(0, shotgun.bulletParticle!.ParticleCount);
    }

    [Fact]
    public void AShotgunBlastAtAStandingRagdollTakesHealthInStepsOfItsDamage()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(2);
        scene.Host.RunFrames(2);
        // The gun is placed at the chest's height as it is after two frames, so the blast is aimed
        // at the body and not at a fixed height.
        var chest = ragdoll.Limb("upper body");
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>();
        var before = limbs.Sum(l => l.currentState.curentHealth);

        var (shotgun, _) = FireShotgunAt(scene, new Vector2(0, chest.Transform.Position.Y));

        var lost = before - limbs.Sum(l => l.currentState.curentHealth);
        Assert.True(lost >= shotgun.damage, $"health lost {lost}");
        // Each pellet must take the full damage or nothing: three hits at damage d lose 3d, which
        // leaves no remainder, while a partly applied hit would.
        Assert.Equal(0, lost % shotgun.damage);
    }

    [Fact]
    public void ARocketFiredAtAWallBlowsThereAndThrowsACrateBesideIt()
    {
        using var scene = new ItemsScene();
        ItemsScene.Wall(new Vector2(6, 5), new Vector2(0.5f, 4));
        // The crate sits 1.5 above the line of fire at y = 5, so the rocket passes under it and
        // only the blast at the wall can move it.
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
        // Without gravity the dropped rocket stays at (4, 3), two units below the line of fire, so
        // it is set off by the blast and not by being struck or by falling.
        dropped.rigid!.GravityScale = 0;
        var launcher = Spawn(ItemsContent.RocketLauncher, new Vector2(0, 5)).GetComponent<RPG>()!;
        launcher.rigid!.GravityScale = 0;
        scene.Host.RunFrame();

        launcher.OnClick(Vector2.Zero);
        scene.Host.RunSeconds(1);

        Assert.False(dropped);
        Assert.Empty(EngineObject.FindObjectsByType<RPGBullet>());
        // Two explosions, one for each rocket; a chain that set the same rocket off twice would
        // give more.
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

    [Fact]
    public void EveryGunAndExplosiveOnTheBarHasAnIconOfItsOwn()
    {
        using var scene = new ItemsScene();
        ItemsContent.Register(Runtime.Current);
        var entries = ItemCatalog.InCategory(itemCategories.Firearrms).Concat(ItemCatalog.InCategory(itemCategories.Explosives))
            .Where(e => ItemsContent.Guns.Contains(e.TemplateName) || ItemsContent.ExplosiveProjectiles.Contains(e.TemplateName))
            .ToList();
        // The pixels are turned into text because arrays compare by reference, so Distinct would
        // find even identical icons different. As strings, two icons with the same pixels become
        // equal and lower the distinct count.
        var icons = entries.ConvertAll(e => Convert.ToBase64String(System.Runtime.InteropServices.MemoryMarshal.AsBytes(ItemCatalog.Icon(e).Texture.GetPixels().AsSpan())));

        // The counts must match first, or an item missing from the bar would slip through the icon
        // comparison unnoticed.
        Assert.Equal(ItemsContent.Guns.Length + ItemsContent.ExplosiveProjectiles.Length, entries.Count);
        Assert.Equal(icons.Count, icons.Distinct().Count());
    }

    private static GameObject Spawn(string name, Vector2 at)
    {
        // Tests that spawn twice in one scene reach this again, so registration is skipped when
        // the template is already there.
        if (!Runtime.Current.Templates.Contains(name)) ItemsContent.Register(Runtime.Current);
        return Runtime.Current.Templates.Instantiate(name, at.ToVector3(), Quaternion.Identity)!;
    }

    /// <summary>
    /// Adds nothing to its base; it exists so that a plain body can carry the isForce flag which
    /// the blast sets.
    /// </summary>
    private sealed class Latch : Game.Ragdoll.BaseMonoBehivor;
}
