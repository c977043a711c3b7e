using Game.Items;
using Game.Titans;
using Game.Tools;

namespace Game.Ragdoll;

/// <summary>
/// Which kind of hit a damage source makes. A source is recognised only by its exact run-time class or by its
/// direct base class, never further up its class tree: a class two levels below a listed one counts only when it
/// is listed by name.
/// </summary>
public static class DamageKinds
{
    /// <summary>True when the source's run-time class is exactly <typeparamref name="T"/>.</summary>
    public static bool Is<T>(TakeDamageBehavior source) where T : TakeDamageBehavior => source.GetType() == typeof(T);

    /// <summary>True when <typeparamref name="T"/> is the direct base class of the source's run-time class.</summary>
    public static bool HasBase<T>(TakeDamageBehavior source) where T : TakeDamageBehavior => source.GetType().BaseType == typeof(T);

    /// <summary>Beams {2D point, 2D direction}; the nature tool only while its power is the laser.</summary>
    public static bool IsLaser(TakeDamageBehavior s) =>
        Is<LazerController>(s)
        || (Is<NaturalController>(s) && NaturalController.currentNature == Natural.Laser)
        || Is<TitanCameraShoot>(s) || Is<LineBullet>(s) || HasBase<TitanCameraShoot>(s) || Is<LaserAttack>(s)
        || Is<LaserAttackTv3>(s) || Is<LineAttackSpeakerV2>(s) || Is<LazerCheck>(s) || Is<TobbleLazer>(s);

    /// <summary>The laser gun's beam, tested on its own.</summary>
    public static bool IsLaserGun(TakeDamageBehavior s) => Is<LaserGun>(s);

    /// <summary>Blows and walls {the collision}.</summary>
    public static bool IsMelee(TakeDamageBehavior s) =>
        Is<WallDamageBehavior>(s) || HasBase<MeleeAttack>(s) || Is<MeleeAttack>(s) || Is<ChildDrillAttack>(s);

    /// <summary>Projectiles, saws and sound waves {3D point, 3D direction}.</summary>
    public static bool IsBullet(TakeDamageBehavior s) =>
        Is<Bullet>(s) || HasBase<Bullet>(s) || Is<ParticleSoundWaveCollision>(s) || HasBase<ParticleSoundWaveCollision>(s)
        || Is<SawFly>(s) || Is<SawAttack>(s) || Is<AttackAnim>(s) || HasBase<SawAttack>(s) || Is<IreliaAttack>(s)
        || Is<BulletGunTv3>(s) || Is<BulletZombie>(s) || Is<DrillBore>(s);

    /// <summary>Particle streams {3D point, 3D direction}.</summary>
    public static bool IsParticle(TakeDamageBehavior s) => Is<ParticleBullet>(s);

    /// <summary>Blasts {fall-off factor, 3D point}.</summary>
    public static bool IsExplosive(TakeDamageBehavior s) =>
        HasBase<Explosives>(s) || Is<LightCameraAttack>(s) || Is<BulletSpace>(s);
}
