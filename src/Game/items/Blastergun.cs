using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The blaster: automatic shots also play its muzzle flash <see cref="shotMuzzle"/>.</summary>
public class Blastergun : RangedWeapon, ISingleClickAction
{
    /// <summary>Muzzle flash played on each automatic shot.</summary>
    public ParticleSystem? shotMuzzle;

    public override void SingleShoot()
    {
        TriggerShootAnimation();
        base.SingleShoot();
    }

    public override void Shoot()
    {
        ActiveShooting();
        shotMuzzle?.Play();
        TriggerShootAnimation();
        CreatBullet();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();
}
