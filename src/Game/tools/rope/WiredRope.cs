using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// The wire: a distance joint that limits only the largest distance, the anchors' distance when it is made, so the ends
/// come together freely and the wire goes slack; it breaks at <see cref="Rope.breakForce"/> of force or torque.
/// </summary>
public class WiredRope : Rope
{
    public override void SetupRope(Rigidbody2D start, Vector2 startPoint, Rigidbody2D end, Vector2 endPoint, GameObject? pin) =>
        Tie<DistanceJoint2D>(start, startPoint, end, endPoint, pin, joint =>
        {
            joint.MaxDistanceOnly = true;
            joint.BreakForce = joint.BreakTorque = breakForce;
        });
}
