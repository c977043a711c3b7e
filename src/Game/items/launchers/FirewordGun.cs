using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The firework gun: fires rockets that climb along a rising curve to the side the gun points to and burst on contact.</summary>
public class FirewordGun : RangedWeapon, ISingleClickAction
{
    public override void Shoot()
    {
        ActiveShooting();
        SingleShoot();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>
    /// One rocket at the muzzle, told its reach (the muzzle's direction × the gun's horizontal scale) and its side
    /// (left when the gun's angle is beyond ±90°); the shot's sound, muzzle effects and recoil.
    /// </summary>
    public override void CreatBullet()
    {
        if (!HasMuzzle) return;
        SoundPlayer.Instance?.PlayFXSound(shootSound);
        EmitMuzzleEffects();
        if (!bullet.Exists()) return;
        var muzzle = shootPoint!;
        var rocket = Instantiate(bullet, muzzle.Position, muzzle.Rotation);
        var scale = Transform.LocalScale;
        if (rocket.TryGetComponent<BulletFireword>(out var firework))
        {
            var angle = Mathf.DeltaAngle(0, Transform.Angle2D);
            var side = MathF.Abs(scale.Y);
            firework.SetPos(muzzle.Right * scale.X, MathF.Abs(angle) > 90 ? -side : side);
        }
        Launch(rocket, scale.X);
        Vibration();
    }
}
