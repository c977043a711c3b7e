using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Keeps the anchors <see cref="Distance"/> metres apart (by default the distance when made); with
/// <see cref="MaxDistanceOnly"/> they may come closer, as on a rope. A distance of (almost) zero is a pin.
/// </summary>
public sealed class DistanceJoint2D : Joint2D
{
    /// <summary>Lengths below this, metres, make a pin instead (a zero-length rod has no direction).</summary>
    public const float MinLength = 0.005f;

    private float distance = 1;
    private bool autoConfigureDistance = true;
    private bool maxDistanceOnly;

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

    public bool MaxDistanceOnly
    {
        get => maxDistanceOnly;
        set
        {
            maxDistanceOnly = value;
            Remake();
        }
    }

    private protected override Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        if (autoConfigureDistance) distance = Vector2.Distance(ownAnchor, otherAnchor);
        if (distance < MinLength) return Pin(own, other, ownAnchor, otherAnchor);
        if (maxDistanceOnly)
            return new RopeJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true) { MaxLength = distance };
        return new DistanceJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true) { Length = distance };
    }
}
