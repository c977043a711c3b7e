using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>A weld: keeps the two bodies at their relative position and angle. <see cref="Frequency"/> 0 (default) is rigid; above 0 the angle springs at that many Hz.</summary>
public sealed class FixedJoint2D : Joint2D
{
    private float frequency;
    private float dampingRatio;

    public float Frequency
    {
        get => frequency;
        set
        {
            frequency = Math.Max(0, value);
            if (Native is WeldJoint w) w.FrequencyHz = frequency;
        }
    }

    public float DampingRatio
    {
        get => dampingRatio;
        set
        {
            dampingRatio = Math.Clamp(value, 0, 1);
            if (Native is WeldJoint w) w.DampingRatio = dampingRatio;
        }
    }

    private protected override Joint Create(Body own, Body other, Vector2 ownAnchor, Vector2 otherAnchor) =>
        new WeldJoint(other, own, otherAnchor.ToAether(), ownAnchor.ToAether(), useWorldCoordinates: true)
        {
            FrequencyHz = frequency,
            DampingRatio = dampingRatio,
        };
}
