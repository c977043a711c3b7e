using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// What the two speaker titans share: one button and one attack, no flag. The rise lights the rocket flames and eases
/// over 2 s (divisor 10, no pause) to a random point near the titan; every rise ends in attack 1, which opens with
/// <see cref="WaveSeconds"/> of sound waves from both woofers. The landing puts the flames out and brings the button
/// back; the automatic fight starts the next chain on the frame after.
/// </summary>
public abstract class SpeakerTitan : TitanAction
{
    /// <summary>Rise time and easing divisor.</summary>
    public const float RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Seconds of sound waves that open the attack.</summary>
    public const float WaveSeconds = 5;

    /// <summary>Balance force of the arms while the attack holds.</summary>
    public const float AttackBalance = 20;

    /// <summary>The rocket flames and the two wave rows.</summary>
    public SetActiveRocket? activeFire;

    /// <summary>Played as the waves start.</summary>
    public AudioClip? waveSound;

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.RandomNear)
    {
        Pattern = RisePattern.Single,
        Pause = 0,
        Begin = () => activeFire?.SetActiveRock(true),
    });

    /// <summary>The opening waves: on for <see cref="WaveSeconds"/>, then off.</summary>
    protected IEnumerator SoundWaves()
    {
        activeFire?.SetActiveSoundWave(true);
        Shell.SoundPlayer.Instance?.OnSoundTitanGunmanAttack(waveSound, Transform.Position);
        yield return new WaitForSeconds(WaveSeconds);
        activeFire?.SetActiveSoundWave(false);
    }

    public override void BeforeLanding()
    {
        SetStateShoot(0);
        CancleStand();
    }

    public override void AfterLanding()
    {
        activeFire?.SetActiveRock(false);
        SetStateAction(null);
        ShowButton(btnClickAction, true);
    }
}

/// <summary>The speaker titan: after the waves its charged ray guns each fire one shot; it lands 3 s later (8 s in all).</summary>
public class TitanSpeaker : SpeakerTitan
{
    /// <summary>Seconds from the guns' charge to the landing.</summary>
    public const float GunSeconds = 3;

    /// <summary>The charged ray guns.</summary>
    public GunTitan?[] gunTitans = [];

    public override IEnumerator ActionAttack1()
    {
        yield return SoundWaves();
        foreach (var gun in gunTitans)
            if (gun.Exists()) gun.ActiveAttack();
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(GunSeconds);
        Land();
    }
}

/// <summary>
/// The speaker titan V2: after the waves and a second's pause its laser circle opens, whose lines close in on the level
/// line over 6 s and cut there; 10 s after they appear it lands, and the lines go as the landing starts (16 s in all).
/// </summary>
public class TitanSpeakerV2 : SpeakerTitan
{
    /// <summary>Seconds between the waves and the lines, and seconds the lines live.</summary>
    public const float PauseSeconds = 1, LaserSeconds = 10;

    /// <summary>The skill switch.</summary>
    public ControllAttackSpeakerV2? controllAttackSpeakerV2;

    public override IEnumerator ActionAttack1()
    {
        yield return SoundWaves();
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(PauseSeconds);
        controllAttackSpeakerV2?.AttackByLaser();
        yield return new WaitForSeconds(LaserSeconds);
        Land();
    }

    public override void BeforeLanding()
    {
        controllAttackSpeakerV2?.DisAttackByLaser();
        base.BeforeLanding();
    }
}

/// <summary>The speaker titan V2's skill switch: its laser circle.</summary>
public class ControllAttackSpeakerV2 : Component
{
    public AttackBylazerSpeakerV2? laserTvV3;

    /// <summary>Opens the laser circle.</summary>
    public void AttackByLaser() => laserTvV3?.SpawnMovingCircleLineRenderers();

    /// <summary>Removes its lines.</summary>
    public void DisAttackByLaser() => laserTvV3?.DisAttack();
}
