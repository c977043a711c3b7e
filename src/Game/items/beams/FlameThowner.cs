using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The flamethrower: sprays flames while firing automatically, at <see cref="StartSpeed"/> × the speed multiplier and
/// the size multiplier as scale, with a looping roar. A tap flames 0.5 s and never fires its build group.
/// </summary>
public class FlameThowner : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds a tap flames.</summary>
    public const float TapSeconds = 0.5f;

    /// <summary>The flame particles.</summary>
    public ParticleSystem? fireParticle;

    /// <summary>The flame's looping sound.</summary>
    public AudioSource? activeSound;

    /// <summary>Flame particle start speed at 100 %; default 15.</summary>
    public float StartSpeed = 15f;

    public override void Shoot()
    {
        ActiveShooting();
        StartFlame();
    }

    public override void StopShoot() => StreamNozzle.Stop(fireParticle, activeSound);

    public override void SingleShoot()
    {
        if (!FireBuildGroup()) StartRoutine(SingleShot());
    }

    public override void ShootByBuild() => StartRoutine(SingleShot());

    void ISingleClickAction.OnClick(Vector2 pos)
    {
        if (!PropertiesPanelController.buildingActive) StartRoutine(SingleShot());
    }

    /// <summary>Flames for <see cref="TapSeconds"/>.</summary>
    public IEnumerator SingleShot()
    {
        StartFlame();
        yield return new WaitForSeconds(TapSeconds);
        StreamNozzle.Stop(fireParticle, activeSound);
    }

    private void StartFlame()
    {
        if (activeSound.Exists() && !activeSound.IsPlaying) SoundPlayer.Instance?.PlayFXSound(shootSound);
        StreamNozzle.Start(fireParticle, activeSound, StartSpeed * bulletSpeedOffset, bulletSizeOffset);
    }
}
