using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Drives this body towards an offset and angle relative to the connected body (or the world) with at most
/// <see cref="MaxForce"/> newtons and <see cref="MaxTorque"/> N·m (defaults 10000). By default the offset is the one when made.
/// </summary>
public sealed class RelativeJoint2D : Joint2D
{
    private float maxForce = 10000;
    private float maxTorque = 10000;
    private bool autoConfigureOffset = true;
    private Vector2 linearOffset;
    private float angularOffset;

    public float MaxForce
    {
        get => maxForce;
        set
        {
            maxForce = Math.Max(0, value);
            if (Native is MotorJoint m) m.MaxForce = maxForce;
        }
    }

    public float MaxTorque
    {
        get => maxTorque;
        set
        {
            maxTorque = Math.Max(0, value);
            if (Native is MotorJoint m) m.MaxTorque = maxTorque;
        }
    }

    public bool AutoConfigureOffset
    {
        get => autoConfigureOffset;
        set => autoConfigureOffset = value;
    }

    /// <summary>Target position of this body in the connected body's local space, metres.</summary>
    public Vector2 LinearOffset
    {
        get => linearOffset;
        set
        {
            linearOffset = value;
            autoConfigureOffset = false;
            if (Native is MotorJoint m) m.LinearOffset = value.ToAether();
        }
    }

    /// <summary>Target angle of this body relative to the connected body, degrees.</summary>
    public float AngularOffset
    {
        get => angularOffset;
        set
        {
            angularOffset = value;
            autoConfigureOffset = false;
            if (Native is MotorJoint m) m.AngularOffset = value * Mathf.Deg2Rad;
        }
    }

    private protected override Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        if (autoConfigureOffset)
        {
            linearOffset = other.GetLocalPoint(own.Position).ToNumerics();
            angularOffset = (own.Rotation - other.Rotation) * Mathf.Rad2Deg;
        }
        return new MotorJoint(other, own)
        {
            LinearOffset = linearOffset.ToAether(),
            AngularOffset = angularOffset * Mathf.Deg2Rad,
            MaxForce = maxForce,
            MaxTorque = maxTorque,
        };
    }
}
