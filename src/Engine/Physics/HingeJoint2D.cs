using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A pin between two bodies at the anchors, with optional angle limits and a motor. Angles are in degrees:
/// <see cref="JointAngle"/> is this body's turn relative to the connected body since the joint was made, counter-clockwise positive.
/// </summary>
public sealed class HingeJoint2D : MotorizedJoint2D
{
    private bool useLimits;
    private JointAngleLimits2D limits = new(0, 360);

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            Apply();
        }
    }

    public JointAngleLimits2D Limits
    {
        get => limits;
        set
        {
            limits = value;
            Apply();
        }
    }

    public float JointAngle => Hinge is { } h ? h.JointAngle * Mathf.Rad2Deg : 0;

    /// <summary>Turning speed of this body relative to the connected body, degrees per second.</summary>
    public float JointSpeed => Hinge is { } h ? h.JointSpeed * Mathf.Rad2Deg : 0;

    public float ReferenceAngle => Hinge is { } h ? h.ReferenceAngle * Mathf.Rad2Deg : 0;

    /// <summary>Torque the motor applied in the last step, N·m.</summary>
    public float MotorTorque => Hinge is { } h ? h.GetMotorTorque(1 / Runtime.Current.Physics.LastStepSeconds) : 0;

    public JointLimitState2D LimitState
    {
        get
        {
            if (!useLimits || Hinge == null) return JointLimitState2D.Inactive;
            const float slop = 0.5f;
            if (MathF.Abs(limits.Max - limits.Min) < slop) return JointLimitState2D.EqualLimits;
            var angle = JointAngle;
            if (angle <= limits.Min + slop) return JointLimitState2D.LowerLimit;
            return angle >= limits.Max - slop ? JointLimitState2D.UpperLimit : JointLimitState2D.Inactive;
        }
    }

    private RevoluteJoint? Hinge => Native as RevoluteJoint;

    private protected override Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        var hinge = new RevoluteJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true);
        Configure(hinge);
        return hinge;
    }

    private protected override bool SetLocalAnchors(Joint joint, Vector2 ownLocal, Vector2 otherLocal)
    {
        var h = (RevoluteJoint)joint;
        h.LocalAnchorB = ownLocal.ToAether();
        h.LocalAnchorA = otherLocal.ToAether();
        h.BodyA.Awake = true;
        h.BodyB.Awake = true;
        return true;
    }

    private protected override void Configure(Joint joint)
    {
        var h = (RevoluteJoint)joint;
        h.LimitEnabled = useLimits;
        h.SetLimits(MathF.Min(limits.Min, limits.Max) * Mathf.Deg2Rad, MathF.Max(limits.Min, limits.Max) * Mathf.Deg2Rad);
        h.MotorEnabled = UseMotor;
        h.MotorSpeed = Motor.MotorSpeed * Mathf.Deg2Rad;
        h.MaxMotorTorque = Motor.MaxMotorTorque;
    }
}
