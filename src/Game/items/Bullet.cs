using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// Base of every solid projectile: flies at the speed its gun gave it, lives <see cref="lifeTime"/> seconds from
/// <see cref="Setup"/> (default 1) and settles in <see cref="HitTarget"/> what each hit does. A trigger bullet passes
/// through limbs and creatures hurting each; a solid one (<see cref="useCollision"/>) is destroyed by its first hit.
/// </summary>
public partial class Bullet : TakeDamageBehavior, ITriggerHandler, ICollisionHandler
{
    /// <summary>Seconds a hit effect lives.</summary>
    public const float HitEffectLife = 2f;

    /// <summary>Speed of a bouncing bullet after a hit, units per second.</summary>
    public const float ReflectSpeed = 60f;

    /// <summary>How far behind the bullet <see cref="GetHitPoint"/> looks back along its direction, units.</summary>
    public const float HitPointLookBack = 50f;

    /// <summary>Push given to what the bullet hits; 0 until <see cref="Setup"/>.</summary>
    public float bulletForce;

    /// <summary>The hit effect.</summary>
    public GameObject? bulletHit;

    /// <summary>Hits left; a bullet destroyed with hits left shows its hit effect where it goes. Default 3.</summary>
    public int targetHitCount = 3;

    /// <summary>The ragdoll that fired the bullet, or none.</summary>
    public RagdollController? currentRag;

    /// <summary>The weapon that fired the bullet, or none.</summary>
    public Transform? parent;

    /// <summary>Seconds from <see cref="Setup"/> to the bullet's destruction; default 1.</summary>
    public float lifeTime = 1f;

    /// <summary>The bullet's body; taken from its own object when empty.</summary>
    public Rigidbody2D? rigid;

    /// <summary>Relative velocity of the last solid contact.</summary>
    public Vector2 lastRelativeVelocity;

    /// <summary>Normal of the last solid contact.</summary>
    public Vector2 lastNormal;

    /// <summary>The bullet reacts to solid contacts and is destroyed by its hits.</summary>
    public bool useCollision;

    /// <summary>The bullet bounces instead of being destroyed.</summary>
    public bool useReflect;

    /// <summary>Arms the bullet: targets, damage, push, shooter and weapon; it is destroyed <see cref="lifeTime"/> seconds later.</summary>
    public virtual void Setup(int targetCount, int _damage, float force, RagdollController? currentCharacter, Transform? parent)
    {
        rigid ??= GetComponent<Rigidbody2D>();
        targetHitCount = targetCount;
        damage = _damage;
        bulletForce = force;
        this.parent = parent;
        currentRag = currentCharacter;
        Destroy(GameObject, lifeTime);
    }

    /// <summary>The point of <paramref name="col"/> closest to <paramref name="pos"/> − 50 × <paramref name="direction"/>, at depth 0.</summary>
    public static Vector3 GetHitPoint(Collider2D col, Vector2 pos, Vector2 direction) =>
        col.ClosestPoint(pos - HitPointLookBack * direction).ToVector3();

    /// <summary>Trigger handler: every collider entered is a hit.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other) => HitTarget(other);

    /// <summary>Contact handler of a solid bullet: remembers the contact for a bounce, then the hit.</summary>
    public virtual void OnCollisionEnter2D(Collision2D collision)
    {
        if (!useCollision) return;
        RememberContact(collision);
        HitTarget(collision.Collider);
    }

    /// <summary>A bullet that goes with hits left shows its hit effect there (not when its scene is unloading).</summary>
    protected override void OnDestroy()
    {
        if (targetHitCount > 0 && bulletHit && GameObject.Scene is { IsRunning: true })
            Instantiate(bulletHit!, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Keeps the relative velocity and normal of the collision's first contact point.</summary>
    protected void RememberContact(Collision2D collision)
    {
        if (collision.ContactCount == 0) return;
        var contact = collision.GetContact(0);
        lastRelativeVelocity = contact.RelativeVelocity;
        lastNormal = contact.Normal;
    }
}
