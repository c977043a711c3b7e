using Engine;

namespace Game.Tools;

/// <summary>
/// A thruster: while switched on and outside build mode its body moves along the thruster's right axis at
/// <see cref="pushForce"/> × frame time (the other way when flipped) and its flame shows. Mounted, it keeps its angle
/// and still collides with its own group.
/// </summary>
public class ThrusterPush : PoweredBuilding, IUpdatable
{
    /// <summary>Speed factor: the body's speed is this × the frame time along the right axis; 0 unless the template sets it.</summary>
    public float pushForce;

    /// <summary>The flame, shown while on.</summary>
    public GameObject? effectForce;

    public void Update()
    {
        var body = GetComponent<Rigidbody2D>();
        if (isPush && PowerButton.MayAct(body)) body.Velocity = PowerButton.Facing(Transform, Transform.Right) * pushForce * Time.DeltaTime;
    }

    protected override void ShowState()
    {
        if (effectForce.Exists()) effectForce.SetActive(isPush);
    }

    /// <summary>No turning on its joint, collisions with the group kept, a fully damped suspension.</summary>
    protected override void Configure(WheelJoint2D joint)
    {
        if (rb2D.Exists()) rb2D.Constraints = RigidbodyConstraints2D.FreezeRotation;
        joint.EnableCollision = true;
        joint.Suspension = joint.Suspension with { DampingRatio = 1 };
    }
}
