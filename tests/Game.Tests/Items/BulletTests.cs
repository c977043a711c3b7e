/*
 * Checks how bullets fly and what they do to the things they meet, by simulation and by two direct
 * calculations. Most tests take one path: open an ItemsScene, place targets along a horizontal
 * line, launch a round with ItemsScene.Fire, run the host for a fixed simulated time, then read
 * what the targets recorded. An engine object converts to false once destroyed, so
 * Assert.False(bullet) means the round was stopped and Assert.True(bullet) that it is still
 * flying. GetHitPoint and Reflect are static and get called directly with rows of numbers. Fuse
 * and Crate at the end only record what a bullet does to them.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Items;

public sealed class BulletTests
{
    /// <summary>
    /// The box spans x 4.5 to 5.5 and y -0.5 to 0.5. In the fourth row the bullet is at (60, 0)
    /// flying along +x: 50 units back is (10, 0), and the nearest box point to that is (5.5, 0). A
    /// zero direction leaves the position itself as the starting point, and a start inside the box
    /// comes back unchanged, as in the third row.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 0, 4.5f, 0)]
    [InlineData(5, 3, 0, 0, 5, 0.5f)]
    [InlineData(5, 0, 0, 0, 5, 0)]
    [InlineData(60, 0, 1, 0, 5.5f, 0)]
    [InlineData(5, 0, 0, 1, 5, -0.5f)]
    [InlineData(4.8f, 0.2f, 0, -1, 4.8f, 0.5f)]
    public void GetHitPointIsTheColliderPointNearestTo50UnitsBehindThePosition(
        float x, float y, float dx, float dy, float expectedX, float expectedY)
    {
        using var scene = new ItemsScene();
        var box = ItemsScene.Wall(new Vector2(5, 0), Vector2.One);
        scene.Host.RunFrame();

        var point = Bullet.GetHitPoint(box, new Vector2(x, y), new Vector2(dx, dy));

        Assert.Equal(new Vector3(expectedX, expectedY, 0), point);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABulletIsStoppedByGroundAndShowsItsHitEffectThere(bool solid)
    {
        using var scene = new ItemsScene();
        // The wall is 0.5 wide around x = 3, so its faces lie at 2.75 and 3.25; the range asserted
        // for the effect covers the wall plus 0.05 in front of it.
        ItemsScene.Wall(new Vector2(3, 0), new Vector2(0.5f, 4), "Ground").GameObject.Tag = Bullet.GroundTag;
        var bullet = ItemsScene.Fire(Vector2.Zero, solid: solid, targets: 1);

        scene.Host.RunSeconds(0.5f);

        Assert.False(bullet);
        var effect = Assert.Single(EngineObject.FindObjectsByType<HitMark>());
        Assert.InRange(effect.Transform.Position.X, 2.7f, 3.25f);
    }

    [Fact]
    public void ABulletWhoseTargetCountRanOutLeavesNoHitEffectWhenItExpires()
    {
        using var scene = new ItemsScene();
        var spent = ItemsScene.Fire(new Vector2(0, 0), targets: 1, lifeTime: 0.5f);
        // This round meets nothing and serves as the control: it proves that expiry does leave an
        // effect while targets remain to be hit, so the missing effect of the other round must
        // come from its spent count.
        var fresh = ItemsScene.Fire(new Vector2(0, 5), targets: 1, lifeTime: 0.5f);
        var (_, state) = ItemsScene.Limb(new Vector2(3, 0));

        // Stopping at 0.3 s, before the 0.5 s lifetime ends, shows the count already at zero after
        // the limb was hit; the second 0.3 s carries both rounds past their expiry.
        scene.Host.RunSeconds(0.3f);
        Assert.Equal(0, spent.targetHitCount);
        Assert.Single(state.Hits);
        scene.Host.RunSeconds(0.3f);

        Assert.False(spent);
        Assert.False(fresh);
        var effects = EngineObject.FindObjectsByType<HitMark>().ConvertAll(e => e.Transform.Position);
        Assert.Contains(effects, p => p.Y == 5 && p.X > 9);
        // Only effects beyond x = 4 are ruled out, because the hit on the limb at x = 3 may leave
        // a mark of its own.
        Assert.DoesNotContain(effects, p => p.Y == 0 && p.X > 4);
    }

    [Fact]
    public void ATriggerBulletHurtsEachLimbInItsLineAndFliesOnWhileASolidOneStopsAtTheFirst()
    {
        using var scene = new ItemsScene();
        var (_, nearA) = ItemsScene.Limb(new Vector2(2, 0));
        var (_, farA) = ItemsScene.Limb(new Vector2(4, 0));
        var (_, nearB) = ItemsScene.Limb(new Vector2(2, 5));
        var (_, farB) = ItemsScene.Limb(new Vector2(4, 5));
        // The two shots fly in separate rows, y = 0 and y = 5, with the same limb spacing, so the
        // solid flag is the only difference between them and neither can touch the other's limbs.
        var trigger = ItemsScene.Fire(Vector2.Zero, solid: false);
        var solid = ItemsScene.Fire(new Vector2(0, 5), solid: true);

        scene.Host.RunSeconds(0.4f);

        Assert.Single(nearA.Hits);
        Assert.Single(farA.Hits);
        Assert.True(trigger);
        Assert.Single(nearB.Hits);
        Assert.Empty(farB.Hits);
        Assert.False(solid);
    }

    [Fact]
    public void ALimbHitPassesTheBulletItselfWithTheHitPointAndTheFlightDirection()
    {
        using var scene = new ItemsScene();
        var (limb, state) = ItemsScene.Limb(new Vector2(2, 0));
        var bullet = ItemsScene.Fire(Vector2.Zero);

        scene.Host.RunSeconds(0.2f);

        var (source, data) = Assert.Single(state.Hits);
        Assert.Same(bullet, source);
        // The hit data is an untyped array whose order matters: element 0 is the hit point and
        // element 1 the flight direction, both as Vector3.
        var point = (Vector3)data![0]!;
        Assert.InRange(point.X, 1.8f, 2.2f);
        Assert.Equal(Vector3.UnitX, (Vector3)data[1]!);
        Assert.True(limb.GetComponent<Rigidbody2D>()!.Velocity.X > 0);
    }

    [Fact]
    public void ARagdollUnderDirectControlCannotShootItsOwnLimbsButHurtsAnother()
    {
        using var scene = new ItemsScene();
        var own = new GameObject("Own").AddComponent<RagdollController>();
        var other = new GameObject("Other").AddComponent<RagdollController>();
        own.isControll = true;
        var (ownLimb, ownState) = ItemsScene.Limb(new Vector2(2, 0), own.Transform);
        var (_, otherState) = ItemsScene.Limb(new Vector2(4, 0), other.Transform);
        var bullet = ItemsScene.Fire(Vector2.Zero);
        // The bullet is tied to its shooter through currentRag; with isControll set on that
        // ragdoll, its own limb must be neither hurt nor pushed, and the round must go on to the
        // other ragdoll's limb behind it.
        bullet.currentRag = own;

        scene.Host.RunSeconds(0.4f);

        Assert.Empty(ownState.Hits);
        Assert.Equal(Vector2.Zero, ownLimb.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Single(otherState.Hits);
    }

    /// <summary>
    /// A gun outside the group is blocked: the part takes no hit and the round is destroyed. A gun
    /// inside the group hits the part and the round survives. The group is recognised by its object
    /// name, and the gun's membership by the bullet's parent transform.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APartOfABuildGroupStopsBulletsOfFreeGunsOnly(bool gunInGroup, bool blocked)
    {
        using var scene = new ItemsScene();
        var group = new GameObject(RangedWeapon.BuildGroupName);
        var (_, part) = ItemsScene.Limb(new Vector2(2, 0), group.Transform);
        var gun = new GameObject("Gun", gunInGroup ? group.Transform : null);
        var bullet = ItemsScene.Fire(Vector2.Zero);
        bullet.parent = gun.Transform;

        scene.Host.RunSeconds(0.4f);

        Assert.Equal(blocked, part.Hits.Count == 0);
        Assert.Equal(blocked, !bullet);
    }

    [Fact]
    public void AFireAbleObjectTaggedMaterialIsNeitherLitNorStopsTheBullet()
    {
        using var scene = new ItemsScene();
        var tagged = ItemsScene.Body<Fuse>(new Vector2(2, 0));
        tagged.Tag = Bullet.MaterialTag;
        // The untagged fuse stands behind the tagged one, so lighting it also proves that the
        // round passed through the first.
        var plain = ItemsScene.Body<Fuse>(new Vector2(4, 0));
        var bullet = ItemsScene.Fire(Vector2.Zero);

        scene.Host.RunSeconds(0.4f);

        Assert.Equal(0, tagged.Lit);
        Assert.Equal(1, plain.Lit);
        Assert.True(bullet);
    }

    [Fact]
    public void AnItemBodyTakesTheShotWithThePushAndStopsTheBullet()
    {
        using var scene = new ItemsScene();
        var crate = ItemsScene.Body<Crate>(new Vector2(2, 0));
        var bullet = ItemsScene.Fire(Vector2.Zero);

        scene.Host.RunSeconds(0.4f);

        var (point, force, direction) = Assert.Single(crate.Shots);
        Assert.InRange(point.X, 1.5f, 2.5f);
        Assert.Equal(new Vector2(100, 0), force);
        // The direction handed over points back against the flight, while the force points along
        // it.
        Assert.Equal(-Vector2.UnitX, direction);
        Assert.False(bullet);
    }

    /// <summary>
    /// The result is a unit vector whose part along the normal is kept and whose sideways part is
    /// flipped: (3, 4) has length 5 and becomes (-3, 4) / 5 = (-0.6, 0.8). Zero velocity must give
    /// zero, not the NaN that dividing by a zero length would produce.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, 1, -0.6f, 0.8f)]
    [InlineData(3, -4, 0, 1, -0.6f, -0.8f)]
    [InlineData(0, 0, 0, 1, 0, 0)]
    public void ABounceMirrorsTheLastContactVelocityAboutTheNormal(float vx, float vy, float nx, float ny, float dx, float dy)
    {
        var d = Bullet.Reflect(new Vector2(vx, vy), new Vector2(nx, ny));

        Assert.Equal(dx, d.X, 4);
        Assert.Equal(dy, d.Y, 4);
    }

    private sealed class Fuse : Component, IFireActiveObject
    {
        /// <summary>
        /// A counter instead of a flag, so that a fuse lit twice by one bullet would fail the test.
        /// </summary>
        public int Lit { get; private set; }

        public void Active() => Lit++;
    }

    private sealed class Crate : ObjectBodyBase
    {
        public List<(Vector2 Point, Vector2 Force, Vector2 Direction)> Shots { get; } = [];

        public override void ShootToBody(Vector2 pos, Vector2 force, Vector2 direction) => Shots.Add((pos, force, direction));
    }
}
