using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The camera titan: one button and no attack flags. Its rise lights the flames at once and eases over 2 s (divisor 10)
/// to a random point near it; then it always runs attack 1, the hammer of light (3 s of gathering light, 2 s of light
/// sabers each calling down a blast), and attack 2, the charged sweeping beam (2 s of charge, 7 s of sweep), and lands.
/// Under direct control attack 1 also runs into attack 2. Its parts carry <see cref="FamilyTag"/>, which its own beam spares.
/// </summary>
public class TiTanCamera : TitanAction
{
    /// <summary>The family's tag, on every part of the titan.</summary>
    public const string FamilyTag = "TitanCamera";

    /// <summary>Rise time and easing divisor.</summary>
    public const float RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Seconds of the gathering light and of the sabers.</summary>
    public const float HoldLightSeconds = 3, SaberSeconds = 2;

    /// <summary>Balance force of the arms while the hammer stands, a stiff pose.</summary>
    public const float HammerBalance = 90;

    /// <summary>The flight flames.</summary>
    public SetActiveFire? activeFire;

    public TitanCameraShoot? titanCameraShoot;

    public HammerCamera? hammerCamera;

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.RandomNear)
    {
        Pattern = RisePattern.Single,
        Pause = 0,
        Begin = () => activeFire?.SetActiveRock(true),
    });

    /// <summary>The hammer of light, then always the beam.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(HammerBalance);
        hammerCamera?.SetActiveHoldLight(true);
        yield return new WaitForSeconds(HoldLightSeconds);
        hammerCamera?.SetActiveLightSaber(true);
        yield return new WaitForSeconds(SaberSeconds);
        hammerCamera?.SetActiveLightSaber(false);
        hammerCamera?.SetActiveHoldLight(false);
        StartAttack(2);
    }

    /// <summary>The charged sweep; then the landing.</summary>
    public override IEnumerator ActionAttack2()
    {
        yield return CameraBeamSkill.ChargeAndSweep(titanCameraShoot, SirenSkill_2.ChargeSeconds, SirenSkill_2.SweepSeconds);
        Land();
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
