using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The charged ray gun of several titans: <see cref="ActiveAttack"/> shows a charge image at the muzzle that grows
/// from scale 1 to <see cref="maxBulletSize"/> over the charge time (<see cref="shootDuration"/> /
/// <see cref="shootDuraionOffset"/>) while its ray count rises from 5 to 20; on the first frame after the charge
/// time it fires one ray bullet (a <see cref="BulletPlast"/>) of that size and ray count. Every shot clears the item
/// bar's selection. The hand and wing guns of later titans derive from it.
/// </summary>
public class GunTitan : Component, IUpdatable
{
    /// <summary>Ray count at no charge and the rays added by a full charge.</summary>
    public const int BaseRays = 5, ChargeRays = 15;

    /// <summary>Charge time so far.</summary>
    public float deltaShoot;

    /// <summary>Charge time before the shot, before the offset; default 0.5.</summary>
    public float shootDuration = 0.5f;

    /// <summary>Charging.</summary>
    public bool isShoting;

    /// <summary>Multiplier of <see cref="bulletSpeed"/>; default 1.</summary>
    public float bulletSpeedOffset = 1;

    /// <summary>Divisor of <see cref="shootDuration"/>; default 1.</summary>
    public float shootDuraionOffset = 1;

    /// <summary>Bullet scale at full charge; default 5.</summary>
    public float maxBulletSize = 5;

    /// <summary>Ray count handed to the bullet, set by the charge.</summary>
    public int maxRayCount;

    /// <summary>The charge image at the muzzle (a copy of the bullet that cannot blow).</summary>
    [NoCopy] public GameObject? newBullet;

    /// <summary>The ray bullet, carrying a <see cref="BulletPlast"/>.</summary>
    public GameObject? bullet;

    /// <summary>Muzzle.</summary>
    public Transform? shootPoint;

    /// <summary>Current bullet scale, set by the charge; default 1.</summary>
    public float bulletSizeOffset = 1;

    /// <summary>Damage handed to the bullet; default 10.</summary>
    public int damage = 10;

    /// <summary>Bullet speed, units per second; default 20.</summary>
    public float bulletSpeed = 20;

    /// <summary>Each emits one particle per shot.</summary>
    public ParticleSystem?[] shootEffects = [];

    /// <summary>One charged shot: the charge image, then the charge.</summary>
    public void ActiveAttack()
    {
        CreateImgBullet();
        isShoting = true;
    }

    /// <summary>Makes the charge image the first time (a copy of the bullet without its blast), else shows it.</summary>
    public void CreateImgBullet()
    {
        if (bullet.Exists() && !newBullet.Exists() && HasMuzzle)
        {
            newBullet = Instantiate(bullet, shootPoint!.Position, shootPoint.Rotation);
            newBullet.Transform.LocalScale = Uniform(bulletSizeOffset);
            if (newBullet.GetComponent<Explosives>() is { } blast) Destroy(blast);
            foreach (var collider in newBullet.GetComponents<Collider2D>()) Destroy(collider);
            if (newBullet.GetComponent<Rigidbody2D>() is { } body) Destroy(body);
        }
        else if (newBullet.Exists())
        {
            newBullet.SetActive(true);
        }
    }

    /// <summary>The shot's own step: the charge ends and the item bar's selection is cleared.</summary>
    public virtual void ActiveShooting()
    {
        isShoting = false;
        ItemBarController.InstanceIfAny?.ClearSelected();
    }

    /// <summary>A shot without the charge.</summary>
    public void Shoot()
    {
        ActiveShooting();
        CreatBullet();
    }

    /// <summary>Sets the bullet scale and the charge image's scale.</summary>
    public void ScaleBullet(float size)
    {
        bulletSizeOffset = size;
        if (newBullet.Exists()) newBullet.Transform.LocalScale = Uniform(size);
    }

    /// <summary>The charge, each frame while charging: the image follows the muzzle; it grows, then the shot.</summary>
    public void Update()
    {
        if (!isShoting) return;
        if (newBullet.Exists() && HasMuzzle) newBullet.Transform.Position = shootPoint!.Position;
        var chargeTime = shootDuration / shootDuraionOffset;
        if (deltaShoot > chargeTime)
        {
            Fire();
            deltaShoot = 0;
            return;
        }
        if (newBullet.Exists() && !newBullet.ActiveSelf) newBullet.SetActive(true);
        var p = Mathf.Clamp01(deltaShoot / chargeTime);
        maxRayCount = RaysAt(p);
        ScaleBullet((maxBulletSize - 1) * p + 1);
        deltaShoot += Time.DeltaTime;
    }

    /// <summary>What the end of the charge does: the shot's own step and the ray bullet.</summary>
    protected virtual void Fire()
    {
        ActiveShooting();
        CreatBullet();
    }

    /// <summary>The ray count at charge <paramref name="p"/> (0 to 1): 5 + 15 p to the nearest whole number, halves to the even one.</summary>
    public static int RaysAt(float p) => (int)MathF.Round(BaseRays + ChargeRays * p, MidpointRounding.ToEven);

    /// <summary>Fires the ray bullet: flashes, the image hidden, the bullet at the muzzle with the charge's size, rays and damage.</summary>
    public virtual void CreatBullet()
    {
        if (!HasMuzzle) return;
        foreach (var effect in shootEffects)
            if (effect.Exists()) effect.Emit(1);
        if (!bullet.Exists()) return;
        if (newBullet.Exists()) newBullet.SetActive(false);
        var shot = Instantiate(bullet, shootPoint!.Position, shootPoint.Rotation);
        shot.Transform.LocalScale = Uniform(bulletSizeOffset);
        Arm(shot);
        if (shot.GetComponent<Rigidbody2D>() is { } body)
        {
            var along = shootPoint.Right.ToVector2() * (bulletSpeed * bulletSpeedOffset);
            body.Velocity = Transform.LocalScale.X < 0 ? along : -along;
        }
    }

    /// <summary>Hands the charge's ray count and the gun's damage to a fired bullet.</summary>
    protected virtual void Arm(GameObject shot)
    {
        if (shot.GetComponent<BulletPlast>() is not { } plast) return;
        plast.maxRayCount = maxRayCount;
        plast.damage = damage;
    }

    /// <summary>The charge image goes with the gun.</summary>
    protected override void OnDestroy()
    {
        if (newBullet.Exists()) Destroy(newBullet);
    }

    private bool HasMuzzle => shootPoint != null && shootPoint.GameObject;

    private static Vector3 Uniform(float s) => new(s, s, s);
}
