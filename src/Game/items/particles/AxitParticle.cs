using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// Acid drops: each drop that hits a limb of a ragdoll burns it with acid, unless the ragdoll is protected, which
/// stops the whole contact. Limbs outside a ragdoll and anything that is no limb are left alone.
/// </summary>
public class AxitParticle : ParticleHitHandler
{
    protected override void OnHits(GameObject other, int count)
    {
        if (!other.TryGetComponent<BodyPath>(out var limb) || limb.GetComponentInParent<RagdollController>() is not { } ragdoll) return;
        for (var i = 0; i < count; i++)
        {
            if (ragdoll.isProtect) return;
            limb.AxitAttack();
        }
    }
}
