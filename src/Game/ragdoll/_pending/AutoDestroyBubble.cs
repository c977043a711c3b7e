using Engine;

namespace Game.Items;

/// <summary>Temporary stand-in for the bubble until it lands: follows <see cref="rb"/> and goes after 12 s.</summary>
public class AutoDestroyBubble : Component, ILateUpdatable
{
    public Rigidbody2D? rb;

    protected override void Start() => Destroy(GameObject, 12f);

    public void LateUpdate()
    {
        if (rb) Transform.Position = rb!.Position.ToVector3();
    }
}
