/*
 * Checks the blast logic of Explosives on plain bombs: how force falls off, what a blast pushes,
 * hurts or leaves alone, how blasts chain, and how fuse, build mode and grabbing affect each
 * other. Bomb builds a weightless TestBomb whose counter and Blown event show how often blasts
 * start and in what order they end. Latch, Brick and Crate are bodies of different base types,
 * because a blast treats each type differently. After the host has run past the blast, the tests
 * read velocities and recorded calls.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Items;

public sealed class ExplosivesTests
{
    /// <summary>
    /// The factor is 1 - distance / maxRange, measured to the nearest point of the box. A box
    /// starting at x = 4 gives 1 - 4 / 10 = 0.6 and a push of 0.6 * 10 = 6. With the centre inside
    /// the box the factor is 1 but there is no direction, so the push is zero; at distance 10 both
    /// are zero.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 0.6f, 6, 0)]
    [InlineData(0, 4, 0.6f, 0, 6)]
    [InlineData(-0.5f, -0.5f, 1, 0, 0)]
    [InlineData(10, 0, 0, 0, 0)]
    public void TheFallOffIsMeasuredToTheNearestPointOfTheBoundingBox(float minX, float minY, float factor, float pushX, float pushY)
    {
        var reach = BlastReach.Of(Vector3.Zero, new RectF(minX, minY, 1, 1), 0, maxRange: 10, force: 10);

        Assert.Equal(factor, reach.Factor, 5);
        Assert.Equal(pushX, reach.Push.X, 4);
        Assert.Equal(pushY, reach.Push.Y, 4);
    }

    [Fact]
    public void ABlastPushesABodyAwayOnceAndHurtsALimbWithItsFallOff()
    {
        using var scene = new ItemsScene();
        var bomb = Bomb(Vector2.Zero, force: 500);
        // The near edges of the crate and the limb both lie about 4 units from the bomb, so each
        // gets the factor 0.6 despite their different centres.
        var crate = ItemsScene.Body<Latch>(new Vector2(4.5f, 0));
        var (_, limb) = ItemsScene.Limb(new Vector2(-4.2f, 0));

        scene.Host.RunSeconds(0.5f);

        Assert.False(bomb);
        Assert.True(crate.isForce);
        // This is the speed from one fixed step of force on a body of mass 1; a second push would
        // double it.
        Assert.Equal(500 * 0.6f * Time.FixedDeltaTime, crate.GetComponent<Rigidbody2D>()!.Velocity.X, 1);
        var (source, data) = Assert.Single(limb.Hits);
        Assert.Same(bomb, source);
        Assert.Equal(0.6f, (float)data![0]!, 2);
        // The hit data holds the fall-off at index 0 and the nearest point of the limb at index 1.
        var point = (Vector3)data[1]!;
        Assert.Equal(-4, point.X, 1);
        Assert.Equal(0, point.Y, 3);
    }

    [Fact]
    public void ABodyWhosePushLatchIsSetIsNotPushedAndExplosivesAndGroundNeverAre()
    {
        using var scene = new ItemsScene();
        var latched = ItemsScene.Body<Latch>(new Vector2(3, 0));
        scene.Host.RunFrame();
        latched.SetForce();
        // The long fuse keeps this bomb from going off by itself, and clearing isAlive marks it as
        // already used, so the blast must neither trigger nor push it.
        var spent = Bomb(new Vector2(-3, 0), fuse: 1000);
        spent.isAlive = false;
        var ground = ItemsScene.Ground(top: -2);
        var (_, groundLimb) = ItemsScene.Limb(new Vector2(0, -5));
        groundLimb.Hits.Clear();
        Bomb(Vector2.Zero, force: 500);

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(Vector2.Zero, latched.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.True(spent);
        Assert.Equal(0, spent.Blasts);
        Assert.Equal(Vector2.Zero, spent.rigid!.Velocity);
        Assert.False(spent.isForce);
        Assert.True(ground);
        // The limb lies below the top of the ground and is still hit once, so ground does not
        // shield what is under it.
        Assert.Single(groundLimb.Hits);
    }

    [Fact]
    public void AChainOfFiftyExplosivesGoesOffOneAfterAnotherBeforeTheFirstIsRemoved()
    {
        using var scene = new ItemsScene();
        var bombs = new List<TestBomb>();
        // Only the first bomb has a short fuse, so the others can go off only through the chain.
        // With centres 0.5 apart and boxes 0.3 wide, the near edges of the next two bombs are 0.35
        // and 0.85 away, inside the range of 1, and the third is at 1.35, outside it.
        for (var i = 0; i < 50; i++) bombs.Add(Bomb(new Vector2(i * 0.5f, 0), fuse: i == 0 ? 0 : 1000, range: 1));
        var ends = new List<int>();
        foreach (var b in bombs)
        {
            var bomb = b;
            bomb.Blown += () => ends.Add(bombs.IndexOf(bomb));
        }

        Assert.True(scene.Host.RunUntil(() => !bombs[0], maxFrames: 60 * 30));

        Assert.All(bombs, b => Assert.False(b));
        Assert.Equal(50, ends.Count);
        Assert.Equal(0, ends[^1]);
        // A blast ends only after the ones it set off have ended, so the ends come in reverse: 49
        // first, then down to 1, and bomb 0 last.
        Assert.Equal(Enumerable.Range(1, 49).Reverse(), ends.Take(49));
    }

    [Fact]
    public void InBuildModeNoFuseStartsButABlastStillSetsTheExplosiveOff()
    {
        using var scene = new ItemsScene();
        PropertiesPanelController.buildingActive = true;
        var idle = Bomb(new Vector2(20, 0), fuse: 0.1f);
        var reached = Bomb(new Vector2(1, 0), fuse: 0.1f);
        scene.Host.RunSeconds(1);
        Assert.True(idle.isAlive && reached.isAlive);

        // Explosion is called directly because even a zero fuse does not start in build mode. The
        // bomb at x = 1 is within the range of 10 and the one at x = 20 is not.
        Bomb(Vector2.Zero, fuse: 0).Explosion();
        scene.Host.RunSeconds(1);

        Assert.True(idle);
        Assert.False(reached);
    }

    [Fact]
    public void ABlastStartedWhileTheFuseWaitsEndsTheFuse()
    {
        using var scene = new ItemsScene();
        var bomb = Bomb(Vector2.Zero, fuse: 1);
        scene.Host.RunFrame();
        bomb.ExplosivesActive();
        // Two seconds run past the 1 s fuse, so a fuse still waiting would have had time to start
        // a second blast.
        scene.Host.RunSeconds(2);

        Assert.False(bomb);
        Assert.Equal(1, bomb.Blasts);
    }

    [Fact]
    public void AnExplosiveGrabbedInBuildModeKeepsItsRotationUntilReleasedOutsideIt()
    {
        using var scene = new ItemsScene();
        var bomb = Bomb(Vector2.Zero, fuse: 1000);
        scene.Host.RunFrame();
        PropertiesPanelController.buildingActive = true;
        bomb.BeginGrab(Vector2.Zero);
        // Releasing while build mode is on keeps the rotation frozen; only the second release,
        // with the mode off, clears it.
        bomb.EndGrab(Vector2.Zero);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, bomb.rigid!.Constraints);

        PropertiesPanelController.buildingActive = false;
        bomb.EndGrab(Vector2.Zero);

        Assert.Equal(RigidbodyConstraints2D.None, bomb.rigid.Constraints);
    }

    [Fact]
    public void ABlastBreaksItemBodiesUnlessItSparesThemButPushesThemEitherWay()
    {
        using var scene = new ItemsScene();
        var hit = ItemsScene.Body<Crate>(new Vector2(2, 0));
        var spared = ItemsScene.Body<Crate>(new Vector2(2, 30));
        Bomb(Vector2.Zero, force: 500);
        // Setting this flag to true is what spares item bodies. The pair sits 30 units up so that
        // neither bomb, with a range of 10, reaches the other's crate.
        Bomb(new Vector2(0, 30), force: 500).isAttackToItemBuilding = true;

        scene.Host.RunSeconds(0.5f);

        Assert.Single(hit.Blasts);
        Assert.Empty(spared.Blasts);
        Assert.True(spared.GetComponent<Rigidbody2D>()!.Velocity.X > 0);
    }

    [Fact]
    public void AMaterialBodyIsHitWithTheReachPointAndPushButNeverPushed()
    {
        using var scene = new ItemsScene();
        var brick = ItemsScene.Body<Brick>(new Vector2(4.5f, 0));
        Bomb(Vector2.Zero, force: 500);

        scene.Host.RunSeconds(0.5f);

        Assert.Equal(Vector2.Zero, brick.GetComponent<Rigidbody2D>()!.Velocity);
        var args = Assert.Single(brick.Blasts);
        // The arguments are the nearest point, the push and the vector from the body to the blast:
        // x is 4, then about 500 * 0.6 = 300, then 0 - 4.5 = -4.5.
        Assert.Equal(4, ((Vector2)args[0]).X, 1);
        Assert.InRange(((Vector2)args[1]).X, 295, 305);
        Assert.Equal(-4.5f, ((Vector2)args[2]).X, 3);
    }

    /// <summary>A plain fused explosive with a box body at <paramref name="at"/>.</summary>
    private static TestBomb Bomb(Vector2 at, float fuse = 0, float force = 10, float range = 10)
    {
        var go = new GameObject("Bomb");
        go.Transform.Position = at.ToVector3();
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.3f, 0.3f);
        var bomb = go.AddComponent<TestBomb>();
        // These settings go in before the caller runs a frame, so that the fuse starts with them.
        bomb.delayTime = fuse;
        bomb.force = force;
        bomb.maxRange = range;
        bomb.rigid = body;
        bomb.col = box;
        return bomb;
    }

    private sealed class TestBomb : Explosives
    {
        public event Action? Blown;

        public int Blasts { get; private set; }

        /// <summary>
        /// Counts a start only while the bomb is alive, then waits for the whole base routine
        /// before raising Blown, so the event marks the end of a blast.
        /// </summary>
        public override System.Collections.IEnumerator DOExplosivesActive()
        {
            if (isAlive) Blasts++;
            yield return base.DOExplosivesActive();
            Blown?.Invoke();
        }
    }

    private sealed class Latch : BaseMonoBehivor;

    private sealed class Brick : MaterialBase
    {
        public List<object[]> Blasts { get; } = [];

        /// <summary>
        /// Records the call without running the base behaviour, so the brick stays as it was for
        /// the asserts.
        /// </summary>
        public override void Exploision(object[] args) => Blasts.Add(args);
    }

    private sealed class Crate : ObjectBodyBase
    {
        public List<Vector2> Blasts { get; } = [];

        public override void ExploisionToBody(Vector2 force) => Blasts.Add(force);
    }
}
