using Engine;

namespace Game.Titans;

/// <summary>
/// The TV titans' gun ring: the plain ring with <see cref="GunTvV2"/> guns whose speed heads for 400 degrees a second
/// over 100 s (each frame a growing part of the way left, so it is close to 400 within about 4 s). The ramp is never
/// reset, so a ring used again turns at about 400 from its first frame.
/// </summary>
public class AttackByTv : AttackByGun
{
    protected override float RampTarget => 400;

    protected override float RampSeconds => 100;

    protected override Component? TakeGun(GameObject gun) => gun.GetComponent<GunTvV2>();
}

/// <summary>
/// The TV titan V2's ring gun: its bullets come from <see cref="PoolingBulletTv"/>, unscaled and without a flight of
/// their own (their template's hits, damage and force; they go home by their <see cref="PooledLife"/>).
/// </summary>
public class GunTvV2 : GatingGunTitanGunman
{
    public override void CreatBullet() => FireFrom(PoolingBulletTv.instance, arm: false);
}

/// <summary>The TV titan V2's skill switch: the gun ring.</summary>
public class ControllAttckTvV2 : Component
{
    public AttackByTv? attackByTv;

    public void AttackByTv() => attackByTv?.Init();

    public void DisableAttackByTv() => attackByTv?.HideAttack();
}
