using Engine;

namespace Game.Items;

/// <summary>When it starts, the active colliders of its object and all its children stop colliding with one another.</summary>
public class IgroneChildCollision : Component
{
    protected override void Start() => IgnoreCollision();

    /// <summary>Ignores every pair of the object's active colliders, its children's included.</summary>
    public void IgnoreCollision()
    {
        var colliders = GetComponentsInChildren<Collider2D>();
        colliders.RemoveAll(static c => !c.IsActiveAndEnabled);
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++) Physics2D.IgnoreCollision(colliders[i], colliders[j]);
    }
}
