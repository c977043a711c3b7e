using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The winged gun robot: three buttons on the three-flag pattern, drawn with a skeletal rig (idle, fly, attack). Its
/// rise plays the flight, shows its head, pauses 0.6 s and eases over 2 s (divisor 10) to the camera's height plus 1.
/// Attack 1 (12 s) sends out three rings of wing drones and calls them back, attack 2 (9 s, the strike runs 12 s)
/// strikes three times with charges on every target, attack 3 flies off and brings the spaceship (the robot goes 3 s
/// after the switch starts). The automatic fight chains 1, 2, 3. Its parts carry <see cref="FamilyTag"/>.
/// </summary>
public class GunDamMonster : TitanAction
{
    /// <summary>The family's own tag (its spaceship's volley skips its kind by it).</summary>
    public const string FamilyTag = "WingZone";

    public const float RiseAboveView = 1, RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Seconds of the attack steps.</summary>
    public const float DroneSeconds = 12, WingSeconds = 9, BeforeSwitchSeconds = 1, AfterSwitchSeconds = 2;

    public const float AttackBalance = 20;

    public const int LastAttack = 3;

    public ControllAttackFreedom? controllAttack;

    /// <summary>The rig's animation switch.</summary>
    public ControllFly? activeFly;

    /// <summary>Shown from the start of a rise until the landing.</summary>
    public GameObject? head;

    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    public void ActionBtn3() => RiseByButton(btnClickAction3, 3);

    public void SetActiveBtn(bool isValue) => SetAttackButtons(isValue);

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.ViewHeight(RiseAboveView))
    {
        Begin = () =>
        {
            activeFly?.SetStateFly(StateFly.Fly);
            SetActiveBtn(false);
            head?.SetActive(true);
        },
    });

    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackByFreedom();
        yield return new WaitForSeconds(DroneSeconds);
        controllAttack?.DisAttackByFreedom();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The wing strike; its third blow falls as the step ends and its last wait runs on.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackByWing(activeFly);
        yield return new WaitForSeconds(WingSeconds);
        ContinueChain(2, LastAttack);
    }

    public override IEnumerator ActionAttack3()
    {
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(BeforeSwitchSeconds);
        controllAttack?.Switch();
        yield return new WaitForSeconds(AfterSwitchSeconds);
        Land();
    }

    public override void BeforeLanding()
    {
        head?.SetActive(false);
        isAction1 = isAction2 = isAction3 = false;
        SetStateShoot(0);
        CancleStand();
    }

    public override void AfterLanding()
    {
        activeFly?.SetStateFly(StateFly.Idle);
        IdleWithButtons();
    }

}

/// <summary>The winged gun robot's skill switch: the drones, the wing strike and the switch into the spaceship.</summary>
public class ControllAttackFreedom : Component
{
    public AttackByFreedomSkill1? attackByFreedom;

    public AttackByWing? attackByWing;

    public SwitchGunDam? switchGunDam;

    public void AttackByFreedom() => attackByFreedom?.Attack();

    public void DisAttackByFreedom() => attackByFreedom?.DisAttack();

    public void AttackByWing(ControllFly? controllFly) => attackByWing?.Attack(controllFly);

    public void Switch() => switchGunDam?.Init();
}

/// <summary>The rig's animation states.</summary>
public enum StateFly
{
    Idle = 0,
    Fly = 1,
    Attack = 2,
}

/// <summary>The winged gun robot's animation switch: "idle" and "fly" loop, "attack" plays once.</summary>
public class ControllFly : Component
{
    public const string Idle = "idle", Fly = "fly", Attack = "attack";

    public SkeletonAnimation? skeletonAnimation;

    public void SetStateFly(StateFly state)
    {
        if (!skeletonAnimation.Exists()) return;
        skeletonAnimation.Loop = state != StateFly.Attack;
        skeletonAnimation.AnimationName = state switch
        {
            StateFly.Fly => Fly,
            StateFly.Attack => Attack,
            _ => Idle,
        };
    }
}
