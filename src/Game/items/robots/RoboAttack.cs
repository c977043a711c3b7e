using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// A robot's gun: on a child object of the robot with its own muzzle, effects and projectile; the robot decides when
/// and where it fires (<see cref="CreatBullet"/>). <see cref="TakeDamageBehavior.damage"/> is what its bullets deal.
/// </summary>
public class RoboAttack : TakeDamageBehavior
{
    /// <summary>The muzzle; without it the gun does not fire.</summary>
    public Transform? shootPoint;

    /// <summary>Ejected cartridge, one particle a shot.</summary>
    public ParticleSystem? cartouchFX;

    public AudioClip? shootSound;

    /// <summary>Muzzle effects, one particle each a shot.</summary>
    public ParticleSystem?[] shootEffects = [];

    /// <summary>The projectile, set up with this gun's targets, damage and push.</summary>
    public Bullet? bulletPrefab;

    /// <summary>Scale of each projectile; default 1.</summary>
    protected float bulletSizeOffset = 1;

    /// <summary>Projectile speed multiplier; default 1.</summary>
    protected float bulletSpeedOffset = 1;

    /// <summary>Targets handed to each bullet; default 1.</summary>
    public int maxTarget = 1;

    /// <summary>Push handed to each bullet; default 1000.</summary>
    public float bulletForce = 1000;

    /// <summary>Projectile speed, units per second; default 10.</summary>
    public float bulletSpeed = 10;

    /// <summary>A plain projectile (the rocket), created without set-up when <see cref="bulletPrefab"/> is empty.</summary>
    public GameObject? bullet;

    /// <summary>The colliders of the robot that carries the gun, which its shots pass through.</summary>
    [NoCopy] private List<Collider2D> own = [];

    /// <summary>
    /// One shot along <paramref name="direc"/>: cartridge, sound and muzzle effects, then a projectile at the muzzle,
    /// scaled, turned to the direction and given its speed along it. The projectile passes through the robot that fired
    /// it (a rocket sent backwards flies out past its own robot).
    /// </summary>
    public virtual void CreatBullet(Vector3 direc)
    {
        if (shootPoint == null || !shootPoint.GameObject) return;
        cartouchFX?.Emit(1);
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        foreach (var effect in shootEffects)
            if (effect.Exists()) effect.Emit(1);
        var copy = CreateProjectile(shootPoint.Position);
        if (copy == null) return;
        copy.Transform.Rotation = Euler.FromAngle(MathF.Atan2(direc.Y, direc.X) * Mathf.Rad2Deg);
        if (copy.TryGetComponent<Collider2D>(out var shot))
            foreach (var part in own)
                if (part.Exists()) Physics2D.IgnoreCollision(shot, part);
        if (copy.TryGetComponent<Rigidbody2D>(out var body))
            body.Velocity = new Vector2(direc.X, direc.Y) * (bulletSpeed * bulletSpeedOffset);
    }

    /// <summary>Nothing for a plain gun; the turret calls it on every gun as each fire phase begins.</summary>
    public virtual void RestData() { }

    protected override void Start()
    {
        var robot = GetComponentInParent<Rigidbody2D>();
        own = robot != null ? robot.GameObject.GetComponentsInChildren<Collider2D>() : [];
    }

    private GameObject? CreateProjectile(Vector3 at)
    {
        var scale = new Vector3(bulletSizeOffset);
        if (bulletPrefab.Exists())
        {
            var shot = Instantiate(bulletPrefab, at, Quaternion.Identity);
            shot.Transform.LocalScale = scale;
            shot.Setup(maxTarget, damage, bulletForce, null, null);
            return shot.GameObject;
        }
        if (bullet == null || !bullet) return null;
        var copy = Instantiate(bullet, at, Quaternion.Identity);
        copy.Transform.LocalScale = scale;
        return copy;
    }
}
