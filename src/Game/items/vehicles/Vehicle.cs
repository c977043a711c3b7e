using Engine;

namespace Game.Items;

/// <summary>A vehicle whose own colliders, on it and its children, never collide with each other (each pair is told once, when it starts).</summary>
public class Vehicle : Component
{
    protected override void Start()
    {
        var parts = GetComponentsInChildren<Collider2D>(includeInactive: true);
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                Physics2D.IgnoreCollision(parts[i], parts[j]);
    }
}
