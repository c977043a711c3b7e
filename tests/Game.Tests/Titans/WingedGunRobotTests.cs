using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The winged gun robot: its drones, its wing strike, the switch into the spaceship and back, and the ship.</summary>
public sealed class WingedGunRobotTests : IDisposable
{
    private readonly TitanScene scene = new();

    public WingedGunRobotTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    private GunDamMonster Robot(float x = 0) => scene.Titan<GunDamMonster>(GunDamContent.TitanName, x);

    private static Collider2D Chest(Component character) =>
        character.GetComponentsInChildren<BodyPath>().First(l => l.Name == TitanHumanoid.Chest).GetComponent<Collider2D>()!;

    /// <summary>
    /// Reuses the main camera if there is one, and runs a frame before returning so that the new
    /// position has been through an update. Call it before the switch under test.
    /// </summary>
    private Camera View(Vector2 at)
    {
        var camera = Camera.Main ?? new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(at.X, at.Y, -10);
        scene.Host.RunFrame();
        return camera;
    }

    /// <summary>A grenade that never goes off, so the blows can be counted on targets that stay alive.</summary>
    private static GameObject DudGrenade() => Runtime.Current.Templates.BuildPrototype(() =>
    {
        // The strike test counts grenades from zero, so it relies on this prototype not being
        // found among the live objects.
        var go = new GameObject("dud");
        go.AddComponent<Grenade>().autoExplosives = false;
        return go;
    });

    [Fact]
    public void TheDronesComeOutInThreeRingsFortyFiveFiftyAndFiftyFiveDegreesApartAndAreCalledBackAtSevenPointThreeFive()
    {
        var robot = Robot();
        var skill = robot.controllAttack!.attackByFreedom!;
        Assert.Equal([45f, 50f, 55f], Enumerable.Range(0, 3).Select(skill.RingSpacing));

        skill.Attack();
        // The first drone leaves at about 3 s. Single also demands that the second is not out yet,
        // so the wait overshoots by just 0.02 s.
        scene.Host.RunSeconds(3.02f);
        var first = EngineObject.FindObjectsByType<WingChildAttack>().Single();
        var outwards = first.Transform.Position.ToVector2() - skill.Transform.Position.ToVector2();
        Assert.InRange(outwards.Length(), skill.startRadius - 0.1f, skill.startRadius + 1f);
        // An angle near zero means the first drone starts straight to the right of the skill.
        Assert.InRange(MathF.Atan2(outwards.Y, outwards.X) * Mathf.Rad2Deg, -2f, 2f);
        // A set gathered every frame counts each drone once, including those that are gone before
        // the last frame.
        var launched = new HashSet<WingChildAttack>();
        for (var t = 3.02f; t < 7.3f; t += 1 / 60f)
        {
            scene.Host.RunFrame();
            launched.UnionWith(EngineObject.FindObjectsByType<WingChildAttack>());
        }
        // Three rings, eight drones each on average.
        Assert.Equal(24, launched.Count);
        var drones = EngineObject.FindObjectsByType<WingChildAttack>();
        Assert.All(drones, d => Assert.False(d.isRotake));
        // The loop ended at about 7.3 s with no drone turned back; this wait crosses 7.35 s.
        // Drones destroyed meanwhile are filtered out below.
        scene.Host.RunSeconds(0.15f);
        Assert.All(drones.Where(d => d), d => Assert.True(d.isRotake));
    }

    [Fact]
    public void ADroneFixesItselfToTheGroundGrowsItsDamageOnTitansAndNeverHurtsAWingedGunRobot()
    {
        // Everyone stands 20 or more apart and the drone starts high above, which leaves the
        // contacts to the calls below.
        var robot = Robot(-20);
        var otherRobot = Robot(-40);
        var gunman = scene.Gunman(20);
        var ragdoll = scene.Ragdoll(40);
        var drone = Runtime.Current.Templates.Instantiate(GunDamContent.Drone, new Vector3(0, 30, 0), Quaternion.Identity)!.GetComponent<WingChildAttack>()!;
        scene.Host.RunFrame();
        var ground = EngineObject.FindObjectsByType<Collider2D>().First(c => c.CompareTag(Bullet.GroundTag));

        drone.HitTarget(ground);
        Assert.Single(drone.GameObject.GetComponents<FixedJoint2D>());

        var robotHealth = Chest(robot).GetComponent<BodyPath>()!.currentState.curentHealth;
        var seen = new List<int>();
        // Damage starts at 10 and is multiplied by five on each gunman hit: 10, 50, 250, 1250.
        // Hits on the two robots and on the ragdoll leave it as it was, which is why a value
        // repeats after each of them.
        foreach (var limb in new[] { Chest(robot), Chest(gunman), Chest(otherRobot), Chest(gunman), Chest(ragdoll), Chest(gunman) })
        {
            drone.HitTarget(limb);
            seen.Add(drone.damage);
        }
        Assert.Equal([10, 50, 50, 250, 250, 1250], seen);
        Assert.Equal(robotHealth, Chest(robot).GetComponent<BodyPath>()!.currentState.curentHealth);
        Assert.Equal(robotHealth, Chest(otherRobot).GetComponent<BodyPath>()!.currentState.curentHealth);

        // The drone is given the robot as tfStart before it is called back, and it must let go of
        // the ground to return.
        drone.tfStart = robot.Transform;
        drone.Rotake();
        scene.Host.RunFrame();
        Assert.Empty(drone.GameObject.GetComponents<FixedJoint2D>());
    }

    [Fact]
    public void TheWingStrikeBlowsThreeTimesAndDropsChargesOnEveryTargetButWingedGunRobots()
    {
        // Five possible targets besides the ground: the striker, a second robot, a living ragdoll,
        // a dead one and another titan. Just the living ragdoll and the other titan may get a
        // charge, hence two per blow.
        var robot = Robot();
        Robot(-30);
        scene.Ragdoll(10);
        var dead = scene.Ragdoll(14);
        dead.isAlive = false;
        var other = scene.StandInTitan<TitanAction>(30);
        var strike = robot.controllAttack!.attackByWing!;
        strike.attackObj = DudGrenade();

        strike.Attack(robot.activeFly);
        var drops = new List<(float At, int Count)>();
        var last = 0;
        for (var t = 1 / 60f; t < 12.5f; t += 1 / 60f)
        {
            scene.Host.RunFrame();
            var now = EngineObject.FindObjectsByType<Grenade>().Count;
            // A blow shows as a rise in the number of grenades, and the duds stay, so the rise is
            // the number dropped in that frame.
            if (now > last) drops.Add((t, now - last));
            last = now;
        }

        Assert.Equal(3, drops.Count);
        Assert.All(drops, d => Assert.Equal(2, d.Count));
        // Blows fall at 1, 5 and 9 s, each allowed three frames either way.
        Assert.All(drops.Zip([1f, 5f, 9f]), p => Assert.InRange(p.First.At, p.Second - 0.05f, p.Second + 0.05f));
        var onTitan = EngineObject.FindObjectsByType<Grenade>().Where(g => Vector2.Distance(g.Transform.Position.ToVector2(), other.startPosition!.Position) < 0.5f);
        Assert.All(onTitan, g => Assert.Equal(1000, g.damage));
        Assert.Equal(ControllFly.Fly, robot.activeFly!.skeletonAnimation!.AnimationName);
    }

    [Fact]
    public void TheSwitchMakesTheShipAtTheViewsCentreAtTheRobotsXAndRemovesTheRobot()
    {
        View(new Vector2(0, 6));
        var robot = Robot(3);
        robot.controllAttack!.Switch();
        var cameraY = Camera.Main!.Transform.Position.Y;
        scene.Host.RunSeconds(SwitchGunDam.ShipSeconds - 0.05f);
        // The robot may drift while it switches, so its x is read just before the ship comes and
        // not at the call to Switch.
        var x = robot.startPosition!.Position.X;
        scene.Host.RunFrames(6);

        Assert.False(robot);
        var ship = EngineObject.FindObjectsByType<SpaceShipCtrl>().Single();
        Assert.InRange(ship.Transform.Position.X, x - 0.5f, x + 0.5f);
        Assert.InRange(ship.Transform.Position.Y, cameraY - 0.1f, cameraY + 0.1f);
        // The ship arrives with its collider off.
        Assert.False(ship.GetComponent<Collider2D>()!.Enabled);
        Assert.DoesNotContain(TitanScene.Hud.currentTitan, t => t is GunDamMonster);
    }

    [Fact]
    public void ARagdollTouchingTheShipIsFlungToTheLeft()
    {
        var ragdoll = scene.Ragdoll(0);
        // The ship is put 40 units away so that the ragdoll is touched by the direct trigger call
        // and not by an overlap in the world.
        var ship = Runtime.Current.Templates.Instantiate(GunDamContent.Ship, new Vector3(40, 8, 0), Quaternion.Identity)!.GetComponent<SpaceShipCtrl>()!;
        scene.Host.RunFrame();
        var chest = Chest(ragdoll);
        ship.OnTriggerEnter2D(chest);
        scene.Host.RunFrames(2);
        Assert.True(chest.AttachedRigidbody!.Velocity.X < -5, $"flung left, at {chest.AttachedRigidbody.Velocity.X}");
    }

    [Fact]
    public void TheSwitchBackDuringAVolleyEndsItWithTheShipAndDropsARobotThatTakesItsCollidersBackNearTheViewsCentre()
    {
        View(new Vector2(0, 6));
        // Gives the volley something to aim at.
        scene.Ragdoll(8);
        var ship = Runtime.Current.Templates.Instantiate(GunDamContent.Ship, new Vector3(0, 6, 0), Quaternion.Identity)!.GetComponent<SpaceShipCtrl>()!;
        scene.Host.RunFrame();
        ship.BtnAction1();
        scene.Host.RunSeconds(1);
        Assert.NotEmpty(EngineObject.FindObjectsByType<HomingMissile>());
        ship.BtnAction2();
        // Both buttons go at once, in the same call, so a second press cannot follow while the
        // switch is running.
        Assert.False(ship.btn1!.GameObject.ActiveSelf || ship.btn2!.GameObject.ActiveSelf);
        Assert.NotNull(ship.blackHoldIns);

        scene.Host.RunSeconds(SpaceShipCtrl.RobotSeconds + 0.05f);
        var dropped = EngineObject.FindObjectsByType<GunDamMonster>().Single();
        Assert.All(dropped.GetComponentsInChildren<Collider2D>(includeInactive: true), c => Assert.False(c.Enabled));
        // The extra 0.05 s from the wait above carries over, so this ends just past
        // RemovalSeconds, counted from the button.
        scene.Host.RunSeconds(SpaceShipCtrl.RemovalSeconds - SpaceShipCtrl.RobotSeconds);
        Assert.False(ship);
        int ShipMissiles() => EngineObject.FindObjectsByType<HomingMissile>().Count(m => m.CompareTag(GunDamMonster.FamilyTag));
        var left = ShipMissiles();
        scene.Host.RunSeconds(1);
        // Missiles in flight may still burst, so the count may fall; a rise would mean the volley
        // outlived its ship.
        Assert.True(ShipMissiles() <= left, "no salvo after the ship went");

        var body = dropped.startPosition!;
        // CheckGunInstance leaves the robot once it has landed. The wait gives it up to 300 frames
        // and fails the test if it is still there.
        Assert.True(scene.Host.RunUntil(() => dropped.GetComponent<CheckGunInstance>() == null, 60 * 5));
        // The view was centred at a height of 6, so the robot has to be below 6 plus the band when
        // its colliders return.
        Assert.True(body.Position.Y < 6 + CheckGunInstance.LandingBand, $"the colliders came back at {body.Position.Y}");
        Assert.All(dropped.GetComponentsInChildren<Collider2D>(includeInactive: true), c => Assert.True(c.Enabled));
        Assert.Equal(ControllFly.Idle, dropped.activeFly!.skeletonAnimation!.AnimationName);
    }
}
