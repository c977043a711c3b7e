/*
 * Puts bodies of several kinds into the destroying hole and checks which of them vanish, then
 * follows the hole's request for a robot to the spawner held in TestIntanceTitan.instance. Hole
 * and Spawner place the two actors in a TitanScene that xUnit renews for each test by building the
 * class again. Removal, election and spawning show up as frames run, so the tests advance the host
 * before they assert.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Titans;
using Game.Tools;

namespace Game.Tests.Titans;

/// <summary>The destroying black hole and the titan spawner: what the hole removes, the one robot it asks for, and the spawner the scene elects.</summary>
public sealed class BlackHoleTests : IDisposable
{
    private static readonly Vector2 HolePoint = new(20, 3);

    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    private static BlackHoldDestroyAll Hole(Vector2 at) =>
        Runtime.Current.Templates.Instantiate(CarRobotEffects.DestroyHole, at.ToVector3(), Quaternion.Identity)!.GetComponent<BlackHoldDestroyAll>()!;

    /// <summary>
    /// Runs a frame before returning, so the first of two spawners has had its turn before the next
    /// exists. The election test depends on that order when it expects the first one as instance.
    /// </summary>
    private TestIntanceTitan Spawner(Vector2 at)
    {
        var spawner = new GameObject("spawner").AddComponent<TestIntanceTitan>();
        spawner.Transform.Position = at.ToVector3();
        spawner.titanOptimus = CarRobotContent.TitanName;
        scene.Host.RunFrame();
        return spawner;
    }

    private static int Robots => EngineObject.FindObjectsByType<TitanOptimus>().Count;

    /// <summary>What falls into the hole, and the object that should be gone (or stay) afterwards.</summary>
    public static TheoryData<string, bool> Removals() => new()
    {
        { "ragdoll limb", true },
        { "item", true },
        { "titan limb", true },
        { "build group", true },
        { "ground", false },
        { "static wall", false },
    };

    [Theory]
    [MemberData(nameof(Removals))]
    public void WhatTheHoleRemoves(string what, bool removed)
    {
        var whole = what switch
        {
            "ragdoll limb" => scene.Ragdoll(HolePoint.X).GameObject,
            "item" => PhysicsScene.Box(HolePoint, name: "crate").GameObject,
            "titan limb" => scene.Gunman(HolePoint.X).GameObject,
            "build group" => Group(HolePoint),
            "ground" => ItemsScene.Ground(top: HolePoint.Y, width: 4, centreX: HolePoint.X).GameObject,
            _ => ItemsScene.Wall(HolePoint, new Vector2(1, 4)).GameObject,
        };
        // A second ragdoll eight units away shows that the hole takes the ragdoll it touches and
        // not others in the scene.
        var survivor = what == "ragdoll limb" ? scene.Ragdoll(HolePoint.X + 8).GameObject : null;
        scene.Host.RunFrame();
        Hole(HolePoint);
        scene.Host.RunFrames(3);
        // An engine object converts to false once destroyed, so !whole is true exactly when the
        // object is gone.
        Assert.Equal(removed, !whole);
        // A limb must take its whole body along: no BodyPath may remain within 3 units of x = 20.
        // The survivor stands at x = 28 and falls outside that band.
        if (what.EndsWith("limb", StringComparison.Ordinal)) Assert.DoesNotContain(EngineObject.FindObjectsByType<BodyPath>(), l => Math.Abs(l.Transform.Position.X - HolePoint.X) < 3);
        if (survivor != null) Assert.True(survivor);
    }

    private static GameObject Group(Vector2 at)
    {
        var group = BuildGroups.Create(at.ToVector3());
        var part = new GameObject("part", group.Transform);
        part.AddComponent<BoxCollider2D>().Size = Vector2.One;
        BuildGroups.AddBody(group, 50);
        return group;
    }

    [Fact]
    public void TheCarsBodiesFallingInTogetherBringOneRobotAndTheSpawnerBringsNoOther()
    {
        var spawner = Spawner(new Vector2(-10, 8));
        var car = scene.Car(HolePoint.X);
        // Opened on the car itself, so body and wheels go in together; several bodies must still
        // lead to a single request.
        var hole = Hole(car.Transform.Position.ToVector2());
        scene.Host.RunFrames(2);
        Assert.False(car.GameObject, "the car goes whole, body and wheels");
        Assert.True(hole.isInstance);
        Assert.Equal(1, Robots);

        var secondCar = scene.Car(-20);
        Hole(secondCar.Transform.Position.ToVector2());
        // Waits past SpawnDelay, when a spawner left alone brings its robot. A count still at one
        // therefore rules out both that timer and the second hole as the source of another robot.
        scene.Host.RunSeconds(TestIntanceTitan.SpawnDelay + 0.1f);
        Assert.False(secondCar.GameObject);
        Assert.Equal(1, Robots);
        scene.Host.RunSeconds(TestIntanceTitan.LifeAfterRequest);
        Assert.False(spawner.GameObject, "a spawner goes a second after it was asked");
    }

    [Fact]
    public void ADestroyedSpawnerIsReplacedByTheNextLivingOneOrNone()
    {
        var first = Spawner(new Vector2(-10, 8));
        var second = Spawner(new Vector2(10, 8));
        Assert.Same(first, TestIntanceTitan.instance);
        EngineObject.Destroy(first.GameObject);
        scene.Host.RunFrame();
        Assert.Same(second, TestIntanceTitan.instance);
        EngineObject.Destroy(second.GameObject);
        scene.Host.RunFrame();
        // Assert.Null compares the reference, so a destroyed spawner left in the field would fail
        // here even though it converts to false.
        Assert.Null(TestIntanceTitan.instance);

        var car = scene.Car(HolePoint.X);
        var hole = Hole(car.Transform.Position.ToVector2());
        scene.Host.RunFrames(2);
        Assert.False(car.GameObject);
        // isInstance records that the hole has asked, not that a robot came; the count of zero
        // below shows the difference.
        Assert.True(hole.isInstance, "the hole asked once, though no spawner answered");
        Assert.Equal(0, Robots);
    }
}
