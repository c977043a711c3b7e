using Engine;

namespace Game.Items;

/// <summary>
/// The catapult: charged from its pedal like a vehicle; released, its frame <see cref="bodyRb"/> is held along x
/// while the arm <see cref="VehicleAddTorque.body"/> is pushed along the catapult's −right axis by
/// <see cref="VehicleAddTorque.pushScale"/> × the charged speed, flinging what sits in its cup; after the charge's
/// seconds the frame is free again. It has no wheel motors to run.
/// </summary>
public class Catapult : VehicleAddTorque
{
    /// <summary>The catapult's frame, held still along x during a throw.</summary>
    public Rigidbody2D? bodyRb;

    public override void TouchUp()
    {
        isHolding = false;
        if (bodyRb.Exists()) bodyRb.Constraints |= RigidbodyConstraints2D.FreezePositionX;
        guide?.SetActive(false);
        if (body.Exists()) body.AddForce(-(pushScale * ChargedSpeed) * Transform.Right.ToVector2());
        Invoke(nameof(ShtopMotor), deltaHold);
    }

    /// <summary>The throw is over: the frame's constraints are all cleared.</summary>
    public override void ShtopMotor()
    {
        if (bodyRb.Exists()) bodyRb.Constraints = RigidbodyConstraints2D.None;
    }
}
