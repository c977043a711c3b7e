using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The light-ball gun: fires glowing balls of random colour, each shot with one of its clips at random.</summary>
public class LightBallGun : RangedWeapon, ISingleClickAction
{
    /// <summary>One is played at random per shot.</summary>
    public AudioClip?[] audios = [];

    public override void Shoot()
    {
        ActiveShooting();
        SingleShoot();
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>One ball at the muzzle (unscaled) with a random clip, the muzzle effects and the recoil.</summary>
    public override void CreatBullet()
    {
        if (!HasMuzzle) return;
        cartouchFX?.Emit(1);
        SoundPlayer.Instance?.PlayFXSound(PickClip(audios));
        EmitMuzzleEffects();
        if (bullet.Exists()) Launch(Instantiate(bullet, shootPoint!.Position, shootPoint.Rotation), 1);
        Vibration();
    }

    /// <summary>One of <paramref name="clips"/>, chosen uniformly; none from an empty list.</summary>
    public static AudioClip? PickClip(AudioClip?[] clips) =>
        clips.Length == 0 ? null : clips[Runtime.Current.Random.Range(0, clips.Length - 1)];
}
