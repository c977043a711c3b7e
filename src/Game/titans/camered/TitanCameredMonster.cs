using System.Collections;
using System.Numerics;
using Engine;

namespace Game.Titans;

/// <summary>
/// The camered saw titan: two buttons on the three-flag pattern. Its rise shows its flight effect, pauses 0.6 s and
/// eases 1.3 units up over 4 s (divisor 180). Attack 1 (13 s) runs all its saw rings at once; the automatic fight goes
/// on to attack 2: saw hands fly in at it (5 s), then the camera beam sweeps (7 s), and it lands. Its parts carry
/// <see cref="FamilyTag"/>, which its own skills spare.
/// </summary>
public class TitanCameredMonster : TitanAction
{
    public const string FamilyTag = "TitanCameredMonster";

    public static readonly Vector2 RiseLift = new(0, 1.3f);

    public const float RiseSeconds = 4, RiseDivisor = 180;

    /// <summary>Seconds of the rings, of the hands and of the beam.</summary>
    public const float RingSeconds = 13, HandSeconds = 5, BeamSeconds = 7;

    public const float AttackBalance = 20;

    public const int LastAttack = 2;

    /// <summary>The flight effect, shown from the start of the rise until the landing.</summary>
    public GameObject? fly;

    public ControllAttackCameredMonster? controll;

    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    public void ActionBtn2() => RiseByButton(btnClickAction2, 2);

    public void SetActiveBtn(bool isActive) => SetAttackButtons(isActive);


    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.Above(RiseLift))
    {
        FlagAttacks = 2,
        Begin = () =>
        {
            SetActiveBtn(false);
            if (fly.Exists()) fly.SetActive(true);
        },
    });

    /// <summary>Every saw ring at once for 13 s.</summary>
    public override IEnumerator ActionAttack1()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackChainSaw();
        yield return new WaitForSeconds(RingSeconds);
        controll?.EndAttackChainSaw();
        ContinueChain(1, LastAttack);
    }

    /// <summary>The saw hands, then the beam; then the landing.</summary>
    public override IEnumerator ActionAttack2()
    {
        SetStateShoot(AttackBalance);
        controll?.AttackByWukong();
        yield return new WaitForSeconds(HandSeconds);
        controll?.AttackLaze();
        yield return new WaitForSeconds(BeamSeconds);
        controll?.DisAttackLaze();
        Land();
    }

    public override void BeforeLanding()
    {
        if (fly.Exists()) fly.SetActive(false);
        StandDown();
    }

    public override void AfterLanding()
    {
        IdleWithButtons();
    }
}

/// <summary>The camered saw titan's skill switch: the saw rings, the saw hands, the beam and the saw launchers (which its chain never starts).</summary>
public class ControllAttackCameredMonster : Component
{
    public AttackByCameredSaw? attackByCameredSaw;

    public AttackWukongSaw? attackWukongSaw;

    public AttackBylazeCameredMonster? attackBylazeCamered;

    public AttackByChainSaw?[] attackByChainSaw = [];

    /// <summary>Starts every ring, in order.</summary>
    public void AttackChainSaw()
    {
        foreach (var ring in attackByChainSaw) ring?.Init();
    }

    public void EndAttackChainSaw()
    {
        foreach (var ring in attackByChainSaw) ring?.HideAttack();
    }

    public void AttackByWukong() => attackWukongSaw?.Attack();

    /// <summary>The beam from angle 0, switched on, its energy shown.</summary>
    public void AttackLaze()
    {
        if (!attackBylazeCamered.Exists()) return;
        attackBylazeCamered.ResetAngle(true);
        attackBylazeCamered.Enabled = true;
        attackBylazeCamered.Test(true);
    }

    public void DisAttackLaze() => CameraBeamSkill.End(attackBylazeCamered);

    /// <summary>Switches the saw launchers on.</summary>
    public void AttackChainSawChild() => attackByCameredSaw?.Attack();

    public void DisAttackChainSaw() => attackByCameredSaw?.DisAttack();
}

/// <summary>The camered saw titan's beam: the camera beam with nothing added.</summary>
public class AttackBylazeCameredMonster : TitanCameraShoot;
