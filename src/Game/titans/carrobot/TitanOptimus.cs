using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The car robot's robot form: three buttons on the three-flag pattern. Its rise shows the flight effects and the head,
/// pauses 0.6 s and eases over 2 s (divisor 10) to its own x, 1 above the view's centre. Attack 1 is the sword (11
/// s), attack 2 the hand guns with the missile volley (11 s), attack 3 the transformation into the car, which removes
/// the robot 3.5 s after it starts. The automatic fight chains 1, 2, 3. Its object carries <see cref="FamilyTag"/>, by
/// which the family's volleys and sword spare their own kind.
/// </summary>
public class TitanOptimus : ThreeFlagTitan
{
    /// <summary>The family's tag, on every part of the robot and its projectiles.</summary>
    public const string FamilyTag = "TitanOptimus";

    /// <summary>Height of the rise goal over the view's centre.</summary>
    public const float RiseAboveView = 1;

    /// <summary>Seconds the sword step holds, the pause before the guns and the transformation, the guns' hold and the transformation's.</summary>
    public const float SwordSeconds = 11, StepPause = 1, GunSeconds = 10, TransformSeconds = 2;

    public const int LastAttack = 3;

    /// <summary>Flight effects, shown from the start of a rise until the landing.</summary>
    public GameObject? activeFly;

    /// <summary>Shown from the start of a rise until the landing.</summary>
    public GameObject? head;

    /// <summary>The skill switch.</summary>
    public ControllAttackOptimus? controlling;

    public override void TitanDead()
    {
        base.TitanDead();
        SetActiveBtn(false);
    }

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, OverTheView)
    {
        Begin = () =>
        {
            activeFly?.SetActive(true);
            SetActiveBtn(false);
            head?.SetActive(true);
        },
    });

    /// <summary>The sword; the skill's own timeline ends 10.8 s after it starts.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controlling?.AttackBySword();
        yield return new WaitForSeconds(SwordSeconds);
        ContinueChain(1, LastAttack);
    }

    /// <summary>The hand guns and the volley for 10 s, after a second's pause.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(StepPause);
        controlling?.AttackByGun();
        yield return new WaitForSeconds(GunSeconds);
        controlling?.DisAttackByGun();
        ContinueChain(2, LastAttack);
    }

    /// <summary>The transformation, after a second's pause; the robot lands 2 s later and is gone 1.5 s after that.</summary>
    public override IEnumerator ActionAttack3()
    {
        SetStateShoot(AttackBalance);
        yield return new WaitForSeconds(StepPause);
        controlling?.SwitchTranform();
        yield return new WaitForSeconds(TransformSeconds);
        Land();
    }

    public override void BeforeLanding()
    {
        head?.SetActive(false);
        activeFly?.SetActive(false);
        base.BeforeLanding();
    }

    /// <summary>The rise goal: the robot's own x, just above the view's centre (its own height without a camera).</summary>
    private static Vector2 OverTheView(TitanAction titan)
    {
        var x = titan.startPosition.Exists() ? titan.startPosition.Position.X : titan.currentPosition.X;
        var y = Camera.Main is { } view ? view.Transform.Position.Y : titan.currentPosition.Y;
        return new Vector2(x, y + RiseAboveView);
    }
}

/// <summary>The car robot's skill switch: the sword, the hand guns with their volley, the transformation into the car.</summary>
public class ControllAttackOptimus : Component
{
    public AttackBySword? attackBySword;

    public AttackByGunOptimus? attackByGunOptimus;

    public SwitchTranformOptimus? tranformOptimus;

    public void AttackBySword() => attackBySword?.Attack();

    public void DisAttackBySword() => attackBySword?.DisAttack();

    public void AttackByGun() => attackByGunOptimus?.SetGunInHand();

    public void DisAttackByGun() => attackByGunOptimus?.DisActiveGun();

    public void SwitchTranform() => tranformOptimus?.Init();
}
