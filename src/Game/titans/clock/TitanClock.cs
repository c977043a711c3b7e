using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The clock titan: three buttons on the three-flag pattern. Its rise shows its flight effect and its head, pauses
/// 0.6 s and eases over 2 s (divisor 10) to just above the view's centre. Attack 1 (5 s): four big saws fire boomerang
/// saws; attack 2 (6 s): two gravity wells; attack 3: 1 s, then the time stop for 5 s. The automatic fight chains 1, 2, 3.
/// </summary>
public class TitanClock : TitanAction
{
    public const string FamilyTag = "TitanClock";

    public static readonly Vector2 RiseGoal = new(0, 1);

    public const float RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Seconds of the saws, of the wells, of the wait before the time stop and of the time stop.</summary>
    public const float SawSeconds = 5, WellSeconds = 6, TimeStopDelay = 1, TimeStopSeconds = 5;

    public const float AttackBalance = 20;

    public const int LastAttack = 3;

    public GameObject? activeFly, head;

    public ControllAttackTitanClock? controllAttack;

    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    public void ActionBtn3() => RiseByButton(btnClickAction2, 3);

    public void SetActiveBtn(bool isActive) => SetAttackButtons(isActive);


    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.ViewCentre(RiseGoal))
    {
        Begin = () =>
        {
            Show(activeFly, true);
            SetActiveBtn(false);
            Show(head, true);
        },
    });

    public override IEnumerator ActionAttack1()
    {
        controllAttack?.AttackSaw();
        yield return new WaitForSeconds(SawSeconds);
        controllAttack?.DisableAttackSaw();
        ContinueChain(1, LastAttack);
    }

    public override IEnumerator ActionAttack2()
    {
        controllAttack?.AttackByBlackHolde();
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(WellSeconds);
        controllAttack?.DisableAttackByBlackHolde();
        ContinueChain(2, LastAttack);
    }

    /// <summary>1 s, the time stop, 5 s, the time stop ended (its hold released when no clock did it), the landing.</summary>
    public override IEnumerator ActionAttack3()
    {
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(TimeStopDelay);
        controllAttack?.AttackByClock();
        yield return new WaitForSeconds(TimeStopSeconds);
        controllAttack?.DisAttackByClock();
        controllAttack?.DisableAttackByClock();
        Land();
    }

    public override void BeforeLanding()
    {
        Show(head, false);
        Show(activeFly, false);
        StandDown();
    }

    public override void AfterLanding()
    {
        IdleWithButtons();
    }

    private static void Show(GameObject? go, bool isActive)
    {
        if (go.Exists()) go.SetActive(isActive);
    }
}

/// <summary>The clock titan's skill switch.</summary>
public class ControllAttackTitanClock : Component
{
    public AttackBySaw? attackBySaw;

    public AttackByBlackHold? attackByBlackHold;

    public AttackByTimeStop? attackByTimeStop;

    public void AttackSaw() => attackBySaw?.Init();

    public void DisableAttackSaw() => attackBySaw?.DisableAttack();

    public void AttackByBlackHolde() => attackByBlackHold?.Init();

    public void DisableAttackByBlackHolde() => attackByBlackHold?.DisActive();

    public void AttackByClock() => attackByTimeStop?.Init();

    public void DisAttackByClock() => attackByTimeStop?.DisActive();

    /// <summary>The world runs again: the time stop's own hold is released (edit mode's, or another's, is not).</summary>
    public void DisableAttackByClock() => attackByTimeStop?.Release();
}
