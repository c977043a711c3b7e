/*
 * Sets off the trick explosives and the balloon in a small item scene and checks when they blow,
 * what they throw out and whom they pick. xUnit makes a new instance, and so a new scene, for each
 * test case, and Dispose closes it. Tests spawn a template, arrange its surroundings, step the
 * host and then look for the objects that are left. A destroyed engine object tests as false,
 * which is how they tell that a bomb has gone off. Bananas and Effects search the whole scene, so
 * they count everything alive at that moment.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Items;

/// <summary>The banana bomb, the bomb, the acid grenade, the balloon and the drone bomb.</summary>
public sealed class TrickExplosivesTests : IDisposable
{
    private readonly ItemsScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Bananas share the Grenade component with other explosives, so the id tells them apart.
    /// </summary>
    private static List<Grenade> Bananas() => EngineObject.FindObjectsByType<Grenade>().FindAll(g => g.id == ExplosivesContent.Banana);

    private static int Effects(string name) => EngineObject.FindObjectsByType<ParticleSystem>().Count(p => p.GameObject.Name == name);

    [Fact]
    public void ABananaBombLandingOnTwoThingsAtOnceThrowsSevenBananasWithFusesOfTheirOwnAndShowsItsBurstTwice()
    {
        // The two blocks reach from -1.1 to -0.1 and from 0.1 to 1.1 with their tops at height 0,
        // so a bomb falling at x 0 spans the gap and lands on both.
        ItemsScene.Wall(new Vector2(-0.6f, -0.5f), new Vector2(1, 1));
        ItemsScene.Wall(new Vector2(0.6f, -0.5f), new Vector2(1, 1));
        var bomb = ItemsScene.Spawn(ExplosivesContent.BananaBomb, new Vector2(0, 0.6f));

        Assert.True(scene.Host.RunUntil(() => !bomb, maxFrames: 60));
        scene.Host.RunFrames(2);

        var bananas = Bananas();
        Assert.Equal(7, bananas.Count);
        Assert.All(bananas, b => Assert.InRange(b.delayTime, BananaBomb.ShortestFuse, BananaBomb.LongestFuse));
        // Seven different fuse times show that each banana draws its own.
        Assert.Equal(7, bananas.Select(b => b.delayTime).Distinct().Count());
        Assert.All(bananas, b => Assert.True(b.rigid!.Velocity.Y > 0.5f, $"thrown up at {b.rigid.Velocity}"));
        // The burst shows once for each of the two contacts, yet the bananas are thrown only once
        // and stay at seven.
        Assert.Equal(2, Effects(ExplosiveEffects.BananaBurstName));
        Assert.Equal(7, ItemBarController.ItemCountDict[ExplosivesContent.Banana]);

        scene.Host.RunSeconds(BananaBomb.LongestFuse + 0.5f);
        Assert.Empty(Bananas());
        Assert.Equal(0, ItemBarController.ItemCountDict[ExplosivesContent.Banana]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABombBlowsOnItsFirstContactAndWithoutOneAfterItsFuse(bool dropped)
    {
        ItemsScene.Ground();
        var bomb = ItemsScene.Spawn(ExplosivesContent.Bomb, new Vector2(0, dropped ? 0.5f : 4)).GetComponent<Bomb>()!;
        // Without gravity the bomb hangs at height 4 and touches nothing, so only its fuse can end
        // it.
        if (!dropped) bomb.rigid!.GravityScale = 0;

        scene.Host.RunSeconds(0.5f);
        Assert.Equal(dropped, !bomb);
        // Together with the half second above this goes past the full fuse. The fuse time can be
        // read even after the dropped bomb is gone, as the C# object outlives its destruction.
        scene.Host.RunSeconds(bomb.delayTime);
        Assert.False(bomb);
    }

    [Fact]
    public void TheAcidGrenadesBlastSpraysDropsThatBurnTheLimbsOfARagdollNearIt()
    {
        HitServices.Install();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(1.2f);
        scene.Host.RunFrames(2);
        var grenade = ItemsScene.Spawn(ExplosivesContent.AcidGrenade, new Vector2(0, 1)).GetComponent<Explosives>()!;
        // The grenade hangs at height 1 and is set off by hand, so the blast happens at a known
        // place beside the ragdoll.
        grenade.rigid!.GravityScale = 0;
        grenade.ExplosivesActive();

        scene.Host.RunSeconds(1.5f);

        Assert.Contains(ragdoll.GetComponentsInChildren<BodyPath>(), limb => limb.textureHandle!.isAxiting);
    }

    [Fact]
    public void ABalloonHeavierThanTenLosesUpToThreeTenthsAKilogramEveryStepItRestsOnAWall()
    {
        ItemsScene.Ground();
        var balloon = ItemsScene.Spawn(ToyContent.Balloon, new Vector2(0, 0.3f)).GetComponent<Ballon>()!;
        scene.Host.RunSeconds(1);
        var body = balloon.rigid!;
        // Just over ten, so a single step can take the mass below the limit: 10.1 less 0.3 is 9.8.
        body.Mass = 10.1f;

        var masses = new List<float>();
        for (var step = 0; step < 3; step++)
        {
            // Physics is stepped by hand, one fixed step at a time, so each reading shows the
            // change of a single step.
            Physics2D.Simulate(Runtime.Current.Time.FixedDeltaTime);
            masses.Add(body.Mass);
        }

        var first = 10.1f - masses[0];
        Assert.InRange(first, 0, 0.3f + 1e-4f);
        // Each mass is paired with the one before it. Once below ten the mass may also rise, so
        // the size of the change is checked and not its direction; 1e-4 allows for float rounding.
        Assert.All(masses.Skip(1).Zip(masses), pair => Assert.InRange(MathF.Abs(pair.First - pair.Second), 0, 0.3f + 1e-4f));
        Assert.InRange(masses.Max(), 9.7f, 10.3f);
    }

    [Fact]
    public void NoBalloonStartsLighterThanHalfAKilogram()
    {
        var balloon = ItemsScene.Spawn(ToyContent.Balloon, new Vector2(0, 10));
        var template = balloon.GetComponent<Rigidbody2D>()!;
        EngineObject.Destroy(balloon);
        // Close enough to half a kilogram that a random change of up to 0.3 can reach below it:
        // 0.55 less 0.3 is 0.25.
        template.Mass = 0.55f;

        var masses = Enumerable.Range(0, 30).Select(i => EngineObject.Instantiate(template.GameObject, new Vector3(i, 10, 0), Quaternion.Identity).GetComponent<Rigidbody2D>()!.Mass).ToList();

        Assert.All(masses, m => Assert.InRange(m, Ballon.LightestMass, 0.55f + 0.3f));
        // With 30 copies some should fall below the limit, and finding the exact limit among the
        // masses shows that those are raised to it.
        Assert.Contains(Ballon.LightestMass, masses);
    }

    [Fact]
    public void ABalloonSetsOffALiveBombItTouches()
    {
        ItemsScene.Ground();
        var grenade = ItemsScene.Spawn(ExplosivesContent.Grenade, new Vector2(0, 0.25f));
        scene.Host.RunSeconds(0.3f);
        // Thrown straight down at the grenade, so that the two are sure to touch.
        ItemsScene.Spawn(ToyContent.Balloon, new Vector2(0, 1.5f)).GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -4);

        scene.Host.RunSeconds(0.8f);

        Assert.False(grenade);
    }

    [Fact]
    public void ADroneWithNoLivingRagdollFliesRandomLegsInItsBandForEverAndNeverWarns()
    {
        var drone = ItemsScene.Spawn(ExplosivesContent.DroneBomb, new Vector2(0, 3)).GetComponent<DroneBoom>()!;
        var seen = new List<Vector2>();
        for (var second = 0; second < 30; second++)
        {
            scene.Host.RunSeconds(1);
            seen.Add(drone.rb!.Position);
        }

        Assert.True(drone.isFindCharacter);
        Assert.Null(drone.attack);
        Assert.Equal(drone.droneFlyAnim, drone.animator!.CurrentStateName);
        Assert.All(seen, p => Assert.InRange(p.X, -DroneBoom.FlightHalfWidth - 0.1f, DroneBoom.FlightHalfWidth + 0.1f));
        // The first three samples are left out, which gives the drone time to get into its height
        // band from where it spawned.
        Assert.All(seen.Skip(3), p => Assert.InRange(p.Y, drone.minYLimit - 0.1f, drone.maxYLimit + 0.1f));
        Assert.True(seen.Select(p => MathF.Round(p.X)).Distinct().Count() > 3, "it flies about");
    }

    [Fact]
    public void ADroneAfterThreeLegsWarnsAndThrowsItselfAtTheNearestLivingHeadAndBlowsThere()
    {
        HitServices.Install();
        ItemsScene.Ground();
        var ragdoll = RagdollScene.Spawn(0);
        var drone = ItemsScene.Spawn(ExplosivesContent.DroneBomb, new Vector2(0, 3)).GetComponent<DroneBoom>()!;
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>();

        Assert.True(scene.Host.RunUntil(() => drone.attack != null, maxFrames: 60 * 15));
        var found = Runtime.Current.Time.Time;
        // The clock must show at least three full legs with their pauses, less 0.1 s of slack,
        // before the drone picks a target.
        Assert.True(found >= 3 * (DroneBoom.LegPause + DroneBoom.LegSeconds) - 0.1f);
        scene.Host.RunSeconds(DroneBoom.AttackDelay + 0.1f);
        Assert.Equal(drone.droneWarning, drone.animator!.CurrentStateName);
        var hovering = drone.rb!.Position;
        // Ends about 0.2 s before the warning does, counting the 0.1 s already run past the delay,
        // so the drone must still be hovering.
        scene.Host.RunSeconds(DroneBoom.WarningSeconds - 0.3f);
        Assert.True(Vector2.Distance(hovering, drone.rb.Position) < 0.3f, "it waits on the spot while it warns");

        Assert.True(scene.Host.RunUntil(() => !drone, maxFrames: 120));
        // Harm shows either as a changed limb state or as health below 100.
        Assert.Contains(limbs, l => l.currentState is not BodyFullPathState || l.currentState.curentHealth < 100);
    }

    [Fact]
    public void OfTwoHeadsEquallyFarTheDroneTakesTheOneEarlierInTheHudsListAndNeverADeadOne()
    {
        HitServices.Install();
        var left = RagdollScene.Spawn(-3);
        var right = RagdollScene.Spawn(3);
        var drone = ItemsScene.Spawn(ExplosivesContent.DroneBomb, new Vector2(0, 4)).GetComponent<DroneBoom>()!;
        scene.Host.RunFrames(2);
        var hud = UIController.Instance!;
        void PutHeads()
        {
            left.ragdollHead!.GetComponent<Rigidbody2D>()!.Position = new Vector2(-1, 2);
            right.ragdollHead!.GetComponent<Rigidbody2D>()!.Position = new Vector2(1, 2);
            // Both heads are 1 to the side of the drone and 2 below it, about 2.24 away, so
            // distance can't decide. No frame runs after this, so the tie holds.
            drone.Transform.Position = new Vector3(0, 4, 0);
        }

        PutHeads();
        Assert.Equal([left, right], hud.currentCharacter);
        Assert.Same(left, drone.GetEnemy());
        // Turning the list round must change the choice, which proves that list order breaks the
        // tie and not the side.
        hud.currentCharacter.Reverse();
        Assert.Same(right, drone.GetEnemy());
        // The right ragdoll now comes first in the list, so only its death can make the drone pick
        // the left one.
        right.isAlive = false;
        Assert.Same(left, drone.GetEnemy());
    }

    [Fact]
    public void ADroneBlowsItsFuseAfterItsFirstContact()
    {
        var drone = ItemsScene.Spawn(ExplosivesContent.DroneBomb, new Vector2(0, 3)).GetComponent<DroneBoom>()!;
        scene.Host.RunFrame();
        var box = ItemsScene.Body<Touched>(new Vector2(0, 2.2f), new Vector2(0.5f, 0.5f));
        box.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, 3);

        Assert.True(scene.Host.RunUntil(() => box.At != null, maxFrames: 60));
        // The fuse is counted from the contact: 0.05 s before its end the drone lives, and 0.05 s
        // after it the drone is dead.
        scene.Host.RunSeconds(drone.delayTime - 0.05f);
        Assert.True(drone.isAlive);
        scene.Host.RunSeconds(0.1f);
        Assert.False(drone.isAlive);
    }

    /// <summary>Remembers when its object first touched something.</summary>
    private sealed class Touched : BaseMonoBehivor, ICollisionHandler
    {
        public float? At { get; private set; }

        /// <summary>
        /// Only the first contact sets the time; later ones leave it as it is, so the fuse is
        /// measured from the first touch.
        /// </summary>
        public void OnCollisionEnter2D(Collision2D collision) => At ??= Runtime.Current.Time.Time;
    }
}
