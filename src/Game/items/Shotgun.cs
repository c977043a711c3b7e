using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The shotgun: each shot emits 3 to 9 pellets from its emitter <see cref="bulletParticle"/> at 20 to 29 units/s ×
/// the speed multiplier; the emitter's <see cref="ParticleBullet"/> deals the gun's damage per pellet.
/// </summary>
public class Shotgun : RangedWeapon, ISingleClickAction
{
    public const int MinPelletSpeed = 20, MaxPelletSpeed = 29;
    public const int MinPellets = 3, MaxPellets = 9;

    /// <summary>The pellet emitter; it carries a <see cref="ParticleBullet"/>.</summary>
    public ParticleSystem? bulletParticle;

    public override void Initialize() => ShareDamage();

    protected override void OnEnable() => ShareDamage();

    public override void SingleShoot()
    {
        if (FireBuildGroup()) return;
        ShootShotgun();
    }

    public override void ShootByBuild() => ShootShotgun();

    public override void Shoot()
    {
        ActiveShooting();
        ShootShotgun();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>One blast of pellets with the shot's effects and the recoil.</summary>
    public void ShootShotgun()
    {
        EmitMuzzleEffects();
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        TriggerShootAnimation();
        cartouchFX?.Emit(1);
        var random = Runtime.Current.Random;
        var speed = random.Range(MinPelletSpeed, MaxPelletSpeed);
        if (bulletParticle.Exists())
        {
            bulletParticle.Main.StartSpeed = bulletSpeedOffset * speed;
            bulletParticle.Transform.LocalScale = new Vector3(bulletSizeOffset);
            bulletParticle.Emit(random.Range(MinPellets, MaxPellets));
        }
        Vibration();
    }

    private void ShareDamage()
    {
        if (bulletParticle?.GetComponent<ParticleBullet>() is { } pellets) pellets.damage = damage;
    }
}
