using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>What the leaping creatures share: the limb under a mouth, and the landing test of a leap.</summary>
internal static class CreatureSenses
{
    /// <summary>Radius of the test under a creature's mouth, world units.</summary>
    public const float MouthRadius = 0.1f;

    /// <summary>
    /// Seconds a leap ignores the ground it starts from: the landing test runs in the frames right after the push, while
    /// the creature still touches the ground it leaves, and would end the leap before it began.
    /// </summary>
    public const float TakeOffSeconds = 0.15f;

    /// <summary>The first existing collider overlapping the circle at <paramref name="at"/> (all layers) that carries a limb, or none.</summary>
    public static BodyPath? LimbAt(Vector2 at, float radius, List<Collider2D> found, out Collider2D? collider)
    {
        collider = null;
        Physics2D.OverlapCircle(at, radius, found, LayerMask.Everything);
        BodyPath? limb = null;
        foreach (var candidate in found)
        {
            if (!candidate.Exists() || !candidate.TryGetComponent<BodyPath>(out var on)) continue;
            limb = on;
            collider = candidate;
            break;
        }
        found.Clear();
        return limb;
    }
}
