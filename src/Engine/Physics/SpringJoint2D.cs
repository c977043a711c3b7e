using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A spring between the anchors: rest length <see cref="LengthJoint2D.Distance"/> metres (by default the distance when made),
/// <see cref="Frequency"/> Hz (default 1; 0 is rigid) and <see cref="DampingRatio"/> (default 0). A rest length of
/// (almost) zero holds the anchors together as a pin.
/// </summary>
public sealed class SpringJoint2D : LengthJoint2D
{
    private float frequency = 1;
    private float dampingRatio;

    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = Math.Max(0, value);
            if (Native is DistanceJoint d) d.Frequency = frequency;
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = Math.Max(0, value);
            if (Native is DistanceJoint d) d.DampingRatio = dampingRatio;
        }
    }

    private protected override Joint CreateWithLength(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor, float length) =>
        new DistanceJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true)
        {
            Length = length,
            Frequency = frequency,
            DampingRatio = dampingRatio,
        };

    private protected override bool SetLength(Joint joint, float length)
    {
        if (joint is not DistanceJoint spring) return false;
        spring.Length = length;
        Wake(joint);
        return true;
    }
}
