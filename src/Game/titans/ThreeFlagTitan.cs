using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The base of the families with three buttons on the three-flag pattern (the gunman, the TV titan V3, the drill titans
/// V2 and V4): button N rises into attack N, the rise hides the three buttons, and the landing clears the flags,
/// lets the arms go limp and the stand go, and brings the buttons back once it is down. Most of them rise as
/// <see cref="ViewCentreRise"/> does.
/// </summary>
public abstract class ThreeFlagTitan : TitanAction
{
    /// <summary>The usual rise's goal from the view's centre, its time and its easing divisor.</summary>
    public static readonly Vector2 RiseGoal = new(0, 0.5f);

    public const float RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Balance force of the arms while an attack runs.</summary>
    public const float AttackBalance = 20;

    /// <summary>Button 1: rises into attack 1.</summary>
    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    /// <summary>Button 2: rises into attack 2.</summary>
    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    /// <summary>Button 3: rises into attack 3.</summary>
    public void ActionBtn3() => RiseByButton(btnClickAction3, 3);

    /// <summary>Shows or hides the three buttons.</summary>
    public void SetActiveBtn(bool isActive) => SetAttackButtons(isActive);

    /// <summary>Clears the three flags.</summary>
    public void ResetBoolActive() => isAction1 = isAction2 = isAction3 = false;

    /// <summary>The usual rise: the buttons hidden and <paramref name="begin"/> (the flight effects), the 0.6 s pause, 2 s of easing (divisor 10) to just above the view's centre.</summary>
    protected IEnumerator ViewCentreRise(Action? begin = null) => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.ViewCentre(RiseGoal))
    {
        Begin = () =>
        {
            SetActiveBtn(false);
            begin?.Invoke();
        },
    });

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
        ShowButton(btnClickAction, true);
    }
}
