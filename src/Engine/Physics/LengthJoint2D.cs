using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Base of the joints that hold their anchors a length apart: <see cref="Distance"/> in metres (default 1, or the
/// distance when made while <see cref="AutoConfigureDistance"/> is on); below <see cref="MinLength"/> the joint is a pin.
/// </summary>
public abstract class LengthJoint2D : Joint2D
{
    /// <summary>Lengths below this, metres, make a pin instead (a zero-length rod has no direction).</summary>
    public const float MinLength = 0.005f;

    private float distance = 1;
    private bool autoConfigureDistance = true;

    /// <summary>Setting it switches <see cref="AutoConfigureDistance"/> off.</summary>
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

    private protected sealed override Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        if (autoConfigureDistance) distance = Vector2.Distance(ownAnchor, otherAnchor);
        return distance < MinLength ? Pin(own, other, ownAnchor, otherAnchor) : CreateWithLength(own, other, ownAnchor, otherAnchor, distance);
    }

    /// <summary>Makes the library joint holding the anchors (world space) <paramref name="length"/> metres apart.</summary>
    private protected abstract Joint CreateWithLength(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor, float length);
}
