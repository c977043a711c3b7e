using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>What hot particles (flames, electric sparks) and icy ones do to the limbs and burnable things they hit.</summary>
internal static class ParticleLimbHits
{
    /// <summary>Push on a limb per unit of a particle's speed, newtons for one physics step.</summary>
    public const float PushPerSpeed = 10f;

    /// <summary>
    /// Each of the <paramref name="count"/> hits on a limb with a body pushes it by <see cref="PushPerSpeed"/> × the
    /// particle's velocity at the hit, then burns (<paramref name="hot"/>) or freezes it; anything else is left alone.
    /// </summary>
    public static void PushAndAffect(GameObject other, List<ParticleCollisionEvent> hits, int count, bool hot)
    {
        if (!other.TryGetComponent<BodyPath>(out var limb) || !other.TryGetComponent<Rigidbody2D>(out var body)) return;
        for (var i = 0; i < count; i++)
        {
            var hit = hits[i];
            body.AddForceAtPosition(hit.Velocity.ToVector2() * PushPerSpeed, hit.Intersection.ToVector2());
            if (hot) limb.AffectHot();
            else limb.AffectIce();
        }
    }

    /// <summary>Hot particles: the limb hits of <see cref="PushAndAffect"/>, then something that can burn is set alight, once.</summary>
    public static void Heat(GameObject other, List<ParticleCollisionEvent> hits, int count)
    {
        PushAndAffect(other, hits, count, hot: true);
        other.GetComponent<IFireActiveObject>()?.Active();
    }
}
