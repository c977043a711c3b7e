using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The third TV titan: three buttons on the three-flag pattern. Its rise lights the jet pack, pauses 0.6 s and eases
/// over 2 s (divisor 10) to just above the view's centre. Attack 1 throws three pairs of flying hands that dock beside it
/// and fire their hand guns (12 s), attack 2 opens the laser circle, six lines swinging back and forth (12 s), attack 3
/// is the TV titans' stun (13 s). The automatic fight chains 1, 2, 3. Its parts carry <see cref="FamilyTag"/>.
/// </summary>
public class TitanTvV3 : ThreeFlagTitan
{
    /// <summary>The family's tag, on every part of the titan.</summary>
    public const string FamilyTag = "TitanTv3";

    /// <summary>Seconds of attack 1 before the hands come, and while their guns fire; seconds of the laser circle.</summary>
    public const float HandsDelay = 2, HandsSeconds = 10, LaserSeconds = 12;

    /// <summary>The family's last attack.</summary>
    public const int LastAttack = 3;

    /// <summary>The skill switch.</summary>
    public ControllAttackTvV3? controllAttackTvV3;

    /// <summary>The jet pack's flames and roar.</summary>
    public VfxShootTitanGun? man;

    /// <summary>The stun.</summary>
    public AttackAction2? attackAction2;

    /// <summary>The stun light.</summary>
    public GameObject?[] lightStuns = [];

    /// <summary>Shows or hides the stun light; switching it on plays the TV lightning sound.</summary>
    public void SetUpLightStun(bool isActive) => TvFlightTitan.SwitchStunLight(this, lightStuns, isActive);

    public override IEnumerator MoveTitan() => ViewCentreRise(() => man?.ActiveVfx());

    /// <summary>The flying hands and their guns.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(HandsDelay);
        controllAttackTvV3?.AttackByGun();
        yield return new WaitForSeconds(HandsSeconds);
        controllAttackTvV3?.DisAttackByGun();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The laser circle.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controllAttackTvV3?.AttackByLaser();
        yield return new WaitForSeconds(LaserSeconds);
        controllAttackTvV3?.DisAttackByLaser();
        ContinueChain(2, LastAttack);
    }

    /// <summary>The TV titans' stun (13 s), then the landing in every mode.</summary>
    public override IEnumerator ActionAttack3()
    {
        yield return TvFlightTitan.Stun(this, attackAction2, SetUpLightStun);
        Land();
    }

    public override void BeforeLanding()
    {
        man?.DisactiveVfx();
        base.BeforeLanding();
    }
}

/// <summary>The TV titan V3's skill switch: the flying hands, the laser circle and the empty ultimate.</summary>
public class ControllAttackTvV3 : Component
{
    public AttackByGunTvV3? attackByGunTvV3;

    public AttackByLaserTvV3? laserTvV3;

    public AttackByUltTvV3? ultTvV3;

    /// <summary>Throws the hands.</summary>
    public void AttackByGun() => attackByGunTvV3?.SetGunInHand();

    /// <summary>Hides the hand guns.</summary>
    public void DisAttackByGun() => attackByGunTvV3?.DisableAttack();

    /// <summary>Opens the laser circle.</summary>
    public void AttackByLaser() => laserTvV3?.SpawnMovingCircleLineRenderers();

    /// <summary>Removes its lines.</summary>
    public void DisAttackByLaser() => laserTvV3?.DisAttack();
}
