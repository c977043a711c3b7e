using System.Collections;
using Engine;

namespace Game.Items;

/// <summary>The hammer: a tap (<see cref="OnClickAttack"/>) plays its strike for 3 s, then its return for 1 s; taps during a strike do nothing.</summary>
public class HammerCtrl : Component
{
    public const string HammerAttack = "HammerAttack";
    public const string HammerResolve = "HammerResolve";

    /// <summary>Seconds of the strike and of the return.</summary>
    public const float StrikeSeconds = 3f, ResolveSeconds = 1f;

    [NoCopy] public Animator? animator;

    /// <summary>The running strike, or null.</summary>
    [NoCopy] public Routine? attack;

    protected override void Start() => animator = GetComponent<Animator>();

    public void OnClickAttack()
    {
        if (attack != null) return;
        attack = StartRoutine(Strike());
    }

    private IEnumerator Strike()
    {
        AnimatorStates.Play(animator, HammerAttack);
        yield return new WaitForSeconds(StrikeSeconds);
        AnimatorStates.Play(animator, HammerResolve, enable: false);
        yield return new WaitForSeconds(ResolveSeconds);
        attack = null;
    }
}
