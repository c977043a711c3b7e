/*
 * Checks what a pooled titan bullet does on each kind of hit and how it gets back to its pool.
 * Most tests take a bullet from the pool, arm it with Setup and hand a collider straight to
 * HitTarget, so the outcome does not depend on a physics step. An active game object means that
 * the bullet is still in flight, targetHitCount holds the hits it has left, and the pool's
 * QueuedCount shows returns. Only the lifetime test lets the scene run.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The pooled titan bullet: what each kind of hit does, the bounce, the single return, and a reused bullet's lifetime.</summary>
public sealed class TitanBulletTests : IDisposable
{
    private readonly TitanScene scene = new();
    private readonly PoolingBulletTitanGunman pool;

    /// <summary>
    /// The pool is read after AddPools, because its static instance has to be there first.
    /// </summary>
    public TitanBulletTests()
    {
        scene.AddPools();
        pool = PoolingBulletTitanGunman.instance!;
    }

    public void Dispose() => scene.Dispose();

    /// <summary>A bullet handed out by the pool and armed for <paramref name="hits"/> hits, far from everything.</summary>
    private BulletTitanGunman Shot(int hits = 1, string tag = TitanGunman.FamilyTag)
    {
        var go = pool.GetObjectFromPool(new Vector3(0, 40, 0), Quaternion.Identity)!;
        // The tag is set before the bullet can hit anything, because it decides which limbs are
        // spared.
        go.Tag = tag;
        var bullet = go.GetComponent<BulletTitanGunman>()!;
        bullet.Setup(hits, 100, 1000, null, null);
        return bullet;
    }

    private static Collider2D Box(string tag = "Untagged", Action<GameObject>? with = null)
    {
        var go = new GameObject("target") { Tag = tag };
        go.Transform.Position = new Vector3(0, 40, 0);
        var collider = go.AddComponent<BoxCollider2D>();
        // Runs after the collider is added, so a test can put further components on the finished
        // target.
        with?.Invoke(go);
        return collider;
    }

    private sealed class Fireable : Component, IFireActiveObject
    {
        public int lit;

        public void Active() => lit++;
    }

    public static TheoryData<string, bool, bool> Blockers => new()
    {
        // what is hit, the bullet bounces, it stays in flight
        { "Ground", false, false },
        { "Weapon", false, false },
        { "BulletBlocker", false, false },
        { "BulletBlocker", true, true },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void GroundWeaponsAndBlockersStopAPlainBulletButNotABouncingOne(string what, bool reflect, bool staysInFlight)
    {
        var bullet = Shot();
        bullet.useReflect = reflect;
        var target = what == "BulletBlocker" ? Box(with: go => go.AddComponent<BulletBlocker>()) : Box(tag: what);
        bullet.HitTarget(target);
        Assert.Equal(staysInFlight, bullet.GameObject.ActiveSelf);
        // The single hit is used up in each case, even when the bounce keeps the bullet in flight.
        Assert.Equal(0, bullet.targetHitCount);
    }

    [Fact]
    public void ATriggerTaggedWeaponIsPassedWithoutUsingAHit()
    {
        var bullet = Shot(hits: 2);
        bullet.OnTriggerEnter2D(Box(tag: "Weapon"));
        // The same tag stops a bullet when its collider goes straight to HitTarget. Through the
        // trigger it costs no hit and the bullet stays out.
        Assert.Equal(2, bullet.targetHitCount);
        Assert.True(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALimbOfTheBulletsOwnTagIsSparedAndTheBulletFliesOnWithItsHitUsed()
    {
        var limb = scene.Ragdoll(0).Limb("righArm");
        var bullet = Shot(hits: 1, tag: limb.GameObject.Tag);
        bullet.HitTarget(limb.GetComponent<Collider2D>()!);
        Assert.Equal(100, limb.currentState.curentHealth);
        Assert.True(bullet.GameObject.ActiveSelf);
        // Sparing the limb still uses the hit, yet a count of 0 does not send the bullet back
        // here.
        Assert.Equal(0, bullet.targetHitCount);
    }

    [Fact]
    public void AForeignLimbIsWoundedAndTheLastHitReturnsTheBulletOnce()
    {
        var limb = scene.Ragdoll(0).Limb("righArm");
        var bullet = Shot(hits: 1);
        bullet.useCollision = true;
        var queued = pool.QueuedCount;
        bullet.HitTarget(limb.GetComponent<Collider2D>()!);
        Assert.True(limb.currentState.curentHealth < 100);
        Assert.False(bullet.GameObject.ActiveSelf);
        Assert.Equal(queued + 1, pool.QueuedCount);
        // A second return must change nothing: a bullet queued twice could be handed out to two
        // shooters at once.
        bullet.DestroyBullet();
        Assert.Equal(queued + 1, pool.QueuedCount);
    }

    [Theory]
    [InlineData("Material", 0)]
    [InlineData("Untagged", 1)]
    public void AFireObjectIsLitUnlessItIsTaggedMaterial(string tag, int lit)
    {
        Fireable? fire = null;
        var target = Box(tag, go => fire = go.AddComponent<Fireable>());
        Shot(hits: 3).HitTarget(target);
        Assert.Equal(lit, fire!.lit);
    }

    [Fact]
    public void ABouncingBulletLeavesAtSixtyMirroredAboutTheSurface()
    {
        var bullet = Shot(hits: 3);
        bullet.useReflect = true;
        bullet.lastRelativeVelocity = new Vector2(3, -4);
        bullet.lastNormal = new Vector2(0, 1);
        bullet.HitTarget(Box());
        // Mirrored about the normal (0, 1), the velocity (3, -4) becomes (3, 4). The bullet takes
        // the opposite of that, (-3, -4), whose length of 5 is scaled by 12 to a speed of 60:
        // (-36, -48).
        Assert.InRange(Vector2.Distance(bullet.rigid!.Velocity, new Vector2(-36, -48)), 0, 0.01f);
        Assert.True(bullet.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABulletHandedOutAgainIsNotCutShortByItsEarlierFlightsReturn()
    {
        var bullet = Shot();
        scene.Host.RunSeconds(0.6f);
        pool.ReturnObjectToPool(bullet.GameObject);
        BulletTitanGunman again;
        var spare = 0;
        // The pool hands out other bullets first, so they are drawn until the same one comes round
        // again. The spares are set 3 units apart and 20 above the test's spot, which keeps them
        // out of its way.
        do again = pool.GetObjectFromPool(new Vector3(spare++ * 3, 60, 0), Quaternion.Identity)!.GetComponent<BulletTitanGunman>()!;
        while (again != bullet);
        again.Transform.Position = new Vector3(0, 40, 0);
        again.Setup(1, 100, 1000, null, null);

        scene.Host.RunSeconds(0.6f);
        // It is now 1.2 seconds since the first Setup but only 0.6 since the second, so a timer
        // left over from the first flight would have ended this one. Half a second later the
        // second flight's own time is up.
        Assert.True(again.GameObject.ActiveSelf, "the first flight's return would have come here");
        scene.Host.RunSeconds(0.5f);
        Assert.False(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABulletOfTheOtherPoolGoesBackToItsOwnPool()
    {
        var drillPool = PoolingBulletTitanDrillV3.instance!;
        var go = drillPool.GetObjectFromPool(new Vector3(0, 40, 0), Quaternion.Identity)!;
        // Counted after the bullet was taken out, so its return must add one to the drill pool and
        // leave the gunman pool as it was, although both use the same bullet component.
        var queued = (own: drillPool.QueuedCount, gunman: pool.QueuedCount);
        go.GetComponent<BulletTitanGunman>()!.DestroyBullet();
        Assert.Equal((queued.own + 1, queued.gunman), (drillPool.QueuedCount, pool.QueuedCount));
    }
}
