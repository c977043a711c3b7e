using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The area test of the trap rooms: true as soon as a collider overlapping an unrotated box, on the default query
/// layers, carries a limb (a ragdoll's or a titan's).
/// </summary>
internal static class LimbArea
{
    public static bool Occupied(Transform? centre, Vector2 size, List<Collider2D> buffer)
    {
        if (centre == null) return false;
        Physics2D.OverlapBox(centre.Position.ToVector2(), size, 0, buffer);
        foreach (var collider in buffer)
            if (collider.TryGetComponent<BodyPath>(out _)) return true;
        return false;
    }
}
