using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The G-man titan: two buttons on the flag pattern. Its rise pauses 0.6 s, lights its eyes and its fire, and eases for
/// 1 s (divisor 180) towards 5 units above where it stood. Attack 1 (12 s) is a gesture and then the flying swords;
/// attack 2 (11 s) two gestures and eight sword strikes, each with a grenade on every target. The automatic fight chains
/// 1 and 2. Its parts, sword spawn points and swords carry <see cref="FamilyTag"/>.
/// </summary>
public class TitanGman : TitanAction
{
    /// <summary>The family's tag.</summary>
    public const string FamilyTag = "TitanGman";

    /// <summary>The rise goal from where the titan stood.</summary>
    public static readonly Vector2 RiseGoal = new(0, 5);

    /// <summary>Rise time and easing divisor.</summary>
    public const float RiseSeconds = 1, RiseDivisor = 180;

    /// <summary>Seconds each attack step holds.</summary>
    public const float SwordSeconds = 12, StrikeSeconds = 11;

    /// <summary>Balance force of the arms while an attack runs.</summary>
    public const float AttackBalance = 20;

    public const int LastAttack = 2;

    /// <summary>The skill switch.</summary>
    public ControllAttackGman? controll;

    /// <summary>The eye light and the fire, shown in the air.</summary>
    public GameObject? lightEye, fire;

    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    /// <summary>Clears both flags.</summary>
    public void ResetBoolActive() => isAction1 = isAction2 = false;

    /// <summary>Shows or hides both buttons.</summary>
    public void SetActiveBtn(bool isActive) => SetAttackButtons(isActive);

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.Above(RiseGoal))
    {
        FlagAttacks = 2,
        Begin = () => SetActiveBtn(false),
        BeforeGoal = ShowEffects,
    });

    /// <summary>The gesture and the swords for 12 s.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackBySkill_1();
        yield return new WaitForSeconds(SwordSeconds);
        controll?.DisAttackBySkill_1();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The strikes; the step lands after 11 s whatever the strikes' own timing.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackBySkill_2();
        yield return new WaitForSeconds(StrikeSeconds);
        Land();
    }

    public override void BeforeLanding()
    {
        lightEye?.SetActive(false);
        fire?.SetActive(false);
        ResetBoolActive();
        SetStateShoot(0);
        CancleStand();
        base.BeforeLanding();
    }

    public override void AfterLanding()
    {
        IdleWithButtons();
    }

    private IEnumerator ShowEffects()
    {
        lightEye?.SetActive(true);
        fire?.SetActive(true);
        yield break;
    }
}

/// <summary>The G-man's skill switch: the swords and the strikes.</summary>
public class ControllAttackGman : Component
{
    public GmanSkill_1? skill_1;

    public GmanSkill_2? skill_2;

    public void AttackBySkill_1() => skill_1?.AttackByIre();

    public void DisAttackBySkill_1() => skill_1?.DisAttackByIre();

    public void AttackBySkill_2() => skill_2?.Attack();
}
