using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The range test of the watching figures: the colliders overlapping a circle round a point on the default query
/// layers, in the order the query returns them; the first limb of a living ragdoll among them qualifies. Limbs of dead
/// ragdolls and limbs outside any ragdoll (a titan's) are passed over.
/// </summary>
internal static class LivingRagdollInReach
{
    /// <summary>
    /// True when a limb of a living ragdoll overlaps the circle; <paramref name="controller"/> is the ragdoll of the last
    /// limb looked at (null when none was).
    /// </summary>
    public static bool Find(Vector2 centre, float radius, List<Collider2D> buffer, ref RagdollController? controller)
    {
        Physics2D.OverlapCircle(centre, radius, buffer);
        foreach (var collider in buffer)
        {
            if (!collider.TryGetComponent<BodyPath>(out var limb)) continue;
            controller = limb.GetComponentInParent<RagdollController>();
            if (controller is { isAlive: true }) return true;
        }
        return false;
    }
}
