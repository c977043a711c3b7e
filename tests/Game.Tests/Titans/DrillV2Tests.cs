/*
 * Tries two skills of drill titan V2, the head laser and the meteor rain, on bare objects wired by
 * hand with the templates and points they need. The laser test counts beams under their parent and
 * then collects the blasts that follow, while the rain test compares the pools' queue lengths
 * before, during and after. The pools are added in the constructor, ahead of both.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>Drill titan V2's skills: the head laser's beams and blasts.</summary>
public sealed class DrillV2Tests : IDisposable
{
    private readonly TitanScene scene = new();

    public DrillV2Tests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Fills the laser's fields before the first frame runs. The glow starts hidden, so that
    /// finding it active later proves that Attack turned it on.
    /// </summary>
    private DrillV2AttackByHead HeadLaser()
    {
        var head = new GameObject("head");
        head.Transform.Position = new Vector3(0, 8, 0);
        var laser = head.AddComponent<DrillV2AttackByHead>();
        laser.lineAttack = scene.Host.Runtime.Templates.Get(DrillV2Content.HeadBeam);
        laser.explosionByClock = scene.Host.Runtime.Templates.Get(DrillV2Content.HeadBlast);
        laser.pointInsLazer = new GameObject("beams", head.Transform).Transform;
        laser.effect = new GameObject("glow", head.Transform);
        laser.effect.SetActive(false);
        scene.Host.RunFrame();
        return laser;
    }

    [Fact]
    public void BeamsTieLivingRagdollsAndOtherTitansSparingDrillV2sAndBlastEachWhereItWasLast()
    {
        scene.Ragdoll(-6);
        scene.Ragdoll(6);
        var dead = scene.Ragdoll(10);
        dead.isAlive = false;
        scene.StandInTitan<TitanDrillV2>(-12, TitanDrillV2.FamilyTag);
        var chainSaw = scene.StandInTitan<TitanChainSaw>(14, "TitanChainSaw");
        var laser = HeadLaser();

        laser.Attack();
        Assert.True(laser.effect!.ActiveSelf);
        scene.Host.RunSeconds(DrillV2AttackByHead.BeamDelay + 0.05f);
        // The two living ragdolls and the chainsaw titan make three; the dead ragdoll and the
        // titan with the V2 family tag get no beam.
        Assert.Equal(3, laser.pointInsLazer!.ChildCount);

        // The position is saved before the titan is destroyed. Its beam goes with it, but its
        // blast must still come at this place.
        var lastPlace = chainSaw.startPosition!.Position;
        EngineObject.Destroy(chainSaw.GameObject);
        scene.Host.RunFrames(2);
        Assert.Equal(2, laser.pointInsLazer.ChildCount);

        var blasts = new List<(int Damage, Vector2 At)>();
        for (var frame = 0; frame < 60 * 3; frame++)
        {
            scene.Host.RunFrame();
            // A blast stays for several frames, so it is recorded once by its position. The
            // ragdolls account for the two blasts of 300 and the destroyed titan for the one of
            // 10000.
            foreach (var blast in EngineObject.FindObjectsByType<ExplosionByClock>())
                if (!blasts.Exists(b => b.At == blast.Transform.Position.ToVector2())) blasts.Add((blast.damage, blast.Transform.Position.ToVector2()));
        }
        Assert.Equal([300, 300, 10000], blasts.Select(b => b.Damage).Order());
        Assert.Contains(blasts, b => b.Damage == 10000 && Vector2.Distance(b.At, lastPlace) < 0.01f);
        Assert.Equal(0, laser.pointInsLazer.ChildCount);
        Assert.False(laser.effect.ActiveSelf);
    }

    [Fact]
    public void ASecondRainStartStopsTheFirstAndItsMeteorsComeBackToTheDrillV2Pool()
    {
        var go = new GameObject("rain");
        var rain = go.AddComponent<DrillV2AttackSkill2>();
        Transform Point(float x, float y) => new GameObject("point", go.Transform) { Transform = { Position = new Vector3(x, y, 0) } }.Transform;
        (rain.posSpawnLeft, rain.posSpawnRight, rain.posTargetLeft, rain.posTargetRight) = (Point(-9, 16), Point(9, 16), Point(-8, 0.4f), Point(8, 0.4f));
        scene.Host.RunFrame();
        var pool = PoolingBulletDrillV2.instance!;
        var (queued, tvQueued) = (pool.QueuedCount, PoolingTvBullet.instance!.QueuedCount);

        rain.StartTestCoroutine();
        // If both starts kept running, about twice as many meteors would leave the pool in a
        // second as the 9 to 11 allowed below.
        rain.StartTestCoroutine();
        scene.Host.RunSeconds(1);
        Assert.InRange(queued - pool.QueuedCount, 9, 11);

        rain.StopTestCoroutine();
        // Meteors still in flight need their whole pooled life to return, so the queues are read
        // after that. The TV bullets' pool must be unchanged, which shows that no meteor was
        // returned to the wrong queue.
        scene.Host.RunSeconds(PooledLifeSeconds);
        Assert.Equal(queued, pool.QueuedCount);
        Assert.Equal(tvQueued, PoolingTvBullet.instance.QueuedCount);
    }

    /// <summary>
    /// Reads the default lifetime from a new PooledLife, so the wait follows that default, with
    /// half a second to spare.
    /// </summary>
    private static float PooledLifeSeconds => new PooledLife().lifetime + 0.5f;
}
