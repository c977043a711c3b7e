using Engine;

namespace Game.Items;

/// <summary>
/// The roly-poly toy: every frame its horizontal speed is the input's horizontal axis (A/D or the arrow keys) ×
/// <see cref="moveSpeed"/>, its vertical speed kept, and it leans against its motion by ten degrees per unit of speed,
/// at most <see cref="maxRotationAngle"/>. Without a key held it stands upright and does not slide; every toy in the
/// world answers the keys at once.
/// </summary>
public class RolyPolyToy : Component, IUpdatable
{
    /// <summary>Degrees of lean per unit of horizontal speed.</summary>
    public const float LeanPerSpeed = 10f;

    /// <summary>Horizontal speed at a full axis, units a second; default 5.</summary>
    public float moveSpeed = 5f;

    /// <summary>Steepest lean, degrees; default 30.</summary>
    public float maxRotationAngle = 30f;

    [NoCopy] private Rigidbody2D? rb;

    protected override void Start() => rb = GetComponent<Rigidbody2D>();

    public void Update()
    {
        if (!rb.Exists()) return;
        var velocity = rb.Velocity;
        velocity.X = Input.State.HorizontalAxis * moveSpeed;
        rb.Velocity = velocity;
        rb.Rotation = -Math.Clamp(velocity.X * LeanPerSpeed, -maxRotationAngle, maxRotationAngle);
    }
}
