/*
 * Takes the flying swords stage by stage: the spawn point lists its targets, releases swords while
 * its object is active, and a sword then steers from point to point and deals damage that grows.
 * Targets are stored as positions and not as bodies, so the list shows where they stood when it
 * was made. The list, steering and damage tests call the component directly, while the release
 * test switches the spawn point's object on and off.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The flying swords: the spawn point's target snapshot and release, the sword's steering and its growing damage.</summary>
public sealed class FlyingSwordTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The object is switched off before the component is added, so nothing is released until a
    /// test activates it, and by then the owner's tag and the sword template are in place.
    /// </summary>
    private SpawnSwordAttack SpawnPoint(string ownerTag, Vector2 at)
    {
        var go = new GameObject("spawn point");
        go.SetActive(false);
        go.Transform.Position = at.ToVector3();
        var spawner = go.AddComponent<SpawnSwordAttack>();
        spawner.nameTag = ownerTag;
        spawner.swords = Runtime.Current.Templates.Get(WingContent.Sword);
        return spawner;
    }

    [Fact]
    public void TheTargetListIsASeededShuffleOfEveryTargetButTheOwnersTitansWithDeadRagdollsIn()
    {
        var living = scene.Ragdoll(-8);
        var dead = scene.Ragdoll(8);
        dead.isAlive = false;
        var own = scene.StandInTitan<TitanAction>(20, WingZeroV2.FamilyTag);
        var other = scene.StandInTitan<TitanAction>(-20);
        var plonk = scene.Plonk(30);
        var spawner = SpawnPoint(WingZeroV2.FamilyTag, Vector2.Zero);

        spawner.AddTitan();

        // Positions are compared with z set to 0. Both sides are sorted by x because the list is
        // shuffled, and the four targets stand far enough apart for that to give one order.
        Vector3 At(Rigidbody2D body) => body.Transform.Position with { Z = 0 };
        var expected = new[] { At(TitanTargets.AimBody(living)!), At(TitanTargets.AimBody(dead)!), At(other.startPosition!), At(plonk.startPosition!) };
        Assert.Equal(expected.OrderBy(p => p.X), spawner.actionList.OrderBy(p => p.X));
        Assert.DoesNotContain(At(own.startPosition!), spawner.actionList);

        var orders = Enumerable.Range(1, 3).Select(seed =>
        {
            var list = Enumerable.Range(0, 8).ToList();
            SpawnSwordAttack.Shuffle(list, new RandomService(seed));
            return string.Join(",", list);
        }).ToList();
        // A new list shuffled with seed 1 must repeat the first order. Among the three seeds two
        // different orders are enough, since two seeds could agree by chance, and sorting them
        // back to 0 to 7 shows that no entry was lost or doubled.
        var again = Enumerable.Range(0, 8).ToList();
        SpawnSwordAttack.Shuffle(again, new RandomService(1));
        Assert.Equal(orders[0], string.Join(",", again));
        Assert.True(orders.Distinct().Count() > 1, "the seed decides the order");
        Assert.All(orders, o => Assert.Equal("0,1,2,3,4,5,6,7", string.Join(",", o.Split(',').Select(int.Parse).Order())));
    }

    [Fact]
    public void ShownItReleasesOneSwordPerDelayAndHiddenItStopsAndItsSwordsGo()
    {
        scene.Ragdoll(6);
        var spawner = SpawnPoint(WingZeroV2.FamilyTag, new Vector2(0, 4));
        spawner.GameObject.SetActive(true);
        // The first sword comes at once on activation, so three after half a second means that two
        // more delays have passed.
        Assert.Single(spawner.objs);
        scene.Host.RunSeconds(0.5f);
        Assert.Equal(3, spawner.objs.Count);
        var released = spawner.objs.ToList();

        spawner.GameObject.SetActive(false);
        // A second of waiting while hidden would reveal a release that was still running, besides
        // showing that the earlier swords are gone.
        scene.Host.RunSeconds(1);

        Assert.All(released, sword => Assert.False(sword));
        Assert.Empty(EngineObject.FindObjectsByType<IreliaAttack>());

        spawner.GameObject.SetActive(true);
        scene.Host.RunSeconds(3);
        // Shown again, the spawn point starts over and stops at countSword, with none of the
        // earlier swords counted.
        Assert.Equal(spawner.countSword, spawner.objs.Count);
    }

    /// <summary>
    /// With a distance of 0 the sword flies past the point 4 above it without ever counting as
    /// there, so the index stays 0. With 0.6 it comes near enough and turns to the second point,
    /// which lies far below, so the index does not go further in the time given.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.6f, 1)]
    public void ASwordMovesOnToTheNextPointOnlyWithinItsDistance(float distance, int indexAfterThePass)
    {
        var sword = Runtime.Current.Templates.Instantiate(WingContent.Sword, new Vector3(0, 5, 0), Quaternion.Identity)!.GetComponent<IreliaAttack>()!;
        sword.distance = distance;
        sword.SetTargets([new Vector3(0, 9, 0), new Vector3(0, -30, 0)]);
        scene.Host.RunSeconds(1.5f);
        Assert.Equal(indexAfterThePass, sword.index);
    }

    [Fact]
    public void EachTitanHitMultipliesTheSwordsDamageByFiveWhileRagdollHitsKeepItAndItsOwnTitanIsSpared()
    {
        var titan = scene.Gunman(0);
        var ragdoll = scene.Ragdoll(10);
        var own = scene.StandInTitan<TitanAction>(-10, WingZeroV2.FamilyTag);
        // The owner's titan gets one limb built by hand, with a body, a collider and the family's
        // tag, so that the sword has something to spare.
        var ownLimb = new GameObject("own limb", own.Transform) { Tag = WingZeroV2.FamilyTag };
        ownLimb.AddComponent<Rigidbody2D>();
        var ownCollider = ownLimb.AddComponent<BoxCollider2D>();
        ownLimb.AddComponent<BodyPath>();
        scene.Host.RunFrame();
        var ownHealth = ownLimb.GetComponent<BodyPath>()!.currentState.curentHealth;
        // The sword is made 40 units up, away from the actors, so that the hits are those passed
        // to its handler below.
        var sword = Runtime.Current.Templates.Instantiate(WingContent.Sword, new Vector3(0, 40, 0), Quaternion.Identity)!.GetComponent<IreliaAttack>()!;
        var start = sword.damage;
        var titanLimb = titan.GetComponentsInChildren<BodyPath>().First(l => l.Name == TitanHumanoid.Chest).GetComponent<Collider2D>()!;
        var ragdollLimb = ragdoll.GetComponentsInChildren<BodyPath>().First(l => l.Name == TitanHumanoid.Chest).GetComponent<Collider2D>()!;

        var seen = new List<int>();
        foreach (var limb in new[] { titanLimb, titanLimb, ragdollLimb, titanLimb, ownCollider })
        {
            sword.OnTriggerEnter2D(limb);
            seen.Add(sword.damage / start);
        }

        // The damage is noted as a multiple of its start: two titan hits give 5 and 25, the
        // ragdoll leaves it at 25, a third titan hit gives 125, and the owner's limb changes
        // nothing.
        Assert.Equal([5, 25, 25, 125, 125], seen);
        Assert.Equal(ownHealth, ownLimb.GetComponent<BodyPath>()!.currentState.curentHealth);
    }

    /// <summary>
    /// 250,000 times 5 would be 1,250,000 and is held at 1,000,000. A damage already at the cap
    /// stays there, and int.MaxValue comes down to it without overflowing.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 50)]
    [InlineData(250_000, 5, 1_000_000)]
    [InlineData(1_000_000, 5, 1_000_000)]
    [InlineData(int.MaxValue, 5, 1_000_000)]
    public void GrowingDamageSaturatesAtTheCap(int damage, int factor, int grown) => Assert.Equal(grown, TitanDamage.Grow(damage, factor));
}
