using System.Numerics;

namespace Engine;

public sealed partial class LightningEffect
{
    private static readonly List<RaycastHit2D> Hits = [];

    /// <summary>The collider that stops the bolt this frame, or null when it runs its full length.</summary>
    public Collider2D? HitCollider { get; private set; }

    /// <summary>How far the bolt gets from <paramref name="start"/>: to the first collider it meets, not counting one it starts inside.</summary>
    private float Reach(Vector2 start, Vector2 direction, float distance)
    {
        HitCollider = null;
        Physics2D.RaycastAll(start, direction, Hits, distance, HitMask, includeTriggers: false);
        foreach (var hit in Hits)
        {
            if (hit.Distance <= 0) continue;
            HitCollider = hit.Collider;
            return hit.Distance;
        }
        return distance;
    }
}
