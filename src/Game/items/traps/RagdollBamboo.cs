using Engine;

namespace Game.Items;

/// <summary>
/// On a ragdoll's root: the hidden flyer that its first child is. Its sprite, collider and flight (and the joint that
/// hangs the ragdoll from it) stay off until a bamboo pick-up wakes it (<see cref="ActiveBamboo"/>).
/// </summary>
public class RagdollBamboo : Component
{
    public SpriteRenderer? spriteRenderer;
    public Collider2D? flyerCollider;
    public BambooAction? bambooAction;

    /// <summary>Wakes the hidden flyer: it appears on its anchor, takes the ragdoll on its line and starts flying.</summary>
    public void ActiveBamboo()
    {
        if (!bambooAction.Exists()) return;
        var flyer = bambooAction.GameObject;
        if (bambooAction.startPosition.Exists() && flyer.TryGetComponent<Rigidbody2D>(out var body)) body.Position = bambooAction.startPosition.Position;
        if (spriteRenderer.Exists()) spriteRenderer.Enabled = true;
        if (flyerCollider.Exists()) flyerCollider.Enabled = true;
        foreach (var joint in flyer.GetComponents<Joint2D>()) joint.Enabled = true;
        bambooAction.Enabled = true;
    }
}
