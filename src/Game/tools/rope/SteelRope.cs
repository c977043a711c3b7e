using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The steel rope: a distance joint that holds the anchors at exactly <see cref="distance"/>, their distance when it
/// is set up; it breaks at <see cref="Rope.breakForce"/> of force or torque.
/// </summary>
public class SteelRope : Rope
{
    /// <summary>The length the rope holds, world units.</summary>
    public float distance;

    public override void SetupRope(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin) =>
        Tie<DistanceJoint2D>(start, startPoint, end, endPoint, pin, joint =>
        {
            distance = Vector2.Distance(startPoint, endPoint);
            joint.Distance = distance;
            joint.BreakForce = joint.BreakTorque = breakForce;
        });
}
