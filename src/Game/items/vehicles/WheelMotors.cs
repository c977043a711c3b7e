using Engine;

namespace Game.Items;

/// <summary>
/// Runs and stops wheel motors with speeds counted clockwise, the way a wheel rolling to the right turns (degrees
/// per second): a positive speed drives a vehicle towards +x. The wheel joint's own motor counts counter-clockwise.
/// </summary>
internal static class WheelMotors
{
    /// <summary>Switches the motor of <paramref name="wheel"/> on at <paramref name="clockwiseSpeed"/> with up to <paramref name="torque"/>.</summary>
    public static void Run(WheelJoint2D wheel, float clockwiseSpeed, float torque)
    {
        wheel.Motor = new JointMotor2D(-clockwiseSpeed, torque);
        wheel.UseMotor = true;
    }

    /// <summary>Switches the motor of every existing wheel off.</summary>
    public static void StopAll(WheelJoint2D?[] wheels)
    {
        foreach (var wheel in wheels)
            if (wheel.Exists()) wheel.UseMotor = false;
    }
}
