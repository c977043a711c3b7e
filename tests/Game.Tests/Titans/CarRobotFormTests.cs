/*
 * Plays the handover between the robot and the car in both directions and checks its order and
 * timing. A transformation removes the robot, a hole in the sky brings the car, and the car in
 * turn falls into a hole and leaves a new robot. Scene.Switch turns the automatic fight on, while
 * other tests start the same steps by button, panel or direct call. Many waits are built from the
 * game's own delay constants with a small margin, so changing a constant moves the check with it.
 * Titans, Cars and Robots query the running game at each read and hold no state.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The car robot's two forms replacing each other through black holes: the grow-in, the transformation by button and under the panel, the car's own routine and buttons, and the automatic cycle.</summary>
public sealed class CarRobotFormTests : IDisposable
{
    private readonly TitanScene scene = new();

    public CarRobotFormTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Counts the HUD's list and not the scene. A car standing alone leaves it at 0, so the cycle
    /// test has to track cars separately.
    /// </summary>
    private static int Titans => TitanScene.Hud.currentTitan.Count;

    private static List<CarOptimus> Cars => EngineObject.FindObjectsByType<CarOptimus>();

    private static List<TitanOptimus> Robots => EngineObject.FindObjectsByType<TitanOptimus>();

    [Fact]
    public void InTheAutomaticFightTheRobotBecomesTheCarAndTheCarTheRobotAgain()
    {
        scene.Switch.IsActive = true;
        var first = scene.Titan<TitanOptimus>(CarRobotContent.TitanName, 0);
        var states = new List<(int Titans, int Cars)>();
        for (var frame = 0; frame < 60 * 45; frame++)
        {
            scene.Host.RunFrame();
            var state = (Titans, Cars.Count);
            // Records a pair only when it differs from the last one, which shrinks 2700 frames to
            // the order of events.
            if (states.Count == 0 || states[^1] != state) states.Add(state);
        }
        // Read in order: the robot, nobody, the car with nothing on the HUD's list, a listed titan
        // while the car still stands, and that titan alone.
        Assert.Equal([(1, 0), (0, 0), (0, 1), (1, 1), (1, 0)], states);
        // The first robot must be gone for good, so the single robot found below is a new one.
        Assert.False(first.GameObject);
        Assert.True(Robots.Single().isAction1, "the new robot rose again by itself and is attacking");
    }

    [Fact]
    public void ASpawnedRobotGrowsInOverTwoSecondsWithItsGravityHeldUntilThen()
    {
        var spawner = new GameObject("spawner").AddComponent<TestIntanceTitan>();
        spawner.Transform.Position = new Vector3(0, 6, 0);
        spawner.titanOptimus = CarRobotContent.TitanName;
        scene.Host.RunSeconds(TestIntanceTitan.SpawnDelay + 0.05f);
        var robot = Robots.Single();
        // Collected while the robot is still tiny, so the same bodies are checked during the
        // growth and after it.
        var limbs = robot.GetComponentsInChildren<BodyPath>().Select(l => l.GetComponent<Rigidbody2D>()!).ToList();
        Assert.True(robot.Transform.LocalScale.X < 0.05f);

        scene.Host.RunSeconds(1);
        // Growth is even over two seconds: about 1.05 s after spawning the scale is near 1.05 / 2
        // = 0.525, inside the tolerance of 0.03.
        Assert.Equal(0.5f, robot.Transform.LocalScale.X, 0.03f);
        Assert.All(limbs, body => Assert.Equal(0, body.GravityScale));
        // With gravity held at 0, the robot has not sunk from the spawner's position while
        // growing.
        Assert.Equal(new Vector3(0, 6, 0), robot.Transform.Position);

        // Brings the time since spawning to about 2.1 s, just past the two seconds of growth.
        scene.Host.RunSeconds(1.05f);
        Assert.InRange(robot.Transform.LocalScale.X, 0.98f, 1f);
        Assert.All(limbs, body => Assert.Equal(1, body.GravityScale));
        Assert.True(robot.startPosition!.Velocity.X < -5, "grown, it is thrown to the left");
        Assert.False(spawner.GameObject);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("panel")]
    public void TheTransformationRemovesTheRobot3Point5SecondsAfterItBeganAndACarComesOutOfTheSky(string how)
    {
        var robot = scene.Titan<TitanOptimus>(CarRobotContent.TitanName, 0);
        var panel = new GameObject("panel").AddComponent<UiControllTitan>();
        scene.Host.RunFrame();
        var transformation = robot.controlling!.tranformOptimus!;
        if (how == "button")
        {
            robot.ActionBtn3();
        }
        else
        {
            // The panel's click acts on currentCount for the titan it was given, so both are set
            // first; a count of 3 leads to the same transformation as ActionBtn3.
            panel.SetTitanCtrl(robot);
            panel.currentCount = 3;
            panel.OnClickAttack();
        }
        // The delays below count from the start of the transformation and not from the press, so
        // the test first waits for that start, for at most five seconds.
        Assert.True(scene.Host.RunUntil(() => transformation.isTransforming, 60 * 5));
        var limb = robot.startPosition!.GetComponent<Collider2D>()!;

        scene.Host.RunSeconds(SwitchTranformOptimus.FallDelay + 0.05f);
        Assert.True(limb.IsTrigger, "the robot falls through the ground");
        Assert.All(robot.GetComponentsInChildren<BtnClickAction>(includeInactive: true), b => Assert.False(b.GameObject.ActiveSelf));
        // Stops 0.05 s before RemovalDelay, where the robot must still exist; the next 0.1 s ends
        // 0.05 s after it, where it must be gone.
        scene.Host.RunSeconds(SwitchTranformOptimus.RemovalDelay - SwitchTranformOptimus.FallDelay - 0.1f);
        Assert.True(robot.GameObject);
        scene.Host.RunSeconds(0.1f);
        Assert.False(robot.GameObject);
        Assert.Equal(0, Titans);
        if (how == "panel") Assert.False(panel.GameObject.ActiveSelf);

        scene.Host.RunSeconds(InstanceCar.SpawnDelay + 0.05f);
        var car = Cars.Single();
        Assert.True(car.Transform.Position.Y > 3, "the car drops out of the sky");
    }

    [Fact]
    public void TheCarsRoutineRunsOnceBesideAVolleyFiredByHandAndEndsWithTheCarAndTheNewRobot()
    {
        scene.Ragdoll(-6);
        var car = scene.Car(4);
        var volley = car.controllerAttack!.attackByMissle!;
        car.BtnAction1();
        Assert.False(car.btn1!.GameObject.ActiveSelf);
        scene.Switch.IsActive = true;
        scene.Host.RunSeconds(0.5f);
        // Off for one frame and on again gives the car a second start signal while its routine is
        // under way, and the routine must not start over.
        scene.Switch.IsActive = false;
        scene.Host.RunFrame();
        scene.Switch.IsActive = true;
        scene.Host.RunSeconds(TitanSecondForm.AutoVolleyDelay);
        // One volley comes from the button and is still running, the other from the routine.
        Assert.Equal(2, volley.RunningVolleys);

        scene.Host.RunSeconds(TitanSecondForm.AutoSwitchDelay);
        Assert.True(car.switching);
        Assert.False(car.btn1.GameObject.ActiveSelf, "the buttons stay hidden once the switch back has begun");
        Assert.True(scene.Host.RunUntil(() => EngineObject.FindObjectsByType<TestIntanceTitan>().Count == 1, 60 * 3), "the sky hole opens with its spawner");
        // The spawner appears before the car is gone, so for a while the car stands beside it and
        // the HUD lists no titan.
        Assert.True(car.GameObject);
        Assert.Equal(0, Titans);
        Assert.True(scene.Host.RunUntil(() => !car.GameObject, 60 * 2));
        // Missiles still in flight from the two volleys must have gone by the time the car has.
        Assert.DoesNotContain(EngineObject.FindObjectsByType<HomingMissile>(), m => m.GameObject.Name == CarRobotEffects.Missile);
        Assert.Equal(1, Titans);
    }

    [Fact]
    public void TheVolleyButtonHidesBothButtonsForFiveSeconds()
    {
        var car = scene.Car(0);
        car.BtnAction1();
        // Checks 0.1 s before and 0.1 s after the buttons are due back.
        scene.Host.RunSeconds(TitanSecondForm.ButtonsBackSeconds - 0.1f);
        Assert.False(car.btn2!.GameObject.ActiveSelf);
        scene.Host.RunSeconds(0.2f);
        Assert.True(car.btn1!.GameObject.ActiveSelf && car.btn2.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(-2.2f)]
    [InlineData(2.2f)]
    public void ARagdollTouchingTheCarIsFlungToTheLeftWhicheverSideItTouches(float side)
    {
        var car = scene.Car(0);
        scene.Host.RunSeconds(0.5f);
        var ragdoll = scene.Ragdoll(car.Transform.Position.X + side);
        scene.Host.RunFrames(3);
        Assert.True(ragdoll.Limb("chest").GetComponent<Rigidbody2D>()!.Velocity.X < -5);
    }

    [Fact]
    public void TheBlackHoleShotOpensItsHolesHalfASecondLaterWithoutGroundAndThrowsTheCarIn()
    {
        var car = scene.Car(0);
        // Wheels and muzzle position are taken before the shot, because the car is later thrown
        // and destroyed.
        var wheels = car.cars.Select(w => w!.GameObject.GetComponent<Rigidbody2D>()!).ToList();
        var gun = car.controllerAttack!.tranformBody!;
        var from = gun.Transform.Position;
        car.controllerAttack.CarTranform();
        scene.Host.RunSeconds(BulletCar.FlightSeconds - 0.05f);
        Assert.Empty(EngineObject.FindObjectsByType<BlackHoldDestroyAll>());
        scene.Host.RunSeconds(0.1f);
        var hole = EngineObject.FindObjectsByType<BlackHoldDestroyAll>().Single();
        Assert.True(hole.Transform.Position.X < from.X - 2, "the shot flew left, ahead of the car");
        Assert.Equal(from.Y, hole.Transform.Position.Y, 0.2f);
        var second = EngineObject.FindObjectsByType<TestIntanceTitan>().Single();
        // The spawner belongs to the second hole, which opens at a fixed offset from the one that
        // swallows the car.
        Assert.Equal(hole.Transform.Position.ToVector2() + BlackHoldInCar.SecondHoleOffset, second.Transform.Position.ToVector2());

        scene.Host.RunSeconds(CarTranformBody.WheelsDelay);
        Assert.All(wheels, w => Assert.Equal(CarTranformBody.HeavyWheel, w.Mass));
        Assert.True(scene.Host.RunUntil(() => !car.GameObject, 60 * 5), "thrown at the hole, the car falls in");
        Assert.Single(Robots);
    }
}
