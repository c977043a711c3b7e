using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A spring between the anchors: rest length <see cref="Distance"/> metres (by default the distance when made),
/// <see cref="Frequency"/> Hz (default 1; 0 is rigid) and <see cref="DampingRatio"/> (default 0). A rest length of
/// (almost) zero holds the anchors together as a pin.
/// </summary>
public sealed class SpringJoint2D : Joint2D
{
    private float distance = 1;
    private bool autoConfigureDistance = true;
    private float frequency = 1;
    private float dampingRatio;

    public float Distance
    {
        get => distance;
        set
        {
            distance = Math.Max(0, value);
            autoConfigureDistance = false;
            Remake();
        }
    }

    public bool AutoConfigureDistance
    {
        get => autoConfigureDistance;
        set => autoConfigureDistance = value;
    }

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

    private protected override Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        if (autoConfigureDistance) distance = Vector2.Distance(ownAnchor, otherAnchor);
        if (distance < DistanceJoint2D.MinLength) return Pin(own, other, ownAnchor, otherAnchor);
        return new DistanceJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true)
        {
            Length = distance,
            Frequency = frequency,
            DampingRatio = dampingRatio,
        };
    }
}
