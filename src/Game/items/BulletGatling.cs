using Engine;

namespace Game.Items;

/// <summary>The machine gun's bullet: passes through weapons, and a solid one is not stopped by contacts with ground.</summary>
public class BulletGatling : Bullet
{
    /// <summary>Tag of guns and other weapons.</summary>
    public const string WeaponTag = "Weapon";

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(WeaponTag)) return;
        HitTarget(other);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!useCollision || collision.Collider.CompareTag(GroundTag)) return;
        RememberContact(collision);
        HitTarget(collision.Collider);
    }
}
