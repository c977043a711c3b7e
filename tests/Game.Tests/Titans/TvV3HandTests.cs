/*
 * Tests the flying hands that dock at a TV titan V3 and switch on its hand guns, and the tags that
 * three kinds of bullet spare. Docks() builds the two docking points and six hidden guns without a
 * titan; SetGunInHand sends the hands, and a gun starts shooting when its object becomes active.
 * ShotsWithin runs the scene and counts the bullets that appear. The second class needs the shell,
 * because there each shot also clears the selection of the item bar.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The TV titan V3's flying hands and hand guns, and the spare rules of the bullets that come home to the gunman's pool.</summary>
public sealed class TvV3HandTests : IDisposable
{
    private readonly TitanScene scene = new();

    public TvV3HandTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>Two docking points in the air with three hidden hand guns each, as the titan carries them.</summary>
    private AttackByGunTvV3 Docks()
    {
        var go = new GameObject("hands");
        go.Transform.Position = new Vector3(0, 10, 0);
        var hands = go.AddComponent<AttackByGunTvV3>();
        hands.GunHand = scene.Host.Runtime.Templates.Get(TvV3Content.FlyingHand);
        hands.posTarget = new GameObject("dock left", go.Transform) { Transform = { Position = new Vector3(-3, 10, 0) } }.Transform;
        hands.posTarget2 = new GameObject("dock right", go.Transform) { Transform = { Position = new Vector3(3, 10, 0) } }.Transform;
        // The index runs from 0 to 2, so 1 - i sets the three guns at offsets 1, 0 and -1. The
        // right side differs only in its dock and in the true flag.
        hands.gunLeft = [.. Enumerable.Range(0, 3).Select(i => TvV3Content.HandGun(hands.posTarget, new Vector2(0, 1 - i), false, 0).GameObject)];
        hands.gunRight = [.. Enumerable.Range(0, 3).Select(i => TvV3Content.HandGun(hands.posTarget2, new Vector2(0, 1 - i), true, 0).GameObject)];
        scene.Host.RunFrame();
        return hands;
    }

    /// <summary>Runs <paramref name="seconds"/> and counts the shots that left a gun meanwhile.</summary>
    private int ShotsWithin(float seconds)
    {
        // Bullets that exist beforehand are subtracted at the end. Both sets hold objects, so a
        // bullet seen in many frames counts once, and one that was already there does not count
        // even if it is fired again.
        var before = EngineObject.FindObjectsByType<BulletGunTv3>().ToHashSet();
        var seen = new HashSet<BulletGunTv3>();
        // At 60 frames a second, 2.5 s makes 150 rounds. Looking after each frame also catches
        // bullets that are gone before the time is up.
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            scene.Host.RunFrame();
            seen.UnionWith(EngineObject.FindObjectsByType<BulletGunTv3>().Where(s => s.GetComponent<Rigidbody2D>() != null));
        }
        return seen.Except(before).Count();
    }

    [Fact]
    public void ThreePairsDockAndTheirGunsFireThreeShotsTheFirstTimeAndOneEveryLaterTime()
    {
        var hands = Docks();
        var guns = hands.gunLeft.Concat(hands.gunRight).Select(g => g!.GetComponent<GunAttack>()!).ToList();
        hands.SetGunInHand();
        // The hands do not set out at once: after 0.1 s there are still none.
        scene.Host.RunSeconds(0.1f);
        Assert.Empty(EngineObject.FindObjectsByType<GunTvV3>());
        Assert.True(scene.Host.RunUntil(() => guns.All(g => g.GameObject.ActiveSelf), 180), "every pair docked");
        // A hand is gone once it has docked, so the last pair leaves none behind.
        Assert.Empty(EngineObject.FindObjectsByType<GunTvV3>());

        // Six guns with three shots each make 18.
        Assert.Equal(18, ShotsWithin(2.5f));
        Assert.All(guns, g => Assert.False(g.isShoting));

        hands.DisableAttack();
        scene.Host.RunSeconds(1);
        // Switching the guns on by hand is enough to make them fire, without new flying hands. Now
        // each gives a single shot, 6 in all.
        foreach (var gun in guns) gun.GameObject.SetActive(true);
        Assert.Equal(6, ShotsWithin(1.5f));
        Assert.All(guns, g => Assert.False(g.isShoting));
    }

    [Fact]
    public void AHandWhoseDockIsGoneFliesOnAndGoesAfterTenSecondsAtTheLatest()
    {
        var hands = Docks();
        hands.SetGunInHand();
        // By now hands are in the air but not all have docked, so removing both docks leaves some
        // without a goal.
        scene.Host.RunSeconds(0.45f);
        Destroy(hands.posTarget!.GameObject);
        Destroy(hands.posTarget2!.GameObject);
        scene.Host.RunFrame();
        Assert.NotEmpty(EngineObject.FindObjectsByType<GunTvV3>());
        scene.Host.RunSeconds(10.1f);
        Assert.Empty(EngineObject.FindObjectsByType<GunTvV3>());

        static void Destroy(GameObject go) => EngineObject.Destroy(go);
    }

    /// <summary>
    /// Each row gives the bullet's class, the tag on its object, a limb tag it spares and one it
    /// hurts. In the last two rows the bullet itself is untagged, so what it spares depends on its
    /// class and not on its object's tag.
    /// </summary>
    [Theory]
    [InlineData(nameof(BulletTitanGunman), TitanGunman.FamilyTag, TitanGunman.FamilyTag, "Untagged")]
    [InlineData(nameof(BulletGunTv3), "Untagged", TitanTvV3.FamilyTag, TitanGunman.FamilyTag)]
    [InlineData(nameof(BulletZombie), "Untagged", ZombieContent.Tag, TitanTvV3.FamilyTag)]
    public void EachBulletSparesItsOwnTagAndHurtsOthers(string kind, string bulletTag, string spared, string hurt)
    {
        // Uses a fresh ragdoll for each call and destroys it at the end, so the second measurement
        // starts again from full health.
        int HealthAfterHit(string limbTag)
        {
            var ragdoll = scene.Ragdoll(0);
            var limb = TitanTargets.AimBody(ragdoll)!.GetComponent<BodyPath>()!;
            limb.GameObject.Tag = limbTag;
            var go = new GameObject("bullet") { Tag = bulletTag };
            go.AddComponent<Rigidbody2D>();
            // All three kinds can be held as a BulletTitanGunman, so setup and hit are the same
            // code for each.
            BulletTitanGunman bullet = kind switch
            {
                nameof(BulletGunTv3) => go.AddComponent<BulletGunTv3>(),
                nameof(BulletZombie) => go.AddComponent<BulletZombie>(),
                _ => go.AddComponent<BulletTitanGunman>(),
            };
            bullet.Setup(1, 30, 0, null, null);
            // The hit is called directly on the limb's collider, so neither aim nor flight can
            // affect the result.
            bullet.HitTarget(limb.GetComponent<Collider2D>()!);
            var health = limb.currentState.curentHealth;
            EngineObject.Destroy(ragdoll.GameObject);
            scene.Host.RunFrame();
            return health;
        }
        // 100 is full health, so the spared limb took no damage at all.
        Assert.Equal(100, HealthAfterHit(spared));
        Assert.True(HealthAfterHit(hurt) < 100);
    }
}

/// <summary>The hand gun's shots in the shell, where the item bar has a selection to clear.</summary>
public sealed class TvV3HandGunSelectionTests
{
    [Fact]
    public void EveryShotOfAHandGunClearsTheItemBarsSelectionTheLastToo()
    {
        using var shell = new ShellScene();
        // The titans' content is registered before the hand gun is built.
        TitansContent.Register(Runtime.Current);
        var holder = new GameObject("holder");
        holder.Transform.Position = new Vector3(0, 30, 0);
        var gun = TvV3Content.HandGun(holder.Transform, Vector2.Zero, false, 0);
        shell.Host.RunFrame();
        // The gun starts to shoot when its object becomes active, so the frame before this passes
        // without a shot.
        gun.GameObject.SetActive(true);
        var cleared = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            // The selection is set again before each frame. Without that only the first clearing
            // would be seen, as the later shots would find nothing to clear.
            shell.Bar.slectedItem = ShellScene.Entry("crate");
            shell.Host.RunFrame();
            if (shell.Bar.slectedItem.IsEmpty) cleared++;
        }
        // A gun's first use gives three shots, and each must fall in its own frame to be counted
        // here.
        Assert.Equal(3, cleared);
        Assert.False(gun.isShoting);
    }
}
