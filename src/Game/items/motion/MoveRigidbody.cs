using Engine;

namespace Game.Items;

/// <summary>Keeps its own body on <see cref="target"/>: every frame the body moves to the target's 2D position over the next physics step.</summary>
public sealed class MoveRigidbody : Component, IUpdatable
{
    /// <summary>The transform to follow.</summary>
    public Transform? target;

    /// <summary>Its own body, taken when it starts.</summary>
    [NoCopy] public Rigidbody2D? rb;

    public void Update()
    {
        if (target != null && target.GameObject && rb != null) rb.MovePosition(target.Position.ToVector2());
    }

    protected override void Start() => rb = GetComponent<Rigidbody2D>();
}
