using System.Numerics;
using Game.Shell;

namespace Game.Items;

/// <summary>The sniper rifle: every shot, tapped or automatic, plays the "shoot" animation; automatic shots go through the tap's shot.</summary>
public class Sniper : RangedWeapon, ISingleClickAction
{
    public override void SingleShoot()
    {
        TriggerShootAnimation();
        base.SingleShoot();
    }

    public override void Shoot()
    {
        ActiveShooting();
        TriggerShootAnimation();
        SingleShoot();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>Ejects one cartridge; an animation event of the rifle.</summary>
    public void SpawnBullet() => cartouchFX?.Emit(1);
}
