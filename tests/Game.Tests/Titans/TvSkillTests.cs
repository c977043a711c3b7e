/*
 * Tests the skills shared by the TV titans without a titan: the meteor rain (TestTv with
 * TvBullet), the stun (AttackAction2) and the fast gun ring (AttackByTv). The pools are added
 * before each test, because meteors and bullets are pooled copies that go home when spent. Rain()
 * builds a rain that is not yet running; tests either draw single meteors with SpawnMeteor or
 * start and stop the whole rain. The stun and the ring are followed over time through limb size,
 * colour, speed and tags.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The TV titans' shared skills: the meteor rain and its meteors, the stun, and the fast gun ring with its unarmed bullets.</summary>
public sealed class TvSkillTests : IDisposable
{
    private readonly TitanScene scene = new();

    public TvSkillTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>A rain with spawn points 20 up, 10 to either side of x 5, and a target line 10 wide just above the ground (all inside map 0's area).</summary>
    private TestTv Rain()
    {
        var go = new GameObject("rain");
        var rain = go.AddComponent<TestTv>();
        // Each point is a child of the rain but is placed by its world position.
        Transform Point(string name, float x, float y)
        {
            var point = new GameObject(name, go.Transform);
            point.Transform.Position = new Vector3(x, y, 0);
            return point.Transform;
        }
        rain.posSpawnLeft = Point("spawn left", -5, 20);
        rain.posSpawnRight = Point("spawn right", 15, 20);
        rain.posTargetLeft = Point("target left", 0, 0.5f);
        rain.posTargetRight = Point("target right", 10, 0.5f);
        scene.Host.RunFrame();
        return rain;
    }

    private static Game.Shell.ObjectPool? PooledCopyHome(Component copy) => Game.Shell.PooledCopy.HomeOf(copy.GameObject);

    /// <summary>
    /// Filters on isAlive, because a spent meteor may still exist as a pooled copy.
    /// </summary>
    private static List<TvBullet> MeteorsInFlight() => EngineObject.FindObjectsByType<TvBullet>().Where(m => m.isAlive).ToList();

    [Fact]
    public void AMeteorFliesFromAnIndependentlyDrawnSpawnPointTowardsTheTargetLine()
    {
        var rain = Rain();
        var crossed = 0;
        for (var i = 0; i < 40; i++)
        {
            // No frame runs inside the loop, so each meteor is examined exactly where and how it
            // was spawned.
            var meteor = rain.SpawnMeteor()!;
            var start = meteor.Transform.Position.ToVector2();
            Assert.InRange(meteor.speed, 10, 15);
            Assert.InRange(meteor.Transform.LocalScale.X, 3, 6);
            Assert.Equal(1, meteor.direction.Length(), 3);
            var fromLeft = new Vector2(-5, 20);
            var fromRight = new Vector2(15, 20);
            // The direction may have been worked out from the other spawn point than the one where
            // the meteor stands. The two cases cannot be confused: from the left the target line
            // needs a move to the right, from the right a move to the left.
            var aimedFrom = Aimed(fromLeft) ? fromLeft : fromRight;
            if (aimedFrom != start) crossed++;
            bool Aimed(Vector2 from)
            {
                // Solves from.Y + direction.Y * t = 0.5 for t and gives the x at that height.
                // Aimed from (-5, 20) at x 5, the way is (10, -19.5) long, t is about 21.9 and x
                // comes out as 5. The same direction tried from the right point ends at 25 and is
                // rejected.
                var t = (0.5f - from.Y) / meteor.direction.Y;
                var x = from.X + meteor.direction.X * t;
                return t > 0 && x is >= -0.01f and <= 10.01f;
            }
        }
        // Two independent draws differ about 20 times in 40. The wide range rules out a fixed
        // link, which would give 0 or 40, and leaves room for chance.
        Assert.InRange(crossed, 5, 35);
    }

    [Fact]
    public void MeteorsPassTheGroundAndItemsBurstOnTheTvStripAndGoHomeAfterTenSeconds()
    {
        var rain = Rain();
        var strip = new GameObject("strip") { Tag = TvBullet.TvTag };
        // The strip covers x 0 to 4 and its top is at y -2.5. A meteor dropped from 4 at 10 a
        // second gets there in 0.65 s at most, within the 0.75 s run below.
        strip.Transform.Position = new Vector3(2, -3, 0);
        strip.AddComponent<BoxCollider2D>().Size = new Vector2(4, 1);
        strip.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var pistol = Runtime.Current.Templates.Instantiate(ItemsContent.Pistol, new Vector3(8, 0.5f, 0), Quaternion.Identity);

        TvBullet Drop(float x)
        {
            var meteor = rain.SpawnMeteor()!;
            meteor.Transform.Position = new Vector3(x, 4, 0);
            // Scale, direction and velocity come out of SpawnMeteor at random, so all are
            // overwritten to give a straight fall of known speed.
            meteor.Transform.LocalScale = Vector3.One;
            meteor.direction = -Vector2.UnitY;
            meteor.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -10);
            return meteor;
        }
        var onStrip = Drop(2);
        var onPistol = Drop(8);
        var parked = Drop(20);
        // With no direction and no speed this meteor meets nothing, so only its lifetime can end
        // it.
        parked.direction = Vector2.Zero;
        parked.GetComponent<Rigidbody2D>()!.Velocity = Vector2.Zero;
        scene.Host.RunSeconds(0.75f);
        Assert.False(onStrip.GameObject.ActiveSelf);
        Assert.True(onPistol.isAlive && onPistol.GameObject.ActiveSelf && onPistol.Transform.Position.Y < -1, "through the pistol and the ground");
        Assert.True(pistol);
        // The checks fall at 9.75 s and 10.25 s after the drop and so bracket the ten seconds.
        scene.Host.RunSeconds(9);
        Assert.True(parked.isAlive && parked.GameObject.ActiveSelf);
        scene.Host.RunSeconds(0.5f);
        Assert.False(parked.GameObject.ActiveSelf);
        Assert.Equal(PooledCopyHome(parked), PoolingTvBullet.instance);
    }

    [Fact]
    public void ASecondStartGivesOneRainAndAStopLeavesMeteorsFlying()
    {
        var rain = Rain();
        rain.StartTestCoroutine();
        rain.StartTestCoroutine();
        scene.Host.RunSeconds(1);
        // One rain makes about ten meteors in the first second, so a second one running beside it
        // would show about twenty.
        Assert.InRange(MeteorsInFlight().Count, 9, 11);
        rain.StopTestCoroutine();
        rain.StopTestCoroutine();
        // Counted after the stop: an equal count half a second later means that no meteor was
        // added and none was taken away.
        var flying = MeteorsInFlight().Count;
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(flying, MeteorsInFlight().Count);
    }

    [Fact]
    public void TheStunSwellsEveryRagdollToDoubleAlsoOneThatComesLateAndReleasesThem()
    {
        var early = scene.Ragdoll(-3);
        var stun = new GameObject("stun").AddComponent<AttackAction2>();
        stun.explosion = Runtime.Current.Templates.Get(TvSkillTemplates.PopBurst);
        scene.Host.RunFrame();
        stun.StartRoutine(stun.attack());
        // The first limb found stands for the whole ragdoll.
        float Size(RagdollController r) => r.GetComponentsInChildren<BodyPath>()[0].Transform.LocalScale.X;

        scene.Host.RunSeconds(4);
        // About halfway at 4 s, when the second ragdoll joins. By 7.1 s both are at double size,
        // although the late one had only 3.1 s to grow.
        Assert.InRange(Size(early), 1.4f, 1.6f);
        var late = scene.Ragdoll(3);
        scene.Host.RunSeconds(3.1f);
        Assert.Equal(2, Size(early), 2);
        Assert.Equal(2, Size(late), 2);
        Assert.True(late.GetComponentsInChildren<BodyPath>()[0].GetComponent<SpriteRenderer>()!.Color.G < 0.1f);

        // Full size still holds at 8.6 s, and by 9.2 s size and colour are both back, so the
        // release falls between the two.
        scene.Host.RunSeconds(1.5f);
        Assert.Equal(2, Size(early), 2);
        scene.Host.RunSeconds(0.6f);
        Assert.All((RagdollController[])[early, late], r => Assert.Equal(1, Size(r), 3));
        Assert.Equal(Color.White, early.GetComponentsInChildren<BodyPath>()[0].GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void ARestartedTvRingTurnsAtAbout400FromItsFirstFrameAndItsBulletsGoHome()
    {
        var go = new GameObject("ring") { Tag = TvSkillTemplates.TvTag };
        go.Transform.Position = new Vector3(0, 30, 0);
        var ring = go.AddComponent<AttackByTv>();
        ring.gunPrefab = Runtime.Current.Templates.Get(TvSkillTemplates.RingGun);
        scene.Host.RunFrame();
        ring.Init();
        scene.Host.RunSeconds(5);
        Assert.InRange(ring.speed, 390, 400);
        Assert.Contains(EngineObject.FindObjectsByType<BulletTitanGunman>(), b => b.CompareTag(TvSkillTemplates.TvTag));
        ring.HideAttack();
        scene.Host.RunFrame();
        ring.Init();
        // Read directly after Init with no frame in between, so the speed must have been kept from
        // the first use and not ramped up again.
        Assert.InRange(ring.speed, 390, 400);
        scene.Host.RunSeconds(1);
        ring.HideAttack();
        // The ring is hidden first so that no new shots are added; the wait then gives the last
        // bullets time to go home.
        scene.Host.RunSeconds(10.1f);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<BulletTitanGunman>(), b => b.CompareTag(TvSkillTemplates.TvTag));
    }
}
