using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The water gun: sprays its stream while firing automatically, each shot at a whole 10 or 11 units/s × the speed
/// multiplier, the size multiplier as scale, with a looping sound; a tap sprays 0.1 s. What the stream does comes
/// from the particle handler on its particles (acid, ice).
/// </summary>
public class WaterGun : RangedWeapon, ISingleClickAction
{
    /// <summary>Seconds a tap sprays.</summary>
    public const float TapSeconds = 0.1f;

    /// <summary>The lowest and highest whole stream speed drawn at each shot.</summary>
    public const int MinSpeed = 10, MaxSpeed = 11;

    /// <summary>The stream particles.</summary>
    public ParticleSystem? axitParticle;

    /// <summary>The stream's looping sound.</summary>
    public AudioSource? activeSound;

    /// <summary>Stream speed at 100 %; drawn again at every shot. Default 10.</summary>
    public float startSpeed = 10f;

    public override void Shoot()
    {
        ActiveShooting();
        StartStream();
    }

    public override void StopShoot() => StreamNozzle.Stop(axitParticle, activeSound);

    public override void ShootByBuild() => StartRoutine(SingleShot());

    public override void SingleShoot()
    {
        if (!FireBuildGroup()) StartRoutine(SingleShot());
    }

    public virtual void OnClick(Vector2 pos) => FireOnTap();

    /// <summary>Sprays for <see cref="TapSeconds"/>.</summary>
    public IEnumerator SingleShot()
    {
        StartStream();
        yield return new WaitForSeconds(TapSeconds);
        StreamNozzle.Stop(axitParticle, activeSound);
    }

    private void StartStream()
    {
        startSpeed = Runtime.Current.Random.Range(MinSpeed, MaxSpeed);
        StreamNozzle.Start(axitParticle, activeSound, bulletSpeedOffset * startSpeed, bulletSizeOffset);
    }
}
