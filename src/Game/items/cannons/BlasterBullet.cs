using Engine;
using System.Numerics;

namespace Game.Items;

/// <summary>
/// The blaster's bolt: it passes over ground and weapons instead of stopping at them, hits everything else as a
/// bullet does, and bursts where it comes to rest (below <see cref="RestSpeed"/>), showing its hit effect.
/// </summary>
public class BlasterBullet : Bullet, IUpdatable
{
    /// <summary>Speed below which the bolt bursts, units per second.</summary>
    public const float RestSpeed = 0.05f;

    public void Update()
    {
        rigid ??= GetComponent<Rigidbody2D>();
        if (!rigid.Exists() || rigid.Velocity.Length() >= RestSpeed) return;
        if (bulletHit.Exists()) Instantiate(bulletHit, Transform.Position, Quaternion.Identity);
        Destroy(GameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (PassesOver(other)) return;
        HitTarget(other);
    }

    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!useCollision) return;
        RememberContact(collision);
        if (PassesOver(collision.Collider)) return;
        HitTarget(collision.Collider);
    }

    private static bool PassesOver(Collider2D other) => other.CompareTag(GroundTag) || other.CompareTag(BulletGatling.WeaponTag);
}
