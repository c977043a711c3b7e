using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The pooled titan bullet. It lives from <see cref="Setup"/> until its hits or its <see cref="Bullet.lifeTime"/> send it
/// back to its pool (a bullet handed out again forgets the return its last flight had pending), passes colliders tagged
/// "Weapon", stops at ground, weapons and bullet blockers, and spares limbs carrying its own tag without giving back
/// the hit it used on them. Its push goes through <see cref="TitanForces.Scale"/>.
/// </summary>
public class BulletTitanGunman : Bullet
{
    /// <summary>The tag of the limbs the bullet spares: its own (the gun's family's).</summary>
    protected virtual string SparedTag => GameObject.Tag;

    /// <summary>Arms the bullet for one flight and schedules its return; the shooter and weapon are not kept.</summary>
    public override void Setup(int targetCount, int _damage, float force, RagdollController? currentCharacter, Transform? parent)
    {
        rigid ??= GetComponent<Rigidbody2D>();
        targetHitCount = targetCount;
        damage = _damage;
        bulletForce = force;
        CancelInvoke(nameof(DestroyBullet));
        Invoke(nameof(DestroyBullet), lifeTime);
    }

    /// <summary>Back to the bullet pool (its own pool, whichever handed it out); nothing when it is already back.</summary>
    public void DestroyBullet()
    {
        if (!GameObject.ActiveSelf) return;
        CancelInvoke(nameof(DestroyBullet));
        if (PoolingBulletTitanGunman.instance is { } pool) pool.ReturnObjectToPool(GameObject);
        else if (Shell.PooledCopy.HomeOf(GameObject) is { } home) home.ReturnObjectToPool(GameObject);
        else Destroy(GameObject);
    }

    /// <summary>Every trigger but a weapon's is a hit.</summary>
    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(BulletGatling.WeaponTag)) HitTarget(other);
    }

    /// <summary>A solid bullet's contact (not with the ground): kept for the bounce, then the hit.</summary>
    public override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!useCollision || collision.Collider.CompareTag(GroundTag)) return;
        RememberContact(collision);
        HitTarget(collision.Collider);
    }

    /// <summary>
    /// One hit: counted; ground, weapons and blockers stop a plain bullet (a bouncing one stays); otherwise material
    /// blocks, creatures, item bodies, limbs (not of its own tag), fire-able objects and material items in turn; then
    /// the bounce, and the return once the hits are used up.
    /// </summary>
    public override void HitTarget(Collider2D colider)
    {
        if (!GameObject.ActiveSelf) return;
        targetHitCount--;
        var position = Transform.Position.ToVector2();
        var right = Transform.Right.ToVector2();
        var force = TitanForces.Scaled(bulletForce);
        var push = right * force;
        var point = colider.ClosestPoint(position);
        var target = colider.GameObject;
        if (colider.CompareTag(GroundTag) || colider.CompareTag(BulletGatling.WeaponTag) || target.GetComponent<BulletBlocker>() != null)
        {
            ShowHitEffect(point, right);
            if (!useReflect) DestroyBullet();
            return;
        }
        var body = target.GetComponent<Rigidbody2D>();
        if (body.Exists() && target.GetComponent<MaterialBase>() is { } material)
        {
            body.AddForceAtPosition(push, position);
            material.Shoot([push.ToVector3(), point, (-right).ToVector3()]);
            ShowHitEffect(point, right);
            if (!useReflect) DestroyBullet();
        }
        target.GetComponent<AnimalBody>()?.AttackToBody(point, right, force);
        if (body.Exists() && target.GetComponent<ObjectBodyBase>() is { } itemBody)
        {
            ShowHitEffect(point, right);
            body.AddForceAtPosition(push, position);
            if (!useReflect) DestroyBullet();
            itemBody.ShootToBody(point, push, -right);
        }
        if (target.GetComponent<BodyPath>() is { } limb)
        {
            if (target.CompareTag(SparedTag)) return;
            HurtLimb(limb, colider, point, push);
        }
        if (!LightAndSetOff(colider)) return;
        if (useReflect) Bounce();
        else if (useCollision) DestroyBullet();
        if (targetHitCount <= 0) DestroyBullet();
    }
}
