using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The chainsaw titan: two skill buttons on the three-flag pattern. Its rise plays the flight animation, pauses 0.6 s
/// and eases 1.8 units up over 4 s (divisor 180). Attack 1 is the slash storm (5 s; the automatic fight goes on to
/// attack 2), attack 2 the ring of saws (20 s, then it lands), attack 3, reached only from the control panel, holds its
/// pose for 6 s and lands. Its parts carry <see cref="FamilyTag"/>, which its own skills spare.
/// </summary>
public class TitanChainSaw : TitanAction
{
    /// <summary>The family's tag, on every part of the titan.</summary>
    public const string FamilyTag = "TitanChainSaw";

    /// <summary>How high the rise goes above where it starts, units.</summary>
    public static readonly Vector2 RiseLift = new(0, 1.8f);

    /// <summary>Rise time and easing divisor.</summary>
    public const float RiseSeconds = 4, RiseDivisor = 180;

    /// <summary>Seconds each attack step holds: the slash storm, the ring, and attack 3's two waits.</summary>
    public const float SlashStormSeconds = 5, SawRingSeconds = 20, PoseSeconds = 1, PoseHoldSeconds = 5;

    /// <summary>Balance force of the arms while the ring or attack 3 runs.</summary>
    public const float AttackBalance = 20;

    /// <summary>The family's last attack of an automatic chain.</summary>
    public const int LastChainAttack = 2;

    /// <summary>The skill switch.</summary>
    public ControllAttackTitanChainSaw? controll;

    /// <summary>The flight animation.</summary>
    public FlyAttack? flyAttack;

    /// <summary>Button 1: rises into the slash storm.</summary>
    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    /// <summary>Button 2: rises into the ring of saws.</summary>
    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    /// <summary>The third handler: it rises, and as the rise dispatches only on flags 1 and 2, runs the slash storm (no button binds it).</summary>
    public void ActionBtn3() => RiseByButton(btnClickAction2, 3);

    /// <summary>Shows or hides buttons 1 and 2.</summary>
    public void SetActiveBtn(bool isActive)
    {
        ShowButton(btnClickAction, isActive);
        ShowButton(btnClickAction2, isActive);
    }

    /// <summary>Clears flags 1 and 2.</summary>
    public void ResetBoolActive() => isAction1 = isAction2 = false;

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.Above(RiseLift))
    {
        FlagAttacks = 2,
        Begin = () =>
        {
            SetActiveBtn(false);
            flyAttack?.Fly();
        },
    });

    /// <summary>The slash storm; the balance force is left as it is.</summary>
    public override IEnumerator ActionAttack1()
    {
        controll?.AttackMasterYi();
        yield return new WaitForSeconds(SlashStormSeconds);
        ContinueChain(1, LastChainAttack);
    }

    /// <summary>The ring of saws for 20 s; it always lands after.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackChainSaw();
        yield return new WaitForSeconds(SawRingSeconds);
        controll?.EndAttackChainSaw();
        Land();
    }

    /// <summary>
    /// A held pose for 1 s and 5 s more, then the landing. It runs no skill and touches no physics hold: the step that
    /// once put the world back to stepping by itself would end another freeze (edit mode, a time stop) that it never took.
    /// </summary>
    public override IEnumerator ActionAttack3()
    {
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(PoseSeconds);
        yield return new WaitForSeconds(PoseHoldSeconds);
        Land();
    }

    public override void BeforeLanding()
    {
        ResetBoolActive();
        SetStateShoot(0);
        CancleStand();
    }

    public override void AfterLanding()
    {
        SetActiveBtn(true);
        SetStateAction(null);
        flyAttack?.Landing();
    }
}
