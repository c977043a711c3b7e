using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// Drill titan V4: three buttons on the three-flag pattern. Its rise pauses 0.6 s and eases over 2 s (divisor 10) to
/// just above the view's centre. Attack 1 throws gun hands at its target body from the sides and then from above and
/// below (5 s), attack 2 fires ten missile volleys (10 s), attack 3 turns a fast gun ring round it (15 s). The automatic
/// fight chains 1, 2, 3. Its parts carry <see cref="FamilyTag"/>, which its own skills spare.
/// </summary>
public class TitanDrillV4 : ThreeFlagTitan
{
    /// <summary>The family's tag, on every part of the titan.</summary>
    public const string FamilyTag = "TitanDrillV4";

    /// <summary>Seconds each attack step holds.</summary>
    public const float HandsSeconds = 5, MissileSeconds = 10, RingSeconds = 15;

    /// <summary>The family's last attack.</summary>
    public const int LastAttack = 2;

    /// <summary>The skill switch.</summary>
    public ControllAttackDrillV4? controllAttack;

    public override IEnumerator MoveTitan() => ViewCentreRise();

    /// <summary>The two waves of gun hands; nothing is stopped at the end.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackSkill1();
        yield return new WaitForSeconds(HandsSeconds);
        ContinueChain(1, LastAttack);
    }

    /// <summary>The missile volleys; a volley still running goes on into the next step.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackSkill2();
        yield return new WaitForSeconds(MissileSeconds);
        ContinueChain(2, LastAttack);
    }
}

/// <summary>Drill titan V4's skill switch: the gun hands and the missile volleys.</summary>
public class ControllAttackDrillV4 : Component
{
    public DrillV4Skill1? attackBySkill1;

    public DrillV4Skill2? attackBySkill2;

    /// <summary>Throws the gun hands, as a routine on the hand skill.</summary>
    public void AttackSkill1()
    {
        if (attackBySkill1.Exists()) attackBySkill1.StartRoutine(attackBySkill1.SpawnGunHand());
    }

    /// <summary>Starts a missile volley.</summary>
    public void AttackSkill2() => attackBySkill2?.Init();
}
