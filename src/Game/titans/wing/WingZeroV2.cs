using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The winged titan: three buttons on the three-flag pattern. Its rise lights its wings and head, pauses 0.6 s and
/// eases over 2 s (divisor 10) to the camera's height plus 1 above where it hovers. Attack 1 (12 s) is the flying swords,
/// attack 2 (12 s) the wing guns' rays with the "Wing" flap for the last 5 s, attack 3 the swap into the space form
/// through a black hole (the titan goes 1.5 s after the swap starts). The automatic fight chains 1, 2, 3. Its parts
/// carry <see cref="FamilyTag"/>, which its swords and shots spare.
/// </summary>
public class WingZeroV2 : TitanAction
{
    public const string FamilyTag = "WingZero2";

    /// <summary>The rise goal above the camera's centre, rise time and easing divisor.</summary>
    public const float RiseAboveView = 1, RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Seconds of the attack steps: the swords; the rays before and during the flap; the wait before and after the swap.</summary>
    public const float SwordSeconds = 12, RaySeconds = 7, FlapSeconds = 5, BeforeSwapSeconds = 1, AfterSwapSeconds = 2;

    public const string FlapState = "Wing";

    public const float AttackBalance = 20;

    public const int LastAttack = 3;

    public ControllAttackWingZeroV2? controllAttack;

    /// <summary>The wing glow, lit during the rise.</summary>
    public WingLight? wingLight;

    /// <summary>Shown while the titan is in the air.</summary>
    public GameObject? head;

    /// <summary>The wing flap of attack 2.</summary>
    public Animator? wingAttack;

    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    public void ActionBtn3() => RiseByButton(btnClickAction3, 3);

    public void ResetBoolActive() => isAction1 = isAction2 = isAction3 = false;

    public void SetActiveBtn(bool isActive) => SetAttackButtons(isActive);

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.ViewHeight(RiseAboveView))
    {
        Begin = () =>
        {
            SetActiveBtn(false);
            head?.SetActive(true);
            wingLight?.ActiveLight(true);
        },
    });

    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackByIre();
        yield return new WaitForSeconds(SwordSeconds);
        controllAttack?.DisAttackByIre();
        ContinueChain(1, LastAttack);
    }

    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackByLazer();
        yield return new WaitForSeconds(RaySeconds);
        if (wingAttack.Exists())
        {
            wingAttack.Enabled = true;
            wingAttack.Play(FlapState, 0, 0);
        }
        yield return new WaitForSeconds(FlapSeconds);
        controllAttack?.DisAttackByLazer();
        ContinueChain(2, LastAttack);
    }

    public override IEnumerator ActionAttack3()
    {
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(BeforeSwapSeconds);
        controllAttack?.Switch();
        yield return new WaitForSeconds(AfterSwapSeconds);
        Land();
    }

    public override void BeforeLanding()
    {
        wingLight?.ActiveLight(false);
        head?.SetActive(false);
        ResetBoolActive();
        SetStateShoot(0);
        CancleStand();
    }

    public override void AfterLanding()
    {
        IdleWithButtons();
    }

}

/// <summary>The winged titan's skill switch: the swords, the wing rays and the swap.</summary>
public class ControllAttackWingZeroV2 : Component
{
    public AttackByLazerWZV2? attackByLazerWZV;

    public AttackByIreWZV2? attackByWingWZV;

    public SwitchWZV2? switchWZV2;

    public void AttackByIre() => attackByWingWZV?.Attack();

    public void DisAttackByIre() => attackByWingWZV?.DisAttack();

    /// <summary>Starts the wing routine on the ray skill's own object.</summary>
    public void AttackByLazer() => attackByLazerWZV?.Attack();

    public void DisAttackByLazer() => attackByLazerWZV?.DisAttack();

    public void Switch() => switchWZV2?.Switch();
}
