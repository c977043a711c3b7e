namespace Engine;

/// <summary>Angle limits of a hinge in degrees, relative to the angle at which the joint was made.</summary>
public record struct JointAngleLimits2D(float Min, float Max);

/// <summary>A joint motor: target speed in degrees per second and the largest torque it may use, N·m.</summary>
public record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);

/// <summary>A wheel's suspension: spring frequency in Hz (default 2), damping ratio (default 0.7) and the world angle it moves along in degrees (default 90).</summary>
public record struct JointSuspension2D(float Frequency, float DampingRatio, float Angle);

/// <summary>Where a hinge is relative to its limits.</summary>
public enum JointLimitState2D
{
    Inactive,
    LowerLimit,
    UpperLimit,
    EqualLimits,
}
