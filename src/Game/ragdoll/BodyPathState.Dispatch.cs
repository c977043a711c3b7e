using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Ragdoll;

public abstract partial class BodyPathState
{
    /// <summary>
    /// The damage dispatch. <paramref name="source"/> decides the kind by its exact class or its direct base class
    /// (<see cref="DamageKinds"/>) and <paramref name="data"/> is read in that kind's layout; no source means damage
    /// passed on by a neighbouring limb {int amount, 2D point, 3D direction}. The kind tests are independent, then a
    /// state whose health fell below 1 runs its death step. An error is logged and ends the hit where it happened.
    /// </summary>
    public virtual void TakeDamageToBodyPath(TakeDamageBehavior? source, object?[]? data)
    {
        try
        {
            if (source == null)
            {
                TakeNeighbourDamage(data!);
            }
            else
            {
                if (DamageKinds.IsLaser(source)) LaserHit(data!);
                if (DamageKinds.IsLaserGun(source)) LaserHit(data!);
                if (DamageKinds.IsMelee(source) && !MeleeHit(source, data!)) return;
                if (DamageKinds.IsBullet(source)) BulletHit(source, data!, withLog: true);
                if (DamageKinds.IsParticle(source)) BulletHit(source, data!, withLog: false);
                if (DamageKinds.IsExplosive(source)) ExplosiveHit(source, data!);
            }
            if (curentHealth < 1 && !isDeath) Death(source, data);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"damage to {bodyPath?.Name}");
        }
    }

    private void TakeNeighbourDamage(object?[] data)
    {
        var point = (Vector2)data[1]!;
        curentHealth -= (int)data[0]!;
        bodyPath.AddBloodToBody(point.ToVector3(), 10);
        bodyPath.addLocalDripping(point, (Vector3)data[2]!);
    }

    /// <summary>A laser {2D point, 2D direction}: spray, wound, coin and a broken joint; health unchanged.</summary>
    private void LaserHit(object?[] data)
    {
        var point = ((Vector2)data[0]!).ToVector3();
        var direction = ((Vector2)data[1]!).ToVector3();
        bodyPath.SpawnBlood(point, direction);
        bodyPath.AddBloodToBody(point, 8);
        SpawnCoin(point);
        bodyPath.DestroyHingeJoint();
    }

    /// <summary>A blow {the collision}, by the limb's material; false when the hit ends here (no collision given).</summary>
    private bool MeleeHit(TakeDamageBehavior source, object?[] data)
    {
        var material = bodyPath.body_Material;
        if (data.Length == 0 || data[0] is not Collision2D collision)
        {
            if (material == body_material.rubble) PlayHitSound();
            else curentHealth -= source.damage;
            return false;
        }
        var contact = collision.Contacts[0];
        var point = contact.Point.ToVector3();
        switch (material)
        {
            case body_material.steal:
                curentHealth -= source.damage;
                bodyPath.AddBloodToBody(point, 4);
                bodyPath.AddHitEffect(point, GameReferences.Instance?.metalhitPrefap);
                break;
            case body_material.human:
                curentHealth -= source.damage;
                bodyPath.AddBloodToBody(point, 8);
                bodyPath.SpawnBlood(point, contact.Normal.ToVector3());
                SpawnCoin(point);
                break;
        }
        PlayHitSound();
        return true;
    }

    /// <summary>A projectile {3D point, 3D direction of travel}: health loss, a small wound, a spray back along the path, coin, sound.</summary>
    private void BulletHit(TakeDamageBehavior source, object?[] data, bool withLog)
    {
        if (withLog) Log.Dev(curentHealth + "//////////////" + source.damage);
        curentHealth -= source.damage;
        var point = (Vector3)data[0]!;
        bodyPath.AddBloodToBody(point, 2);
        bodyPath.SpawnBlood(point, -(Vector3)data[1]!);
        SpawnCoin(point);
        PlayHitSound();
    }

    /// <summary>A blast {fall-off factor, 3D point}: factor × damage (truncated) and a wound that grows with the factor.</summary>
    private void ExplosiveHit(TakeDamageBehavior source, object?[] data)
    {
        var factor = (float)data[0]!;
        var point = (Vector3)data[1]!;
        curentHealth -= (int)(factor * source.damage);
        bodyPath.AddBloodToBody(point, ExplosionWoundDiameter(factor));
        bodyPath.SpawnBlood(point, point);
        SpawnCoin(point);
        PlayHitSound();
    }

    /// <summary>5 + 15 × min(factor, 1), truncated; 5 for a negative factor.</summary>
    private static int ExplosionWoundDiameter(float factor) => factor < 0 ? 5 : (int)(5 + 15 * MathF.Min(factor, 1));
}
