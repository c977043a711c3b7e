using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>What an effector pushes: the body at its centre of mass, or each collider at its own position.</summary>
public enum EffectorForceTarget2D
{
    Rigidbody,
    Collider,
}

/// <summary>
/// Pushes the dynamic bodies that touch the colliders of its object (usually one trigger) every physics step:
/// <see cref="ForceMagnitude"/> newtons along <see cref="ForceAngle"/> degrees (relative to the object's angle unless
/// <see cref="UseGlobalAngle"/>), plus a random ± <see cref="ForceVariation"/>, and slows them by
/// <see cref="Drag"/> and <see cref="AngularDrag"/> (1/s). Only layers in <see cref="ColliderMask"/> are pushed.
/// </summary>
public sealed class AreaEffector2D : Component
{
    public float ForceAngle;
    public bool UseGlobalAngle;
    public float ForceMagnitude;
    public float ForceVariation;
    public float Drag;
    public float AngularDrag;
    public EffectorForceTarget2D ForceTarget;
    public int ColliderMask = Physics2D.AllLayers;

    private readonly List<Collider2D> ownColliders = [];
    private readonly HashSet<Rigidbody2D> pushed = [];

    protected override void OnEnable() => Runtime.Current.Physics.AddEffector(this);

    protected override void OnDisable() => Runtime.Current.Physics.RemoveEffector(this);

    internal void Apply(float dt)
    {
        var degrees = UseGlobalAngle ? ForceAngle : ForceAngle + Transform.Angle2D;
        var direction = Mathf.Rotate(Vector2.UnitX, degrees);
        ownColliders.Clear();
        GameObject.GetComponents(ownColliders);
        pushed.Clear();
        foreach (var own in ownColliders)
        {
            if (!own.IsActiveAndEnabled) continue;
            foreach (var pair in own.Pairs)
            {
                if (!pair.IsTouching) continue;
                var other = pair.Other(own);
                var rb = other.AttachedRigidbody;
                if (rb == null || rb.BodyType != RigidbodyType2D.Dynamic || (ColliderMask & (1 << other.GameObject.Layer)) == 0) continue;
                Push(rb, other, direction, dt);
            }
        }
    }

    private void Push(Rigidbody2D rb, Collider2D other, Vector2 direction, float dt)
    {
        var magnitude = ForceMagnitude;
        if (ForceVariation != 0) magnitude += Runtime.Current.Random.Range(-ForceVariation, ForceVariation);
        if (ForceTarget == EffectorForceTarget2D.Collider)
        {
            rb.AddForceAtPosition(direction * magnitude, other.Transform.Position.ToVector2());
        }
        else if (pushed.Add(rb))
        {
            rb.AddForce(direction * magnitude);
        }
        else
        {
            return;
        }
        if (Drag > 0) rb.Velocity *= 1 / (1 + dt * Drag);
        if (AngularDrag > 0) rb.AngularVelocity *= 1 / (1 + dt * AngularDrag);
    }
}
