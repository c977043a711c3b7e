using Engine;

namespace Game.Items;

/// <summary>
/// Turns its own body at a constant rate whatever pushes it: every frame the angle <see cref="r"/> grows by
/// <see cref="rotateSpeed"/> degrees a second and the body is turned to that absolute angle over the next physics step.
/// </summary>
public sealed class RotateAroundPoint : Component, IUpdatable
{
    /// <summary>Its own body, taken when it starts.</summary>
    [NoCopy] public Rigidbody2D? rb;

    /// <summary>Degrees per second; default 10.</summary>
    public float rotateSpeed = 10;

    /// <summary>The current angle, degrees; starts at 0.</summary>
    public float r;

    public void Update()
    {
        r += Time.DeltaTime * rotateSpeed;
        rb?.MoveRotation(r);
    }

    protected override void Start() => rb = GetComponent<Rigidbody2D>();
}
