using Engine;

namespace Game.Items;

/// <summary>The bubble that traps a body: follows <see cref="rb"/> and goes after 12 s.</summary>
public class AutoDestroyBubble : Component, ILateUpdatable
{
    public Rigidbody2D? rb;

    protected override void Start() => Destroy(GameObject, 12f);

    public void LateUpdate()
    {
        if (rb.Exists()) Transform.Position = rb.Position.ToVector3();
    }
}
