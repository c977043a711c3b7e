using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// What the titans' gatling guns share: their settings, the firing clock and the pooled shot. A gun fires while its
/// own <see cref="isAttack"/> is set (the fixed gun group) or while the ring that made it turns; the first shot comes
/// one interval (<see cref="shootDuration"/> / <see cref="shootDuraionOffset"/>) after it starts firing. A shot flashes
/// the muzzle effects and takes a titan bullet from the gun's pool at the muzzle, turned a further 90 degrees, scaled,
/// armed and sent from the gun towards the muzzle. A bullet carries the gun's tag, so it spares the limbs of the titan
/// family the gun serves (the guns of a shared pool serve several families).
/// </summary>
public abstract class TitanGatling : Component, IUpdatable, IRingGun
{
    /// <summary>Muzzle; the gun fires only when it is set.</summary>
    public Transform? shootPoint;

    /// <summary>Seconds between shots before the offset; default 0.5.</summary>
    public float shootDuration = 0.5f;

    /// <summary>Stated push given to what a bullet hits; default 1000 (see <see cref="TitanForces"/>).</summary>
    public float bulletForce = 1000;

    /// <summary>Bullet speed, units per second; default 20.</summary>
    public float bulletSpeed = 20;

    /// <summary>Seconds since the last shot.</summary>
    public float deltaShoot;

    /// <summary>Hits a bullet may make; default 1.</summary>
    public int maxTarget = 1;

    /// <summary>Muzzle flashes; each emits one particle per shot.</summary>
    public ParticleSystem?[] shootEffects = [];

    /// <summary>Uniform scale of the bullet; default 1.</summary>
    public float bulletSizeOffset = 1;

    /// <summary>Multiplier of <see cref="bulletSpeed"/>; default 1.</summary>
    public float bulletSpeedOffset = 1;

    /// <summary>Divisor of <see cref="shootDuration"/>; default 1.</summary>
    public float shootDuraionOffset = 1;

    /// <summary>Damage per hit; default 100.</summary>
    public int damage = 100;

    /// <summary>The ring that made the gun, or none.</summary>
    public AttackByGun? attackByGun;

    /// <summary>The gun fires by itself (the fixed gun group).</summary>
    public bool isAttack;

    /// <summary>Stores the ring.</summary>
    public void SetController(AttackByGun ring) => attackByGun = ring;

    /// <summary>The firing clock: nothing unless the gun or its ring fires; a shot once an interval has passed.</summary>
    public virtual void Update()
    {
        if (!isAttack && !(attackByGun.Exists() && attackByGun.isAttack)) return;
        if (deltaShoot > shootDuration / shootDuraionOffset)
        {
            Shoot();
            deltaShoot = 0;
        }
        deltaShoot += Time.DeltaTime;
    }

    /// <summary>One shot: <see cref="CreatBullet"/>.</summary>
    public virtual void Shoot() => CreatBullet();

    /// <summary>Fires one bullet from the gun's pool.</summary>
    public abstract void CreatBullet();

    /// <summary>
    /// The shot from <paramref name="pool"/>: flashes, a bullet at the muzzle turned a further 90 degrees and scaled;
    /// <paramref name="arm"/> arms it (a plain shot calls <see cref="Bullet.Setup"/>); then its velocity from the gun
    /// towards the muzzle. Null without a muzzle or a pool.
    /// </summary>
    protected GameObject? FireFrom(ObjectPool? pool, bool arm = true)
    {
        if (shootPoint == null || !shootPoint.GameObject) return null;
        foreach (var effect in shootEffects)
            if (effect.Exists()) effect.Emit(1);
        if (!pool.Exists() || pool.GetObjectFromPool(shootPoint.Position, shootPoint.Rotation * Euler.FromAngle(90)) is not { } bullet) return null;
        bullet.Tag = GameObject.Tag;
        if (arm)
        {
            bullet.Transform.LocalScale = new Vector3(bulletSizeOffset, bulletSizeOffset, bulletSizeOffset);
            bullet.GetComponent<Bullet>()?.Setup(maxTarget, damage, bulletForce, null, null);
        }
        if (bullet.GetComponent<Rigidbody2D>() is { } body) body.Velocity = Direction() * (bulletSpeed * bulletSpeedOffset);
        return bullet;
    }

    /// <summary>The unit vector from the gun to its muzzle; zero when they stand together.</summary>
    private Vector2 Direction()
    {
        var d = (shootPoint!.Position - Transform.Position).ToVector2();
        var length = d.Length();
        return length > 0.00001f ? d / length : Vector2.Zero;
    }
}

/// <summary>The gunman's gatling gun (the fixed gun group's guns); its bullets come from <see cref="PoolingBulletTitanGunman"/>.</summary>
public class GatingGunTitanGunman : TitanGatling
{
    public override void CreatBullet() => FireFrom(PoolingBulletTitanGunman.instance);
}

/// <summary>The gun of a plain gun ring (the gunman's and drill titan V3's); its bullets come from <see cref="PoolingBulletTitanDrillV3"/>.</summary>
public class GatingGunTitanDrillV3 : TitanGatling
{
    public override void CreatBullet() => FireFrom(PoolingBulletTitanDrillV3.instance);
}
