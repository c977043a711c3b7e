/*
 * Tracks a single held body: KeepHold stores it, and UnHold releases it and notifies its
 * IGrabableObject.
 */
using Engine;

namespace Game.Shell;

/// <summary>Temporary stand-in for the grab tool until it lands; same member names.</summary>
public class InteractorController : Singleton<InteractorController>
{
    public bool holding;
    public Rigidbody2D? holdingObject;
    public bool keepHoldObject;

    public void KeepHold(Rigidbody2D body)
    {
        holdingObject = body;
        keepHoldObject = true;
    }

    public void UnHold(Rigidbody2D? body)
    {
        holdingObject = body;
        // A null body only clears holdingObject; both flags keep their values.
        if (body == null) return;
        keepHoldObject = false;
        holding = false;
        // EndGrab runs with both flags already false but holdingObject still set.
        body.GetComponent<IGrabableObject>()?.EndGrab(body.Position);
        holdingObject = null;
    }
}
