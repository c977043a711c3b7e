using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The drill titan: attack 1 the slams, each setting off a charge on every target (<see cref="DrillAttackByJump"/>);
/// attack 2 (20 s) the drill swarm (<see cref="AttackByDrill"/>), after which it lands also in the automatic fight.
/// Its flight effect (<see cref="fly"/>) shows from the crouch to the first slam or the landing.
/// </summary>
public class TitanDrill : DrillSlamTitan
{
    /// <summary>Seconds attack 2 holds.</summary>
    public const float SwarmSeconds = 20;

    /// <summary>The effect shown from the crouch until the landing or the first slam.</summary>
    public GameObject? fly;

    /// <summary>The skill switch.</summary>
    public ControllAttackDrill? controll;

    /// <summary>The slam charges (no caller in the chain: the foot sensors set them off).</summary>
    public override void Attack() => controll?.AttackByJump();

    /// <summary>The drill swarm for 20 s, then the landing.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackByDrill();
        yield return new WaitForSeconds(SwarmSeconds);
        Land();
    }

    protected override void ShowFlyEffect(bool isActive) => fly?.SetActive(isActive);
}

/// <summary>The drill titan's skill switch: the slam charges and the drill swarm.</summary>
public class ControllAttackDrill : Component
{
    public DrillAttackByJump? drillAttackByJump;

    public AttackByDrill? attackByDrill;

    /// <summary>Runs the slam charges on their own object.</summary>
    public void AttackByJump()
    {
        if (drillAttackByJump.Exists()) drillAttackByJump.Attack();
    }

    /// <summary>Starts the drill swarm.</summary>
    public void AttackByDrill() => attackByDrill?.Attack();
}

/// <summary>
/// Drill titan V3: the same crouch and slams as the drill titan, and attack 2 the plain gun ring for 15 s
/// (<see cref="GatingGunTitanDrillV3"/> guns), after which it always lands.
/// </summary>
public class TitanDrillV3 : DrillSlamTitan
{
    /// <summary>Seconds the gun ring holds.</summary>
    public const float GunRingSeconds = 15;

    /// <summary>The skill switch.</summary>
    public ControllAttackDrillV3? controll;

    public override void Attack() => controll?.AttackByJump();

    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackByGun();
        yield return new WaitForSeconds(GunRingSeconds);
        controll?.DisableAttackByGun();
        Land();
    }
}

/// <summary>Drill titan V3's skill switch: the slam charges of the first drill titan and the gun ring.</summary>
public class ControllAttackDrillV3 : Component
{
    public DrillAttackByJump? byJump;

    public AttackByGun? byGun;

    public void AttackByJump()
    {
        if (byJump.Exists()) byJump.Attack();
    }

    public void AttackByGun() => byGun?.Init();

    public void DisableAttackByGun() => byGun?.HideAttack();
}
