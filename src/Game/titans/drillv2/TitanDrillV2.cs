using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// Drill titan V2: three buttons on the three-flag pattern, rising to just above the view's centre. Attack 1 ties a
/// beam from its head to every target and blows each up (5 s), attack 2 rains meteors (12 s), attack 3 calls the drill
/// swarm with new-style drills (20 s). The automatic fight chains 1, 2, 3. Its parts carry <see cref="FamilyTag"/>.
/// </summary>
public class TitanDrillV2 : ThreeFlagTitan
{
    /// <summary>The family's tag, on every part of the titan (the drill titans' own).</summary>
    public const string FamilyTag = ChildDrillAttack.DrillTag;

    /// <summary>Seconds each attack step holds.</summary>
    public const float HeadLaserSeconds = 5, RainSeconds = 12, SwarmSeconds = 20;

    /// <summary>The family's last attack.</summary>
    public const int LastAttack = 3;

    /// <summary>The skill switch.</summary>
    public ControllAttackDrillV2? controllAttack;

    public override IEnumerator MoveTitan() => ViewCentreRise();

    /// <summary>The head laser.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackSkill1();
        yield return new WaitForSeconds(HeadLaserSeconds);
        controllAttack?.DisAttackSkill1();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The meteor rain.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackSkill2();
        yield return new WaitForSeconds(RainSeconds);
        controllAttack?.DisAttackSkill2();
        ContinueChain(2, LastAttack);
    }

    /// <summary>The drill swarm, then the scene's fixed gun group is put away and the titan lands.</summary>
    public override IEnumerator ActionAttack3()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackSkill3();
        yield return new WaitForSeconds(SwarmSeconds);
        SetUpTitan.instance?.DisaleGun();
        Land();
    }
}

/// <summary>Drill titan V2's skill switch: the head laser, the meteor rain and the drill swarm.</summary>
public class ControllAttackDrillV2 : Component
{
    public DrillV2AttackByHead? attackByHead;

    public DrillV2AttackSkill2? attackBySkill2;

    public AttackByDrill? attackBySkill3;

    /// <summary>Ties the beams.</summary>
    public void AttackSkill1() => attackByHead?.Attack();

    /// <summary>Ends the head laser's glow and beams.</summary>
    public void DisAttackSkill1() => attackByHead?.DisAttack();

    /// <summary>Starts the meteor rain.</summary>
    public void AttackSkill2() => attackBySkill2?.StartTestCoroutine();

    /// <summary>Stops the meteor rain.</summary>
    public void DisAttackSkill2() => attackBySkill2?.StopTestCoroutine();

    /// <summary>Calls the drill swarm.</summary>
    public void AttackSkill3() => attackBySkill3?.Attack();
}
