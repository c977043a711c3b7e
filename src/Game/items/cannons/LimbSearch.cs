using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>The target search of the gun mount and the wheeled bomb: the first limb among the colliders of every layer within a radius, in the query's order.</summary>
internal static class LimbSearch
{
    /// <summary>The first <see cref="BodyPath"/> overlapping the circle, or null; <paramref name="scratch"/> holds the query's colliders.</summary>
    public static BodyPath? First(Vector2 centre, float radius, List<Collider2D> scratch)
    {
        Physics2D.OverlapCircle(centre, radius, scratch, Physics2D.AllLayers);
        foreach (var collider in scratch)
            if (collider.GetComponent<BodyPath>() is { } limb) return limb;
        return null;
    }
}
