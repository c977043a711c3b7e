using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// One barrel of the gun mount: a shot ejects a cartridge, sounds, and fires a round from <see cref="shootPoint"/> at
/// <see cref="bulletSpeed"/> along its right axis, set up with the barrel's targets, damage and push when it is a
/// <see cref="Bullet"/> (no shooter; the barrel is the weapon). The name keeps its lower-case spelling.
/// </summary>
public class m454Controller : Component
{
    public Transform? shootPoint;

    public ParticleSystem? cartouchFX;

    /// <summary>A plain projectile, fired without set-up when <see cref="bulletPrefab"/> is empty.</summary>
    public GameObject? bullet;

    /// <summary>The round; the template takes it from <see cref="bullet"/> when that is a bullet.</summary>
    public Bullet? bulletPrefab;

    public int maxTarget;

    public int damage;

    public int bulletForce;

    /// <summary>Speed of the round, units per second.</summary>
    public int bulletSpeed;

    public AudioClip? shootSound;

    public void Shot()
    {
        if (shootPoint == null || !shootPoint.GameObject) return;
        cartouchFX?.Emit(1);
        if (shootSound != null) SoundPlayer.Instance?.PlayFXSound(shootSound);
        GameObject? copy = null;
        if (bulletPrefab.Exists())
        {
            var round = Instantiate(bulletPrefab, shootPoint.Position, shootPoint.Rotation);
            round.Setup(maxTarget, damage, bulletForce, null, Transform);
            copy = round.GameObject;
        }
        else if (bullet.Exists())
        {
            copy = Instantiate(bullet, shootPoint.Position, shootPoint.Rotation);
        }
        var body = copy?.GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = shootPoint.Right.ToVector2() * bulletSpeed;
    }
}
