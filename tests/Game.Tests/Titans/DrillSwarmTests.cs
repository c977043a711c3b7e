/*
 * Follows drills from the moment a swarm takes them out of the pool until they are back in it, and
 * checks the damage they deal on the way. The pool is reached through a static instance, so the
 * constructor adds the pools before a test makes a swarm. The movement tests let the host run and
 * compare heights and queue lengths, while the damage tests call the drill's trigger handler
 * directly and need no real collision.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The drill swarm and its pooled drills: where a pair starts, how a drill bores and sinks, and how its damage grows on titans.</summary>
public sealed class DrillSwarmTests : IDisposable
{
    private readonly TitanScene scene = new();

    public DrillSwarmTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    private AttackByDrill Swarm(Vector2 at)
    {
        var go = new GameObject("swarm");
        go.Transform.Position = at.ToVector3();
        var swarm = go.AddComponent<AttackByDrill>();
        scene.Host.RunFrame();
        return swarm;
    }

    [Fact]
    public void APairStartsFifteenBelowOneOfThemMirroredThroughTheWorldsAxisNotTheTitans()
    {
        // The swarm stands at (5, 10), so a start fifteen below it is at y -5. The plain drill's x
        // lies within ten of the swarm, from -5 to 15; negating that range gives -15 to 5 for the
        // mirrored one, where a mirror through the swarm itself would have kept -5 to 15. Ten
        // pairs are drawn because x is known only as a range.
        var swarm = Swarm(new Vector2(5, 10));
        for (var pair = 0; pair < 10; pair++)
        {
            var mirrored = swarm.InstanceDrill(false)!.Transform.Position;
            var plain = swarm.InstanceDrill(true)!.Transform.Position;
            Assert.Equal(-5, mirrored.Y, 3);
            Assert.Equal(-5, plain.Y, 3);
            Assert.InRange(plain.X, -5, 15);
            Assert.InRange(mirrored.X, -15, 5);
        }
    }

    [Fact]
    public void ADrillBoresPastTheSkillsHeightThenSinksAtAFifthOfItsSpeedBackIntoItsPool()
    {
        var swarm = Swarm(new Vector2(0, 3));
        var pool = PollingDrillTitan.instance!;
        var queued = pool.QueuedCount;
        var drill = swarm.InstanceDrill(true)!.GetComponent<ChildDrillAttack>()!;
        // Without a tilt the drill climbs straight up, so its speed can be read from its height
        // alone.
        drill.Transform.Rotation = Quaternion.Identity;
        Assert.Equal(queued - 1, pool.QueuedCount);

        var start = drill.Transform.Position.Y;
        scene.Host.RunSeconds(1);
        Assert.Equal(start + drill.speed, drill.Transform.Position.Y, 1);
        Assert.True(scene.Host.RunUntil(() => drill.isSwitch, 600));
        // The height to pass is 3, the y at which the swarm was placed.
        Assert.True(drill.Transform.Position.Y > 3);

        var top = drill.Transform.Position.Y;
        scene.Host.RunSeconds(1);
        Assert.Equal(top - drill.speed * ChildDrillAttack.SinkFactor, drill.Transform.Position.Y, 1);
        // A spent drill is switched off and not destroyed. The queue is then as long as it was
        // before the drill was taken, so none was lost or added twice.
        Assert.True(scene.Host.RunUntil(() => !drill.GameObject.ActiveSelf, 60 * 30));
        Assert.False(drill.isAttack);
        Assert.Equal(queued, pool.QueuedCount);
    }

    [Fact]
    public void ASwarmMakesFortyDrillsAndTakesItsGroundEffectAwayWhenItEnds()
    {
        var swarm = Swarm(new Vector2(0, 3));
        swarm.effect = Runtime.Current.Templates.Get(DrillSkillTemplates.GroundCrack);
        // Drills are armed over many frames, so they are gathered in a set that counts a drill
        // once however often it is seen. The total comes out at two per pass only if no drill is
        // used twice by the same swarm.
        var armed = new HashSet<ChildDrillAttack>();
        swarm.Attack();
        Assert.True(swarm.effectIns);
        // The ground effect's existence serves as the sign that the swarm is still running, so
        // drills have to be armed before it goes in order to be counted.
        while (swarm.effectIns)
        {
            armed.UnionWith(EngineObject.FindObjectsByType<ChildDrillAttack>().Where(d => d.isAttack));
            scene.Host.RunFrame();
        }
        Assert.Equal(2 * AttackByDrill.Passes, armed.Count);
    }

    /// <summary>
    /// Hits are chained, so 10 becomes 50, 250 and then 1250. From 400,000 the product would be
    /// 2,000,000 and is held at MaxDamage; int.MaxValue times five does not fit an int, yet it too
    /// must end at the cap and stay there over four hits.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 50)]
    [InlineData(10, 2, 250)]
    [InlineData(10, 3, 1250)]
    [InlineData(400_000, 1, ChildDrillAttack.MaxDamage)]
    [InlineData(int.MaxValue, 4, ChildDrillAttack.MaxDamage)]
    public void EachTitanHitMultipliesTheDamageByFiveAndSaturates(int start, int titanHits, int expected)
    {
        var damage = start;
        for (var i = 0; i < titanHits; i++) damage = ChildDrillAttack.AfterTitanHit(damage);
        Assert.Equal(expected, damage);
    }

    [Fact]
    public void TitanHitsRaiseWhatTheDrillDealsLaterToARagdollAndARetakenDrillStartsAfresh()
    {
        var titan = scene.Gunman(-6);
        var ragdoll = scene.Ragdoll(6);
        var swarm = Swarm(new Vector2(0, 3));
        var drill = swarm.InstanceDrill(true)!.GetComponent<ChildDrillAttack>()!;
        drill.damage = 10;
        var steel = titan.GetComponentsInChildren<BodyPath>();
        var taken = new List<int>();
        using var log = new LogCapture();
        // Gives the limb 10,000 health, more than a hit here deals, so that the health lost equals
        // the damage. The state is kept in a local because a hit can put another state in
        // limb.currentState.
        int Hit(BodyPath limb)
        {
            var state = limb.currentState;
            state.curentHealth = 10_000;
            drill.OnTriggerEnter2D(limb.GetComponent<Collider2D>()!);
            return 10_000 - state.curentHealth;
        }
        taken.AddRange(steel.Take(2).Select(Hit));
        taken.Add(Hit(ragdoll.GetComponentsInChildren<BodyPath>().First(l => l.Name == RagdollLimbs.LeftArm)));

        // The damage grows before it is dealt: from 10, the first steel limb takes 50 and the
        // second 250. The ragdoll then takes the same 250, with no growth of its own.
        Assert.Equal([50, 250, 250], taken);
        Assert.Empty(log.Problems);

        // Arming the drill again puts its damage back to the template's value, so growth is not
        // carried into its next use.
        drill.SetActiveAttack(true, Vector2.Zero);
        Assert.Equal(DrillSkillTemplates.DrillDamage, drill.damage);
    }

    [Fact]
    public void DrillsSpareTheirOwnFamilysLimbs()
    {
        var titan = scene.Gunman(0);
        var drill = Swarm(new Vector2(0, 3)).InstanceDrill(true)!.GetComponent<ChildDrillAttack>()!;
        // With its owner's family in nameTag the drill must leave the limb's health alone and must
        // not grow from the contact either.
        drill.nameTag = TitanGunman.FamilyTag;
        var limb = titan.GetComponentsInChildren<BodyPath>()[0];
        var before = limb.currentState.curentHealth;
        drill.OnTriggerEnter2D(limb.GetComponent<Collider2D>()!);
        Assert.Equal(before, limb.currentState.curentHealth);
        Assert.Equal(DrillSkillTemplates.DrillDamage, drill.damage);
    }
}
