using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;
using Game.Testing;

namespace Game.Tests.Items;

public sealed class RobotTests
{
    /// <summary>Height of the walking robot's origin over its feet.</summary>
    private const float WalkerHeight = 0.85f;

    [Theory]
    [InlineData(1, 3f, 0f, true)] // ahead, its legs lower than the robot's middle
    [InlineData(2, -3f, 0f, false)] // behind
    [InlineData(3, 3f, 3f, false)] // ahead but standing on a shelf above the robot
    [InlineData(4, 12f, 0f, false)] // ahead and below, beyond the scan
    public void TheWalkingRobotShootsALoneRagdollBelowAndAheadFrameAfterFrameAndNothingElse(int variant, float x, float shelf, bool shot)
    {
        _ = variant;
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        if (shelf > 0) ItemsScene.Wall(new Vector2(x, shelf - 0.25f), new Vector2(2, 0.5f));
        var robot = SpawnWalker(0);
        RagdollScene.Spawn(x, shelf);

        var locked = 0;
        var shots = ShotsDuring(scene, 0.5f, () => locked += robot.IsTargetDetected ? 1 : 0);

        if (!shot)
        {
            Assert.Equal(0, locked);
            Assert.Empty(shots);
            return;
        }
        // The lone ragdoll stays locked every frame, not once: a volley every 0.05 s from both guns.
        Assert.InRange(locked, 28, 31);
        Assert.InRange(shots.Count, 14, 22);
        Assert.True(robot.FireDirection.X > 0 && robot.FireDirection.Y < 0);
        Assert.All(shots, s => Assert.True(s.X > 0, "a round leaves towards the ragdoll"));
    }

    [Fact]
    public void AfterItsFirstSecondOfFireTheWindowClosesTheRobotWalksOnPastTheRagdollAndTheWindowReopensFiveSecondsLater()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var robot = SpawnWalker(0);
        Harmless(robot);
        RagdollScene.Spawn(4);

        Assert.True(scene.Host.RunUntil(() => !robot.IsShootWindowOpen, 70));
        var closedAt = robot.Transform.Position.X;

        var locked = 0;
        ShotsDuring(scene, 3, () => locked += robot.IsTargetDetected ? 1 : 0);
        Assert.Equal(0, locked);
        Assert.False(robot.IsShootWindowOpen);
        Assert.True(robot.Transform.Position.X > closedAt + 1, "the robot walks on while its window is closed");

        scene.Host.RunSeconds(2.2f);
        Assert.True(robot.IsShootWindowOpen);
    }

    [Fact]
    public void ACharacterBumpingTheRobotTurnsItAndOpensAThreeSecondWindowWhileItsWindowWasClosed()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var robot = SpawnWalker(0);
        Harmless(robot);
        var first = RagdollScene.Spawn(3);
        Assert.True(scene.Host.RunUntil(() => !robot.IsShootWindowOpen, 70));
        EngineObject.Destroy(first.GameObject);
        scene.Host.RunSeconds(5.3f - Time.Now);
        Assert.False(robot.IsShootWindowOpen);
        Assert.True(robot.MovingRight);

        // A ragdoll steps against the robot's back; once turned, the robot faces it.
        RagdollScene.Spawn(robot.Transform.Position.X - 0.75f);
        scene.Host.RunFrames(2);

        Assert.False(robot.MovingRight);
        Assert.True(robot.IsShootWindowOpen);
        var locked = 0;
        scene.Host.RunUntil(() =>
        {
            locked += robot.IsTargetDetected ? 1 : 0;
            return !robot.IsShootWindowOpen;
        }, 400);
        Assert.InRange(locked, 178, 183);
    }

    [Fact]
    public void TwoLiveWalkingRobotsButNotTurretsRefuseEveryOtherItemButNotCharactersAndErasingOneAllowsSpawnsAgain()
    {
        using var scene = new SandboxScene();
        var at = scene.OpenAir;
        // The turret counts nowhere, so two walking robots still come after it.
        Assert.NotNull(scene.SpawnFromBar(RobotContent.TurretRobot, at + new Vector2(0, 2)));
        var first = scene.SpawnFromBar(RobotContent.WalkingRobot, at + new Vector2(-3, 0));
        Assert.NotNull(scene.SpawnFromBar(RobotContent.WalkingRobot, at + new Vector2(3, 0)));

        Assert.Null(scene.SpawnFromBar(ItemsContent.Pistol, at));
        Assert.Equal("LIMIT ROBOT...!", scene.Toast); // the toast shows its text in capitals
        Assert.Null(scene.SpawnFromBar(RobotContent.WalkingRobot, at));
        Assert.NotNull(scene.SpawnFromBar(RagdollTemplate.Name, at + new Vector2(8, 0)));

        scene.Erase(first!);
        Assert.NotNull(scene.SpawnFromBar(ItemsContent.Pistol, at + new Vector2(-8, 0)));
    }

    [Fact]
    public void ATurretStandsStillBesideADeadRagdollThenTurnsToALivingOneAndFiresAlongItsAimInFiveSecondBursts()
    {
        using var scene = new ItemsScene();
        ItemsScene.Ground();
        var turret = SelfActingItems.Spawn(RobotContent.TurretRobot, new Vector2(0, 0.45f)).GetComponent<RobotController>()!;
        Harmless(turret);
        RagdollScene.Spawn(5).Dead();

        Assert.Empty(ShotsDuring(scene, 3));
        Assert.Equal(0, turret.ShootTimer);

        RagdollScene.Spawn(-8);
        var burst = ShotsDuring(scene, 4.9f);

        Assert.Equal(new Vector3(-1, 1, 1), turret.Transform.LocalScale);
        Assert.InRange(burst.Count, 16, 22); // two guns, a volley every 0.5 s
        Assert.All(burst, s => Assert.True(s.X < -10, "a round leaves the muzzle along the aim, not at rest"));
        scene.Host.RunSeconds(0.2f);
        Assert.False(turret.IsShooting);
        Assert.Empty(ShotsDuring(scene, 1.7f));
        var next = ShotsDuring(scene, 1);
        Assert.NotEmpty(next);
        Assert.All(next, s => Assert.True(s.X < -10));
    }

    [Theory]
    [InlineData(1, 1f, -1, -1)] // faced left
    [InlineData(2, 0f, -1, -1)] // shrunk to nothing, still left
    [InlineData(3, 0f, 1, 1)]
    public void AMirroredItemKeepsItsSideWhileItsScaleIsZeroAndAFlatDepthBecomesOne(int variant, float size, int faced, int expected)
    {
        _ = variant;
        using var scene = new ItemsScene();
        var item = new GameObject("item").Transform;
        item.LocalScale = new Vector3(1, 1, 0);
        var facing = new Facing();
        facing.Face(item, faced);
        Assert.Equal(1, item.LocalScale.Z);

        item.LocalScale = new Vector3(item.LocalScale.X * size, 1, 1);

        Assert.Equal(expected, facing.Of(item));
    }

    /// <summary>The walking robot from its template, its feet on the ground at <paramref name="x"/>.</summary>
    private static RobotMove SpawnWalker(float x) => SelfActingItems.Spawn(RobotContent.WalkingRobot, new Vector2(x, WalkerHeight)).GetComponent<RobotMove>()!;

    /// <summary>Rounds that neither hurt nor push, so the ragdoll a test aims at stays whole and in place.</summary>
    private static void Harmless(Component robot)
    {
        foreach (var gun in robot.GetComponentsInChildren<RoboAttack>())
        {
            gun.damage = 0;
            gun.bulletForce = 0;
        }
    }

    /// <summary>Every round that appears while <paramref name="seconds"/> run, with the velocity it had when first seen.</summary>
    private static List<Vector2> ShotsDuring(ItemsScene scene, float seconds, Action? eachFrame = null)
    {
        var seen = new HashSet<Bullet>(EngineObject.FindObjectsByType<Bullet>());
        var shots = new List<Vector2>();
        var frames = (int)MathF.Round(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            scene.Host.RunFrame();
            eachFrame?.Invoke();
            foreach (var bullet in EngineObject.FindObjectsByType<Bullet>())
                if (seen.Add(bullet)) shots.Add(bullet.GetComponent<Rigidbody2D>()!.Velocity);
        }
        return shots;
    }
}
