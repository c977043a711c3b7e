using Engine;

namespace Game.Shell;

/// <summary>Sets its body's rotation to 45° when it starts and adds 5° every physics step.</summary>
public sealed class TestSetRotation : Component, IFixedUpdatable
{
    public const float StartDegrees = 45, DegreesPerStep = 5;

    public Rigidbody2D? rb;

    public void FixedUpdate()
    {
        if (rb != null) rb.Rotation += DegreesPerStep;
    }

    protected override void Start()
    {
        rb ??= GetComponent<Rigidbody2D>();
        if (rb != null) rb.Rotation = StartDegrees;
    }
}
