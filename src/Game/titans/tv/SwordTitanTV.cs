using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The TV titan's sword shot: while <see cref="isShoot"/> is set the charge effect at the blade (<see cref="vfx"/>)
/// grows to <see cref="maxBulletSize"/> over half a second, then the sword fires one shot from the blade, away from the
/// sword's own position, at <see cref="bulletSpeed"/>, and the camera shakes.
/// </summary>
public class SwordTitanTV : Component, IUpdatable
{
    /// <summary>The charge effect at the blade, also the muzzle.</summary>
    public Transform? vfx;

    /// <summary>Charging.</summary>
    public bool isShoot;

    /// <summary>Seconds charged.</summary>
    public float deltaShoot;

    /// <summary>Charge time before the divisor, seconds; default 0.5.</summary>
    public float shootDuration = 0.5f;

    /// <summary>Current scale of the charge effect.</summary>
    public float bulletSizeOffset = 1;

    public float shootDuraionOffset = 1;

    /// <summary>Scale of the charge effect when full; default 5.</summary>
    public float maxBulletSize = 5;

    /// <summary>The shot the sword fires.</summary>
    public GameObject? bullet;

    /// <summary>Its speed, units per second; default 20.</summary>
    public float bulletSpeed = 20;

    public void ActiveShoot() => isShoot = true;

    public void RestShoot()
    {
        isShoot = false;
        deltaShoot = 0;
        ScaleBullet(0);
    }

    public void Update()
    {
        if (!isShoot) return;
        var chargeTime = shootDuration / shootDuraionOffset;
        if (deltaShoot > chargeTime)
        {
            Shoot();
            deltaShoot = 0;
        }
        else
        {
            ScaleBullet(Mathf.Clamp01(deltaShoot / chargeTime) * maxBulletSize);
            deltaShoot += Time.DeltaTime;
        }
    }

    /// <summary>Fires at once.</summary>
    public void Shoot()
    {
        isShoot = false;
        deltaShoot = 0;
        ScaleBullet(0);
        if (!bullet.Exists() || vfx == null || !vfx.GameObject) return;
        var shot = Instantiate(bullet, vfx.Position, Quaternion.Identity);
        if (shot.GetComponent<Rigidbody2D>() is { } body)
        {
            var d = (vfx.Position - Transform.Position).ToVector2();
            body.Velocity = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d) * bulletSpeed;
        }
        ShakeCamera.instance?.ActiceAnim();
    }

    public void ScaleBullet(float size)
    {
        bulletSizeOffset = size;
        if (vfx != null && vfx.GameObject) vfx.LocalScale = new Vector3(size, size, size);
    }
}
