using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The siren titan: two buttons on the three-flag pattern. Its rise pauses 0.6 s, lights its flames and eases for 1 s
/// with divisor 180 towards 5 units up (so it climbs only about 15 % of the way). Attack 1 (12 s): energy gathers, sound
/// waves pulse, then both ray guns charge and fire; the automatic fight goes on to attack 2, the camera beam's sweep
/// (9 s), which always lands. Its parts carry <see cref="FamilyTag"/>, which its own skills spare.
/// </summary>
public class TitanSiren : TitanAction
{
    public const string FamilyTag = "TitanSiren";

    /// <summary>The rise's goal above where it starts.</summary>
    public static readonly Vector2 RiseLift = new(0, 5);

    /// <summary>Rise time and easing divisor.</summary>
    public const float RiseSeconds = 1, RiseDivisor = 180;

    /// <summary>Seconds attack 1 holds.</summary>
    public const float SkillOneSeconds = 12;

    public const float AttackBalance = 20;

    public const int LastAttack = 2;

    public ControllAttackSiren? controll;

    /// <summary>The flight flames.</summary>
    public GameObject? fire;

    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    /// <summary>Shows or hides both buttons.</summary>
    public void SetActiveBtn(bool isActive) => SetAttackButtons(isActive);


    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.Above(RiseLift))
    {
        FlagAttacks = 2,
        Begin = () => SetActiveBtn(false),
        BeforeGoal = ShowFire,
    });

    /// <summary>The gathering, the waves and the ray guns; 12 s.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackSkill_1();
        yield return new WaitForSeconds(SkillOneSeconds);
        ContinueChain(1, LastAttack);
    }

    /// <summary>The beam's sweep; the step waits for it to end, then lands.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        if (controll.Exists()) yield return controll.AttackSkill_2();
        Land();
    }

    public override void BeforeLanding()
    {
        if (fire.Exists()) fire.SetActive(false);
        StandDown();
    }

    public override void AfterLanding()
    {
        IdleWithButtons();
    }

    /// <summary>The flames light after the pause.</summary>
    private IEnumerator ShowFire()
    {
        if (fire.Exists()) fire.SetActive(true);
        yield break;
    }
}
