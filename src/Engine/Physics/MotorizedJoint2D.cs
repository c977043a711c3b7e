using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Engine;

/// <summary>
/// Base of the joints with a motor that turns the bodies about each other: <see cref="UseMotor"/> (default off) and
/// <see cref="Motor"/> (default speed 0 °/s, torque up to 10,000 N·m). Changes apply at once and wake both bodies.
/// </summary>
public abstract class MotorizedJoint2D : Joint2D
{
    private bool useMotor;
    private JointMotor2D motor = new(0, 10000);

    public bool UseMotor
    {
        get => useMotor;
        set
        {
            useMotor = value;
            Apply();
        }
    }

    public JointMotor2D Motor
    {
        get => motor;
        set
        {
            motor = value;
            Apply();
        }
    }

    /// <summary>Writes the settings that change without remaking the joint into the library joint, then wakes both bodies.</summary>
    private protected void Apply()
    {
        if (Native is not { } joint) return;
        Configure(joint);
        joint.BodyA.Awake = true;
        joint.BodyB.Awake = true;
    }

    /// <summary>Writes the settings that change without remaking the joint, the motor's among them, into <paramref name="joint"/>.</summary>
    private protected abstract void Configure(Joint joint);
}
