using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// Base of the joints that hold their anchors a length apart: <see cref="Distance"/> in metres (default 1, or the
/// distance when made while <see cref="AutoConfigureDistance"/> is on); below <see cref="MinLength"/> the joint is a pin.
/// A new length takes effect in the joint as it is (so a length changed every frame keeps the solver's state); only a
/// change to or from a pin makes the joint again.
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
            var length = Math.Max(0, value);
            var wasPin = distance < MinLength;
            distance = length;
            autoConfigureDistance = false;
            if (Native is { } joint && wasPin == length < MinLength && SetLength(joint, length)) return;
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

    /// <summary>Puts a new length (not a pin's) into the library joint made by <see cref="CreateWithLength"/>; false when it cannot.</summary>
    private protected abstract bool SetLength(Joint joint, float length);

    /// <summary>Wakes both bodies of a joint whose length changed, so that the change is felt at once.</summary>
    private protected static void Wake(Joint joint)
    {
        joint.BodyA.Awake = true;
        joint.BodyB.Awake = true;
    }
}
