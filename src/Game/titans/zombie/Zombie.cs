using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The zombie titan: two buttons on the one-flag pattern, flying as the TV titan V2 does (no pause, its flight effects
/// shown, 2 s of easing, divisor 10, to a random point near it). Attack 1 is its gun ring (15 s), attack 2 the camera
/// beam swept below it (9 s); the automatic fight chains 1 then 2. Its parts carry "ZombieMonster".
/// </summary>
public class Zombie : TitanAction
{
    /// <summary>Rise time and easing divisor.</summary>
    public const float RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Seconds of the gun ring.</summary>
    public const float RingSeconds = 15;

    /// <summary>Balance force of the arms while an attack runs.</summary>
    public const float AttackBalance = 20;

    /// <summary>The family's last attack.</summary>
    public const int LastAttack = 2;

    /// <summary>The skill switch.</summary>
    public ControllAttackZombie2? controllAttack;

    /// <summary>Flight effects, shown while the titan is up.</summary>
    public GameObject?[] windFly = [];

    /// <summary>The chain by the first button or the automatic fight: the rise, both buttons hidden.</summary>
    public override void ActiveAllAction()
    {
        SetStateAction(MoveTitan());
        ShowButton(btnClickAction, false);
        ShowButton(btnClickAction2, false);
    }

    /// <summary>Button 1: rises into the gun ring.</summary>
    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    /// <summary>Button 2: rises into the camera beam.</summary>
    public void ActionBtn2() => RiseByButton(btnClickAction2, 1, false);

    /// <summary>Shows or hides the flight effects.</summary>
    public void SetActiveWind(bool isActive)
    {
        foreach (var wind in windFly)
            if (wind.Exists()) wind.SetActive(isActive);
    }

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.RandomNear)
    {
        Pattern = RisePattern.OneFlag,
        Pause = 0,
        Begin = () =>
        {
            SetActiveWind(true);
            ShowButton(btnClickAction2, false);
            ShowButton(btnClickAction, false);
        },
    });

    /// <summary>The gun ring.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controllAttack?.AttackByTv();
        yield return new WaitForSeconds(RingSeconds);
        controllAttack?.DisableAttackByTv();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The camera beam: 2 s of charge and 7 s of sweep, then the landing.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        if (controllAttack.Exists()) yield return controllAttack.AttackSkill_2();
        Land();
    }

    public override void BeforeLanding()
    {
        SetStateShoot(0);
        CancleStand();
    }

    public override void AfterLanding()
    {
        SetActiveWind(false);
        SetStateAction(null);
        ShowButton(btnClickAction2, true);
        ShowButton(btnClickAction, true);
    }
}

/// <summary>The zombie's skill switch: its gun ring and the siren's camera beam.</summary>
public class ControllAttackZombie2 : Component
{
    public AttackByTvZombie? attackByTv;

    public SirenSkill_2? _2;

    /// <summary>Builds the gun ring.</summary>
    public void AttackByTv() => attackByTv?.Init();

    /// <summary>Takes the gun ring down.</summary>
    public void DisableAttackByTv() => attackByTv?.HideAttack();

    /// <summary>The camera beam's charge and sweep, to its end.</summary>
    public IEnumerator AttackSkill_2()
    {
        if (_2.Exists()) yield return _2.ActionAttack2();
    }
}
