using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// What the TV titans share (<see cref="TitanTV"/>, <see cref="TitanTvV2"/>): two buttons on the one-flag pattern
/// (button 1 sets the flag, button 2 clears it; the automatic fight sets it), a 2 s rise to a random point nearby
/// (divisor 10, no pause) with the flight animation and wind, the stun as attack 2 (13 s: the light for 10.5 s,
/// every ragdoll swollen and released by <see cref="AttackAction2"/>), and a landing that stops the flight.
/// </summary>
public abstract class TvFlightTitan : TitanAction
{
    /// <summary>The TV titans' family tag, on every part.</summary>
    public const string FamilyTag = TvSkillTemplates.TvTag;

    public const float RiseSeconds = 2, RiseDivisor = 10;

    /// <summary>Seconds the stun light holds, then the wait before the landing.</summary>
    public const float StunLightSeconds = 10.5f, AfterStunSeconds = 2.5f;

    /// <summary>Balance force of the arms during the stun.</summary>
    public const float StunBalance = 90;

    public const int LastAttack = 2;

    /// <summary>The flight animation, enabled while the titan is up.</summary>
    public Animator? flyAnim;

    /// <summary>Flight effects.</summary>
    public GameObject?[] windFly = [];

    /// <summary>The stun.</summary>
    public AttackAction2? attackAction2;

    /// <summary>The stun light effects.</summary>
    public GameObject?[] lightStuns = [];

    public override void ActiveAllAction()
    {
        SetStateAction(MoveTitan());
        SetAttackButtons(false);
    }

    /// <summary>Button 1: rises into attack 1 (sets the flag).</summary>
    public void ActionBtn1() => RiseByButton(btnClickAction, 1);

    /// <summary>Button 2: rises into the stun (clears the flag).</summary>
    public void ActionBtn2() => RiseByButton(btnClickAction2, 1, value: false);

    public override IEnumerator MoveTitan() => Rise(new TitanRise(RiseSeconds, RiseDivisor, TitanRise.RandomNear)
    {
        Pattern = RisePattern.OneFlag,
        Pause = 0,
        Begin = () =>
        {
            SetFlight(true);
            SetAttackButtons(false);
        },
        Risen = OnRisen,
    });

    /// <summary>The stun: the light, the swelling on every ragdoll, then the landing also in the automatic fight.</summary>
    public override IEnumerator ActionAttack2()
    {
        yield return Stun(this, attackAction2, SetUpLightStun, OnStun);
        Land();
    }

    /// <summary>
    /// The stun step the TV titans share: the arms stiff, the light on, the swelling started on <paramref name="titan"/>
    /// (and <paramref name="onStun"/>); the light off after 10.5 s, the arms limp 2.5 s later. The caller lands.
    /// </summary>
    public static IEnumerator Stun(TitanAction titan, AttackAction2? stun, Action<bool> setLight, Action? onStun = null)
    {
        titan.SetStateShoot(StunBalance);
        setLight(true);
        if (stun.Exists()) titan.StartRoutine(stun.attack());
        onStun?.Invoke();
        yield return new WaitForSeconds(StunLightSeconds);
        setLight(false);
        yield return new WaitForSeconds(AfterStunSeconds);
        titan.SetStateShoot(0);
    }

    public override void BeforeLanding()
    {
        SetStateShoot(0);
        CancleStand();
    }

    public override void AfterLanding()
    {
        SetFlight(false);
        SetStateAction(null);
        ShowButton(btnClickAction2, true);
        ShowButton(btnClickAction, true);
    }

    /// <summary>Shows or hides every wind effect.</summary>
    public void SetActiveWind(bool isActive)
    {
        foreach (var wind in windFly)
            if (wind.Exists()) wind.SetActive(isActive);
    }

    /// <summary>Shows or hides the stun light; switching it on plays the TV lightning sound.</summary>
    public void SetUpLightStun(bool isActive) => SwitchStunLight(this, lightStuns, isActive);

    /// <summary>Shows or hides <paramref name="lights"/>; switching them on plays the TV lightning sound at <paramref name="titan"/>.</summary>
    public static void SwitchStunLight(Component titan, GameObject?[] lights, bool isActive)
    {
        if (isActive) SoundPlayer.Instance?.OnSoundLightingTv(titan.Transform.Position);
        foreach (var light in lights)
            if (light.Exists()) light.SetActive(isActive);
    }

    /// <summary>The flight animation and the wind on or off.</summary>
    protected virtual void SetFlight(bool isUp)
    {
        if (flyAnim.Exists()) flyAnim.Enabled = isUp;
        SetActiveWind(isUp);
    }

    /// <summary>What the family does when the rise time has passed, before it stands; nothing by default.</summary>
    protected virtual void OnRisen()
    {
    }

    /// <summary>What the family shows when the stun starts; nothing by default.</summary>
    protected virtual void OnStun()
    {
    }
}
