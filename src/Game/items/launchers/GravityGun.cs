using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The gravity gun: fires bubbles that trap a ragdoll in a floating bubble and pop on anything else.</summary>
public class GravityGun : RangedWeapon, ISingleClickAction
{
    public override void Shoot()
    {
        ActiveShooting();
        SingleShoot();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>One bubble at the muzzle, sized by the size multiplier, knowing the holder and the gun's parent; shot effects and recoil.</summary>
    public override void CreatBullet()
    {
        if (!HasMuzzle) return;
        PlayShotEffects();
        if (!bullet.Exists()) return;
        var bubble = Instantiate(bullet, shootPoint!.Position, shootPoint.Rotation);
        bubble.Transform.LocalScale = new Vector3(bulletSizeOffset);
        bubble.GetComponent<BulletBubble>()?.SetCurrentCharacter(controller, Transform.Parent);
        Launch(bubble, 1);
        Vibration();
    }
}
