using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Items;

/// <summary>
/// A wall or surface that hurts ragdoll limbs striking it with a total contact impulse of at least
/// <see cref="TakeDamageBehavior.implusDamage"/> (default 100); titans' limbs are never hurt.
/// </summary>
public class WallDamageBehavior : TakeDamageBehavior, ICollisionHandler
{
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (BodyPath.ComputeTotalImpulse(collision).Length() < implusDamage) return;
        var limb = collision.GameObject.GetComponent<BodyPath>();
        if (limb == null || limb.GetComponentInParent<TitanAction>() != null) return;
        limb.currentState.TakeDamageToBodyPath(this, [collision]);
    }
}
