using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The arrow of the bow and the crossbow: it vanishes on ground and on items (the "Item" layer), and pins itself into
/// a limb, hurting it by its <see cref="TakeDamageBehavior.damage"/> and pushing it by <see cref="Bullet.bulletForce"/>
/// along its flight; once pinned it hits nothing more. Other things leave it flying. Its launcher removes it later.
/// </summary>
public class BowArrow : Bullet
{
    /// <summary>The arrow's own body, pinned on a hit.</summary>
    public new Rigidbody2D? parent;

    /// <summary>Played on a limb hit.</summary>
    public AudioClip? hitClip;

    public override void HitTarget(Collider2D colider)
    {
        if (colider.CompareTag(GroundTag) || colider.GameObject.Layer == ItemLayer.Layer)
        {
            Destroy(GameObject);
            return;
        }
        if (!colider.GameObject.TryGetComponent<BodyPath>(out var limb)) return;
        var own = parent ?? GetComponent<Rigidbody2D>();
        if (!own.Exists()) return;
        Pinning.IntoLimb(colider, limb, own, Transform.Position.ToVector2(), Transform.Right.ToVector2(), bulletForce, damage);
        SoundPlayer.Instance?.PlayFXSound(hitClip);
        Destroy(this);
    }
}
