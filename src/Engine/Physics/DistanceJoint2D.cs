using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Keeps the anchors <see cref="LengthJoint2D.Distance"/> metres apart (by default the distance when made); with
/// <see cref="MaxDistanceOnly"/> they may come closer, as on a rope. A distance of (almost) zero is a pin.
/// </summary>
public sealed class DistanceJoint2D : LengthJoint2D
{
    private bool maxDistanceOnly;

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set
        {
            maxDistanceOnly = value;
            Remake();
        }
    }

    private protected override Joint CreateWithLength(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor, float length)
    {
        if (maxDistanceOnly)
            return new RopeJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true) { MaxLength = length };
        return new DistanceJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true) { Length = length };
    }

    private protected override bool SetLength(Joint joint, float length)
    {
        switch (joint)
        {
            case RopeJoint rope:
                rope.MaxLength = length;
                break;
            case DistanceJoint rod:
                rod.Length = length;
                break;
            default:
                return false;
        }
        Wake(joint);
        return true;
    }
}
