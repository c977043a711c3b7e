using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The gun-firing gun's projectile: a small gun in flight that fires its own <see cref="bullet"/> every
/// <see cref="shootDuration"/> s (default 0.5) and, armed 0.1 s after it starts, blows on its first solid contact.
/// It counts in no live-item table and has no fuse.
/// </summary>
public class BulletOfBulletGun : Explosives, IUpdatable, ICollisionHandler
{
    /// <summary>Seconds from its start until contacts set it off.</summary>
    public const float ArmDelay = 0.1f;

    /// <summary>Seconds since its last shot.</summary>
    public float deltaShoot;

    /// <summary>Fire-rate multiplier; default 1.</summary>
    public float shootDuraionOffset = 1f;

    /// <summary>Seconds between shots; default 0.5.</summary>
    public float shootDuration = 0.5f;

    public AudioClip? shootSound;

    /// <summary>Its own muzzle.</summary>
    public Transform? shootPoint;

    /// <summary>Speed of its bullets, units per second; default 20.</summary>
    public float bulletSpeed = 20f;

    /// <summary>What it fires.</summary>
    public GameObject? bullet;

    public float bulletSizeOffset = 1f;

    public float bulletSpeedOffset = 1f;

    /// <summary>Armed: a solid contact sets it off.</summary>
    public bool isWaitExplosive;

    protected override void Start() => Invoke(nameof(ActiveExplosive), ArmDelay);

    public virtual void Update()
    {
        deltaShoot += Time.DeltaTime;
        if (deltaShoot <= shootDuration / shootDuraionOffset) return;
        CreatBullet();
        deltaShoot = 0;
    }

    /// <summary>Fires one bullet from its muzzle along its right axis; the round is not set up, so it only gets its lifetime.</summary>
    public virtual void CreatBullet()
    {
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        if (shootPoint == null || !bullet) return;
        var copy = Instantiate(bullet!, shootPoint.Position, shootPoint.Rotation);
        if (copy.GetComponent<Bullet>() is { } round) Destroy(copy, round.lifeTime);
        copy.Transform.LocalScale = new Vector3(bulletSizeOffset);
        var body = copy.GetComponent<Rigidbody2D>();
        if (body.Exists()) body.Velocity = shootPoint.Right.ToVector2() * (bulletSpeed * bulletSpeedOffset * Transform.LocalScale.X);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isWaitExplosive) ExplosivesActive();
    }

    private void ActiveExplosive() => isWaitExplosive = true;
}
