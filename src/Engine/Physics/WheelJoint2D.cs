using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A wheel: the connected body turns freely about the connected anchor and slides on a spring along the suspension
/// angle (world degrees when made); an optional motor turns it (degrees per second, counter-clockwise positive).
/// Put it on the chassis with the wheel as the connected body.
/// </summary>
public sealed class WheelJoint2D : MotorizedJoint2D
{
    private JointSuspension2D suspension = new(Frequency: 2, DampingRatio: 0.7f, Angle: 90);

    public JointSuspension2D Suspension
    {
        get => suspension;
        set
        {
            var remake = value.Angle != suspension.Angle;
            suspension = value;
            if (remake) Remake();
            else Apply();
        }
    }

    /// <summary>Suspension travel along its axis, metres.</summary>
    public float JointTranslation => Wheel?.JointTranslation ?? 0;

    /// <summary>Wheel speed relative to the chassis, degrees per second.</summary>
    public float JointSpeed => Wheel is { } w ? w.JointSpeed * Mathf.Rad2Deg : 0;

    private WheelJoint? Wheel => Native as WheelJoint;

    private protected override Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        var axis = Mathf.Rotate(Vector2.UnitX, suspension.Angle);
        var wheel = new WheelJoint(own, other, otherAnchor.ToAether(), axis.ToAether(), useWorldCoordinates: true);
        Configure(wheel);
        return wheel;
    }

    private protected override void Configure(Joint joint)
    {
        var w = (WheelJoint)joint;
        w.Frequency = suspension.Frequency;
        w.DampingRatio = suspension.DampingRatio;
        w.MotorEnabled = UseMotor;
        w.MotorSpeed = Motor.MotorSpeed * Mathf.Deg2Rad;
        w.MaxMotorTorque = Motor.MaxMotorTorque;
    }
}
