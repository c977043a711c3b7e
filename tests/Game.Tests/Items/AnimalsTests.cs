/*
 * Plays short scenes with a bee, a leech, a virus, a zombie and a piranha, and checks how each
 * finds, hurts and leaves its target. Each test opens its own ItemsScene first, adds ground, walls
 * or a ragdoll as needed, and spawns the creature through SelfActingItems. Time passes only when
 * the test runs the scene's host, so a state read between two runs is stable. Results are read
 * from the controllers' states, the limbs' health and the item count table.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Testing;

namespace Game.Tests.Items;

public sealed class AnimalsTests
{
    /// <summary>
    /// The walls leave a hole 0.4 wide and 0.4 high round the origin: the upper one is centred at y
    /// 1.2 and 2 high, so its lower edge is at y 0.2.
    /// </summary>
    [Fact]
    public void ABeeBoxedInByCollidersFindsNoFreePointAndStaysWhereItIs()
    {
        using var scene = new ItemsScene();
        // Thick walls round a hole just wide enough for the bee: every point it may draw touches one.
        foreach (var (x, y, w, h) in new[] { (0f, 1.2f, 3f, 2f), (0f, -1.2f, 3f, 2f), (1.2f, 0f, 2f, 0.4f), (-1.2f, 0f, 2f, 0.4f) })
            ItemsScene.Wall(new Vector2(x, y), new Vector2(w, h));
        var bee = SelfActingItems.Spawn(CreatureContent.Bee, Vector2.Zero).GetComponent<BeeController>()!;
        scene.Host.RunFrame();

        Assert.Null(bee.GetRandomPos());
        scene.Host.RunSeconds(12);

        Assert.False(bee.isBusy);
        // The bee may drift by 0.05 units at most, so a small push from the walls does not fail
        // the test.
        Assert.InRange(bee.Transform.Position.Length(), 0, 0.05f);
    }

    [Theory]
    [InlineData(1, false, true)] // the limb stays: stung
    [InlineData(2, true, false)] // the limb goes mid-glide: the bee still arrives and flies off, stinging nothing
    public void ABeeGlidesToALimbInRangeAndStingsItHalfASecondLaterOnlyWhenTheLimbIsStillThere(int variant, bool limbGoes, bool stung)
    {
        // The variant only numbers the case; the two flags decide what happens.
        _ = variant;
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(0);
        var bee = SelfActingItems.Spawn(CreatureContent.Bee, new Vector2(1.2f, 1.2f)).GetComponent<BeeController>()!;

        Assert.True(scene.Host.RunUntil(() => bee.isBusy && bee.isAttack, 200));
        var limb = bee.currentTarget!;
        // Health is read once the bee has chosen its limb but before the attack ends, so the
        // difference below is exactly one sting.
        var health = limb.currentState.curentHealth;
        if (limbGoes) EngineObject.Destroy(limb.GameObject);
        Assert.True(scene.Host.RunUntil(() => !bee.isAttack, 120));

        if (stung) Assert.Equal(health - bee.damage, limb.currentState.curentHealth);
        else Assert.False(limb);
        // The position is taken as the attack ends, so the distance half a second later measures
        // only the flight away.
        var arrived = bee.Transform.Position;
        scene.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Distance(arrived, bee.Transform.Position) > 0.05f, "the bee flies off after its attack");
        Assert.True(ragdoll);
    }

    [Fact]
    public void AClingingLeechSwellsWithEveryBiteUpToTwiceItsSizeAndLetsGoWhenItsLimbGoes()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(0);
        var leech = SelfActingItems.Spawn(CreatureContent.Leech, new Vector2(0.5f, 0.1f)).GetComponent<LeechController>()!;
        // With no damage the bites cannot wear the limb down, so it lasts until the test destroys
        // it.
        leech.damage = 0;
        // At 0.02 s a bite, 3 s leaves time for far more bites than the growth needs, so the size
        // is checked at its cap.
        leech.attackDuration = 0.02f;
        scene.Host.RunFrame();
        var limb = ragdoll.Limb("upper body");
        // The target is set before the attack state is entered, so the leech starts on this limb
        // without searching for one.
        leech.currentTarget = limb;
        leech.ChangeState(new LeechAttack(leech));

        scene.Host.RunSeconds(3); // well over 50 bites
        Assert.Equal(LeechController.MaxScale, leech.scaled);
        Assert.NotNull(leech.GetComponent<DistanceJoint2D>());

        EngineObject.Destroy(limb.GameObject);
        scene.Host.RunFrames(2);
        Assert.IsType<LeechIdle>(leech.currentState);
        // Asking for the base type Joint2D shows that no joint of another kind is left either.
        Assert.Null(leech.GetComponent<Joint2D>());
    }

    [Fact]
    public void AVirusWhoseHostDiesMidCycleStillExplodesThenLetsGoAndVanishesTenSecondsLaterAndASecondVirusNeverTakesTheSameHost()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(0);
        var virus = SelfActingItems.Spawn(CreatureContent.Virus, new Vector2(0.8f, 0.9f)).GetComponent<VirussController>()!;
        // The second virus is spawned only after the first has its host, so the ragdoll is already
        // taken when the second one looks.
        Assert.True(scene.Host.RunUntil(() => virus.Host != null, 10));
        var second = SelfActingItems.Spawn(CreatureContent.Virus, new Vector2(-0.8f, 0.9f)).GetComponent<VirussController>()!;

        scene.Host.RunSeconds(3);
        ragdoll.Dead();
        var blasts = 0;
        var freedAt = -1f;
        scene.Host.RunUntil(() =>
        {
            // A blast that lasts several checks is counted at each of them, so the sum only tells
            // whether there was a blast, not how many.
            blasts += EngineObject.FindObjectsByType<VirusBlast>().Count;
            // The -1 marks a host not yet let go; the first time without one is kept and ends the
            // run.
            if (freedAt < 0 && virus.Host == null) freedAt = Time.Now;
            Assert.Null(second.Host);
            return freedAt >= 0;
        }, 600);

        Assert.True(blasts > 0, "the cycle under way ends in its blast");
        Assert.False(virus.GetComponent<Collider2D>()!.IsTrigger);
        // The virus is still there 9.5 s after letting go and gone at 10.5 s, which brackets the
        // ten seconds.
        scene.Host.RunSeconds(9.5f);
        Assert.True(virus);
        scene.Host.RunSeconds(1);
        Assert.False(virus);
    }

    [Fact]
    public void AZombieShrugsOffBulletsAndCountsOnceUnderZombieUntilItIsDestroyed()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var zombie = SelfActingItems.Spawn(CreatureContent.Zombie, new Vector2(0, 0.85f));
        scene.Host.RunFrame();
        // GetValueOrDefault gives 0 both for a missing id and for one that has fallen back to 0,
        // so the last check holds either way.
        Assert.Equal(1, ItemBarController.ItemCountDict.GetValueOrDefault(ZombieMove.CountId));

        for (var i = 0; i < 5; i++)
        {
            ItemsScene.Fire(new Vector2(-3, 1), speed: 30);
            scene.Host.RunSeconds(0.2f);
        }

        Assert.True(zombie);
        // The count is still 1 after five shots, so being hit neither adds to it nor takes from
        // it.
        Assert.Equal(1, ItemBarController.ItemCountDict.GetValueOrDefault(ZombieMove.CountId));
        EngineObject.Destroy(zombie);
        scene.Host.RunFrame();
        Assert.Equal(0, ItemBarController.ItemCountDict.GetValueOrDefault(ZombieMove.CountId));
    }

    [Fact]
    public void AZombieWalksToTheNearestRagdollAndMaulsItWithItsClaw()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(1.9f);
        var zombie = SelfActingItems.Spawn(CreatureContent.Zombie, new Vector2(0, 0.85f)).GetComponent<ZombieMove>()!;
        // The claw's object is inactive until the zombie attacks, so the search has to include
        // inactive children.
        var claw = zombie.GetComponentInChildren<ZombieAttack>(includeInactive: true)!;
        Assert.False(claw.GameObject.ActiveSelf);

        Assert.True(scene.Host.RunUntil(() => zombie.IsAttacking, 300));
        // The ragdoll stands at x 1.9, to the right of the zombie at 0, hence direction 1.
        Assert.Equal(1, zombie.Direction);
        Assert.True(claw.GameObject.ActiveSelf);
        var before = Health(ragdoll);
        scene.Host.RunSeconds(4);

        Assert.True(Health(ragdoll) < before, "the claw hurts the ragdoll it mauls");
    }

    [Fact]
    public void AZombieWithNoRagdollNearTurnsAtAMarkerWall()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        // The wall carries both the left wall's name and the ground tag before the zombie is
        // spawned.
        var wall = ItemsScene.Wall(new Vector2(-3, 1.5f), new Vector2(0.5f, 3), MapDesign.LeftWallName);
        wall.GameObject.Tag = Bullet.GroundTag;
        var zombie = SelfActingItems.Spawn(CreatureContent.Zombie, new Vector2(0, 0.85f)).GetComponent<ZombieMove>()!;
        // The zombie starts towards the left, where the wall stands at x -3, so a direction of 1
        // later means that it turned.
        Assert.Equal(-1, zombie.Direction);

        Assert.True(scene.Host.RunUntil(() => zombie.Direction == 1, 600));
        scene.Host.RunSeconds(2);

        Assert.True(zombie.Transform.Position.X > -1.5f, "it walks away from the wall");
        // The sign of the x scale follows the direction, so the picture faces the way it walks.
        Assert.Equal(1, MathF.Sign(zombie.Transform.LocalScale.X));
    }

    [Fact]
    public void APiranhaBesideARagdollLeapsAndBitesOnceALeap()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(0);
        var piranha = SelfActingItems.Spawn(CreatureContent.Piranha, new Vector2(1.2f, 0.2f)).GetComponent<PiranhaController>()!;
        var before = Health(ragdoll);
        var (leaps, bites) = (0, 0);
        AnimalState? last = null;

        // The condition returns false each time, so the run lasts its full 600 frames, 10 s at 60
        // a second, and serves only to watch the states.
        scene.Host.RunUntil(() =>
        {
            // A leap or bite counts only when the state differs from the one seen at the last
            // check, so a state lasting many frames counts once. The last state must be stored
            // after both comparisons.
            if (piranha.currentState != last && piranha.currentState is PiranhaJump) leaps++;
            if (piranha.currentState != last && piranha.currentState is PiranhaBit) bites++;
            last = piranha.currentState;
            return false;
        }, 600);

        Assert.InRange(leaps, 2, 5); // at most one leap every 2 s
        // The upper bound is the number of leaps, so more than one bite a leap would fail.
        Assert.InRange(bites, 1, leaps);
        Assert.True(Health(ragdoll) < before, "its bites hurt the ragdoll");
    }

    /// <summary>
    /// Sums the health of the limbs still under the ragdoll, so losing a limb with health left
    /// lowers the total just as a wound does.
    /// </summary>
    private static int Health(RagdollController ragdoll) => ragdoll.GetComponentsInChildren<BodyPath>().Sum(l => l.currentState.curentHealth);
}
