/*
 * Spawns the registered explosive items in a simulated scene and checks when they blow, what they
 * reach and what they leave behind. Each test builds an ItemsScene, places items, advances the
 * host by frames or seconds and then asserts on the live objects. A destroyed engine object
 * converts to false, so a plain Assert.False on a bomb means it has gone off. Spawn works on
 * Runtime.Current, so the scene comes first, and the static build-mode flag is set before the item
 * it should affect.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Tests.Ragdoll;
using Game.Tools;

namespace Game.Tests.Items;

public sealed class ExplosiveItemsTests
{
    /// <summary>
    /// Each row brackets the blast: the bomb must exist after stillThere seconds and be gone after
    /// gone seconds. The grenade therefore has to vanish between 2.9 and 3.3 s, while the fire
    /// bomb, dropped from height 1, has to vanish between 0.1 and 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(ExplosivesContent.Grenade, false, 2.9f, 3.3f)]
    [InlineData(ExplosivesContent.AirBomb, false, 2.9f, 3.3f)]
    [InlineData(ExplosivesContent.FireBomb, true, 0.1f, 0.6f)]
    public void FusedBombsBlowAfterTheirFuseAndTheFireBombOnItsFirstContactEvenInBuildMode(string name, bool buildMode, float stillThere, float gone)
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        PropertiesPanelController.buildingActive = buildMode;
        var bomb = Spawn(name, new Vector2(0, 1));

        scene.Host.RunSeconds(stillThere);
        Assert.True(bomb);
        // RunSeconds continues from where the last call stopped, so only the difference is run,
        // for instance 3.3 - 2.9 = 0.4 s.
        scene.Host.RunSeconds(gone - stillThere);

        Assert.False(bomb);
    }

    [Fact]
    public void AGrenadeDroppedInBuildModeLiesThereUntilABlastReachesIt()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        PropertiesPanelController.buildingActive = true;
        var grenade = Spawn(ExplosivesContent.Grenade, new Vector2(0, 0.3f));
        // Five seconds is well past the 3.3 s by which a grenade is gone outside build mode, so
        // surviving means its fuse did not run.
        scene.Host.RunSeconds(5);
        Assert.True(grenade);

        Spawn(ExplosivesContent.FireBomb, new Vector2(1, 1));
        scene.Host.RunSeconds(1);

        Assert.False(grenade);
    }

    [Theory]
    [InlineData(ExplosivesContent.Grenade, 1)]
    [InlineData(ExplosivesContent.CountdownRocket, 1)]
    [InlineData(ExplosivesContent.GasBomb, 0)]
    [InlineData(ExplosivesContent.SmokeBomb, 0)]
    public void OnlyTheFusedBombsAndTheRocketCountAsLiveItemsAndADestroyedOneLeavesZero(string name, int counted)
    {
        using var scene = new ItemsScene();
        var bomb = Spawn(name, Vector2.Zero);
        bomb.GetComponent<Rigidbody2D>()!.GravityScale = 0;
        scene.Host.RunFrame();
        // GetValueOrDefault reads a missing key as 0, so the gas and smoke bombs pass whether they
        // have no entry or a zero one.
        Assert.Equal(counted, ItemBarController.ItemCountDict.GetValueOrDefault(name));

        EngineObject.Destroy(bomb);
        scene.Host.RunFrame();

        Assert.Equal(0, ItemBarController.ItemCountDict.GetValueOrDefault(name));
    }

    [Fact]
    public void AProtectedRagdollsLimbStopsTheGasForEveryLimbAfterItInThatFramesQuery()
    {
        using var scene = new ItemsScene();
        RagdollScene.Ground();
        // Both the creation order and the x positions put loose and before ahead of the shield and
        // after behind it. Keep that order when editing, since the asserts depend on which limbs
        // are handled before the protected one.
        var loose = ItemsScene.Body<BodyPath>(new Vector2(-3, 0.5f), new Vector2(0.3f, 0.3f));
        loose.GameObject.AddComponent<Balance>();
        var before = RagdollScene.Spawn(-2);
        var shield = RagdollScene.Spawn(0.5f);
        shield.isProtect = true;
        var after = RagdollScene.Spawn(2.5f);
        scene.Host.RunFrame();

        Spawn(ExplosivesContent.GasBomb, new Vector2(0, 0.3f));
        scene.Host.RunFrames(2);

        Assert.Null(loose.GetComponent<Balance>());
        Assert.Null(before.Limb(RagdollLimbs.Chest).GetComponent<Balance>());
        Assert.NotNull(shield.Limb(RagdollLimbs.Chest).GetComponent<Balance>());
        Assert.NotNull(after.Limb(RagdollLimbs.Chest).GetComponent<Balance>());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ASmokeBombShowsOneLookWithItsOwnSmokeAndStopsSmokingAfterFiveSeconds(int seed)
    {
        using var scene = new ItemsScene();
        // The look is picked at random, so the seed is set before the bomb exists to make each row
        // repeatable.
        Runtime.Current.Random.Reseed(seed);
        var bomb = Spawn(ExplosivesContent.SmokeBomb, Vector2.Zero).GetComponent<SmokeBomb>()!;
        bomb.rigid!.GravityScale = 0;
        scene.Host.RunFrame();

        // The index links the parallel arrays smokes and sprites. It would be -1 with no smoke
        // active, but the Assert.Single below fails before it is used.
        var shown = Array.FindIndex(bomb.smokes, s => s!.ActiveSelf);
        Assert.Single(bomb.smokes, s => s!.ActiveSelf);
        Assert.Same(bomb.sprites[shown], bomb.GetComponent<SpriteRenderer>()!.Sprite);
        var smoke = bomb.smokes[shown]!.GetComponent<ParticleSystem>()!;
        // The two readings lie about 0.2 s before and 0.2 s after SmokeSeconds.
        scene.Host.RunSeconds(SmokeBomb.SmokeSeconds - 0.2f);
        Assert.True(smoke.IsEmitting);
        scene.Host.RunSeconds(0.4f);

        Assert.False(smoke.IsEmitting);
        Assert.True(bomb.isAlive);
    }

    [Fact]
    public void TheCountdownRocketCountsDownIgnoresKnocksUntilLaunchAndBlowsOnItsFirstContactInFlight()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var rocket = Spawn(ExplosivesContent.CountdownRocket, new Vector2(0, 0.2f)).GetComponent<Missle>()!;
        // The display drops by one each second: it reads 5 at 1.5 s and 1 at 5.5 s, and the rocket
        // is flying by 6.3 s.
        scene.Host.RunSeconds(1.5f);
        Assert.Equal("5", rocket.text!.Text);
        // This box falls on the rocket during the countdown, to show that a contact before launch
        // does not set it off.
        ItemsScene.Body<Marker>(new Vector2(0.2f, 1.5f), new Vector2(0.3f, 0.3f)).GetComponent<Rigidbody2D>()!.GravityScale = 1;
        scene.Host.RunSeconds(4);
        Assert.Equal("1", rocket.text.Text);
        Assert.True(rocket.isAlive && !rocket.isFlighting);
        ItemsScene.Wall(new Vector2(12, 1), new Vector2(1, 4));

        scene.Host.RunSeconds(0.8f);
        Assert.True(rocket.isFlighting);
        Assert.Equal("", rocket.text.Text);
        // Flight speed is one frame's worth of pushForce times rocket.scale. The lower bound
        // accepts a speed set with a scale up to 0.01 below the one read now.
        var thrust = rocket.pushForce * scene.Host.FrameSeconds;
        Assert.InRange(rocket.rigid!.Velocity.X, thrust * (rocket.scale - 0.01f), thrust * rocket.scale);
        Assert.True(scene.Host.RunUntil(() => !rocket, maxFrames: 600));

        // The rocket no longer exists, so the place of its blast is read from the explosion
        // effect, found by name.
        var blast = EngineObject.FindObjectsByType<ParticleSystem>().Find(p => p.GameObject.Name == ItemsContent.ExplosionName);
        Assert.InRange(blast!.Transform.Position.X, 10, 12);
    }

    [Fact]
    public void ALaunchedRocketThatHitsNothingBlowsInTheAir()
    {
        using var scene = new ItemsScene();
        var rocket = Spawn(ExplosivesContent.CountdownRocket, Vector2.Zero, Euler.FromAngle(90)).GetComponent<Missle>()!;
        rocket.rigid!.GravityScale = 0;

        scene.Host.RunSeconds(Missle.WaitSeconds + 5 + Missle.FlightSeconds - 0.5f);
        Assert.True(rocket);
        scene.Host.RunSeconds(1);

        Assert.False(rocket);
    }

    [Fact]
    public void ShrinkingCircleSpreadsItsPointsEvenlyRoundTheirCentreAndClosesInToIt()
    {
        using var scene = new ItemsScene();
        var points = new[] { new Vector2(0, 0), new Vector2(4, 0), new Vector2(2, 6) }.Select(Point).ToArray();
        var mover = new GameObject("circle").AddComponent<MissleMove>();
        mover.points = points;
        mover.shrinkRate = 3;

        scene.Host.RunFrame();
        // The mean of the three points: x is (0 + 4 + 2) / 3 = 2 and y is (0 + 0 + 6) / 3 = 2.
        var centre = new Vector2(2, 2);
        for (var i = 0; i < 3; i++)
        {
            var expected = centre + 5 * new Vector2(MathF.Cos(i * MathF.Tau / 3), MathF.Sin(i * MathF.Tau / 3));
            Assert.Equal(expected.X, points[i].Position.X, 3);
            Assert.Equal(expected.Y, points[i].Position.Y, 3);
        }
        // The points sit at radius 5 although radius has already lost one frame's shrink, so a
        // frame places them first and shrinks afterwards.
        Assert.Equal(5 - 3 * scene.Host.FrameSeconds, mover.radius, 4);
        // Two seconds at rate 3 would take 6 off a radius below 5, so this also checks that it
        // stops at 0.
        scene.Host.RunSeconds(2);

        Assert.Equal(0, mover.radius);
        Assert.All(points, p => Assert.Equal(centre.X, p.Position.X, 3));
    }

    /// <summary>
    /// Registers both content sets the first time a runtime is used; the Contains check keeps later
    /// spawns in the same scene from registering them again.
    /// </summary>
    private static GameObject Spawn(string name, Vector2 at, Quaternion? rotation = null)
    {
        if (!Runtime.Current.Templates.Contains(name))
        {
            ItemsContent.Register(Runtime.Current);
            ExplosivesContent.Register(Runtime.Current);
        }
        return Runtime.Current.Templates.Instantiate(name, at.ToVector3(), rotation ?? Quaternion.Identity)!;
    }

    private static Transform Point(Vector2 at)
    {
        var go = new GameObject("point");
        go.Transform.Position = at.ToVector3();
        return go.Transform;
    }

    private sealed class Marker : Component;
}
