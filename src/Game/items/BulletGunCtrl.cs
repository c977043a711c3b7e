using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The gun-firing gun: launches its plain projectile template (a small gun that fires on its own) without set-up or scaling.</summary>
public class BulletGunCtrl : RangedWeapon, ISingleClickAction
{
    public override void Shoot()
    {
        ActiveShooting();
        SingleShoot();
    }

    public override void CreatBullet()
    {
        if (!HasMuzzle) return;
        PlayShotEffects();
        var muzzle = shootPoint!;
        var copy = bullet ? Instantiate(bullet!, muzzle.Position, muzzle.Rotation) : null;
        Launch(copy, 1);
        Vibration();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();
}
