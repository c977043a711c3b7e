/*
 * Puts vehicles on a ground, presses their pedals with a simulated touch and checks what the hold
 * charges and what the release does. A test places a vehicle, lets it settle, puts a finger on the
 * pedal's screen point, then steps the host and reads the component's public state. Time moves
 * only while the host runs, so a release shows its effect only after a further frame. xUnit builds
 * a new instance for each case, so the scene is not shared between cases.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Testing;

namespace Game.Tests.Items.Machines;

/// <summary>The car, the truck and the catapult on a ground, driven by a finger on their pedals.</summary>
public sealed class VehicleTests : IDisposable
{
    private readonly ControlledItemsScene scene = new(groundTop: -1);

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The expected charge is half the seconds held, capped at 1: 0.5 s gives 0.25, 2 s gives 1 and
    /// 5 s still gives 1. The same number then serves as the fraction between least and greatest
    /// motor speed and as the seconds the wheels run.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    [InlineData(5f, 1f)]
    public void APedalHeldLongerChargesTheDriveUpToTwoSecondsAndTheWheelsRunForTheChargesSeconds(float held, float charge)
    {
        var car = ControlledItemsScene.Place(VehicleContent.Car, Vector2.Zero).GetComponent<VehicleAddTorque>()!;
        scene.Host.RunSeconds(0.5f);
        var finger = scene.Shell.Touches.Down(scene.Shell.Screen(ControlledItemsScene.PointOf(car.GameObject, "pedal")));
        scene.Host.RunSeconds(held);
        Assert.Equal(charge, car.deltaHold, 0.02f);
        // While the pedal is held the indicator's scale follows the charge instead of its
        // animator, which is switched back on at release.
        Assert.False(car.m_anim!.Enabled);
        Assert.Equal(car.minScale.X + (car.maxScale.X - car.minScale.X) * charge, car.m_anim.Transform.LocalScale.X, 0.02f);

        scene.Shell.Touches.Up(finger);
        scene.Host.RunFrame();
        var speed = car.MinTorque + (car.maxTorque - car.MinTorque) * charge;
        Assert.All(car.joints, wheel =>
        {
            Assert.True(wheel!.UseMotor);
            Assert.Equal(speed, wheel.Motor.MotorSpeed, speed * 0.03f);
            Assert.Equal(VehicleAddTorque.DriveTorque, wheel.Motor.MaxMotorTorque);
        });
        Assert.Equal(0, car.deltaHold);
        Assert.True(car.m_anim.Enabled);

        // The two checks bracket the stop by about 0.05 s on either side: for a charge of 0.25 the
        // motors still run at 0.2 s and are off at 0.3 s.
        scene.Host.RunSeconds(charge - 0.05f);
        Assert.True(car.joints[0]!.UseMotor);
        scene.Host.RunSeconds(0.1f);
        Assert.All(car.joints, wheel => Assert.False(wheel!.UseMotor));
        // Forwards is towards negative x, for the car as for the catapult's throw.
        Assert.True(car.Transform.Position.X < -0.5f * charge, $"the car stands at {car.Transform.Position.X}");
    }

    [Fact]
    public void WithoutItsIndicatorAVehicleNeverChargesDrivesAtItsLeastSpeedAndStopsAtOnce()
    {
        var car = ControlledItemsScene.Place(VehicleContent.Car, Vector2.Zero).GetComponent<VehicleAddTorque>()!;
        // Only the indicator goes. The pedal still answers, but two seconds of holding leave the
        // charge at 0, which means the least speed and a running time of zero.
        EngineObject.Destroy(car.m_anim!.GameObject);
        scene.Host.RunSeconds(0.5f);

        scene.HoldPedal(car.GameObject, 2);

        Assert.Equal(0, car.deltaHold);
        Assert.Equal(car.MinTorque, car.joints[0]!.Motor.MotorSpeed, 0.01f);
        scene.Host.RunFrame();
        Assert.All(car.joints, wheel => Assert.False(wheel!.UseMotor));
    }

    [Fact]
    public void AQuickTapThrowsTheCatapultsArmWithItsLeastPushAndFreesTheFrameAtOnce()
    {
        var catapult = ControlledItemsScene.Place(VehicleContent.Catapult, Vector2.Zero).GetComponent<Catapult>()!;
        scene.Host.RunSeconds(1);
        var rest = catapult.body!.Rotation;

        scene.Shell.Touches.Tap(scene.Host, scene.Shell.Screen(ControlledItemsScene.PointOf(catapult.GameObject, "pedal")));
        scene.Host.RunFrames(2);

        Assert.Equal(RigidbodyConstraints2D.None, catapult.bodyRb!.Constraints);
        scene.Host.RunSeconds(0.5f);
        Assert.True(catapult.body.Rotation - rest < 10, $"the arm turned {catapult.body.Rotation - rest}°");
    }

    [Fact]
    public void AFullThrowHoldsTheFrameForASecondAndFlingsWhatSitsInTheCupForwards()
    {
        var catapult = ControlledItemsScene.Place(VehicleContent.Catapult, Vector2.Zero).GetComponent<Catapult>()!;
        scene.Host.RunSeconds(1);
        var rest = catapult.body!.Rotation;
        // Taken after the arm has settled, because the cup's world position depends on the arm's
        // angle. The ball starts half a unit higher and has a second to drop in.
        var cup = catapult.body.Transform.TransformPoint(VehicleLooks.CatapultArm.Local(VehicleLooks.CatapultCup)).ToVector2();
        var ball = ControlledItemsScene.Place(ToyContent.Football, cup + new Vector2(0, 0.5f)).GetComponent<Rigidbody2D>()!;
        scene.Host.RunSeconds(1);

        var finger = scene.Shell.Touches.Down(scene.Shell.Screen(ControlledItemsScene.PointOf(catapult.GameObject, "pedal")));
        // Just over the two seconds that fill the charge, so the throw is a full one.
        scene.Host.RunSeconds(2.1f);
        scene.Shell.Touches.Up(finger);
        scene.Host.RunFrame();
        var frameX = catapult.bodyRb!.Position.X;

        scene.Host.RunSeconds(0.3f);
        Assert.InRange(catapult.body.Rotation - rest, VehicleTemplates.ArmSwing - 10, VehicleTemplates.ArmSwing + 10);
        Assert.True(ball.Velocity.X < -5, $"the ball flies at {ball.Velocity}");
        Assert.Equal(frameX, catapult.bodyRb.Position.X, 0.001f);
        // Together with the 0.3 s above this makes 1.05 s since the release, just past the second
        // for which the frame is held.
        scene.Host.RunSeconds(0.75f);
        Assert.Equal(RigidbodyConstraints2D.None, catapult.bodyRb.Constraints);
        scene.Host.RunSeconds(2);
        Assert.Equal(rest, catapult.body.Rotation, 3f);
    }
}
