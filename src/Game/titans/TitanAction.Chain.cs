using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

public partial class TitanAction
{
    /// <summary>Seconds between the start of the landing and <see cref="AfterLanding"/>, in which the titan falls back.</summary>
    public const float LandingSeconds = 2f;

    /// <summary>The step of the action chain last started; null while idle.</summary>
    [NoCopy] public Routine? action;

    /// <summary>Counts <see cref="SetStateAction"/> calls, so a routine that replaces itself as it starts keeps its successor.</summary>
    [NoCopy] private int stateVersion;

    /// <summary>Starts the chain: the rise, then hides the first attack button.</summary>
    public virtual void ActiveAllAction()
    {
        SetStateAction(MoveTitan());
        ShowButton(btnClickAction, false);
    }

    /// <summary>
    /// Makes <paramref name="routine"/> the chain's step: the step it replaces is stopped (so one chain runs at a time),
    /// then the new one starts on the titan's object; null leaves the titan idle. A step that ends without starting
    /// another stays stored, so a titan that cannot rise is not restarted by the automatic fight.
    /// </summary>
    public virtual void SetStateAction(IEnumerator? routine)
    {
        var replaced = action;
        var version = ++stateVersion;
        action = null;
        replaced?.Stop();
        if (routine == null) return;
        var started = StartRoutine(routine);
        if (stateVersion == version) action = started;
    }

    /// <summary>An attack of the control panel, with no rise: ids 1 to 3 set <see cref="isAttack"/> and start that attack; others do nothing.</summary>
    public void AttackByCount(int id)
    {
        if (id is < 1 or > 3) return;
        isAttack = true;
        StartAttack(id);
    }

    /// <summary>The rise; the base waits one frame and ends.</summary>
    public virtual IEnumerator MoveTitan()
    {
        yield return null;
    }

    /// <summary>Attack 1; the base waits one frame and ends.</summary>
    public virtual IEnumerator ActionAttack1()
    {
        yield return null;
    }

    /// <summary>Attack 2; the base waits one frame and ends.</summary>
    public virtual IEnumerator ActionAttack2()
    {
        yield return null;
    }

    /// <summary>Attack 3; the base waits one frame and ends.</summary>
    public virtual IEnumerator ActionAttack3()
    {
        yield return null;
    }

    /// <summary>The landing: <see cref="isAttack"/> clears, <see cref="BeforeLanding"/>, 2 s to fall back, <see cref="AfterLanding"/>.</summary>
    public virtual IEnumerator Landing()
    {
        isAttack = false;
        BeforeLanding();
        yield return new WaitForSeconds(LandingSeconds);
        AfterLanding();
    }

    /// <summary>A family hides its effects, clears its flags, sets the balance force to 0 and lets go of the stand.</summary>
    public virtual void BeforeLanding()
    {
    }

    /// <summary>A family shows its buttons again and goes idle (<c>SetStateAction(null)</c>).</summary>
    public virtual void AfterLanding()
    {
    }

    /// <summary>The usual end of a landing: every attack button back, the titan idle, the first button shown.</summary>
    protected void IdleWithButtons()
    {
        SetAttackButtons(true);
        SetStateAction(null);
        ShowButton(btnClickAction, true);
    }

    /// <summary>Starts attack <paramref name="attack"/> (1 to 3) as the chain's step.</summary>
    protected void StartAttack(int attack) => SetStateAction(attack switch
    {
        2 => ActionAttack2(),
        3 => ActionAttack3(),
        _ => ActionAttack1(),
    });

    /// <summary>
    /// The rule at the end of an attack step: with the automatic fight on at that moment and a further attack, the next
    /// attack; otherwise the landing. <paramref name="lastAttack"/> is the family's last attack, which always lands.
    /// </summary>
    protected void ContinueChain(int finished, int lastAttack)
    {
        if (AutoAttackManager.IsOn && finished < lastAttack) StartAttack(finished + 1);
        else Land();
    }

    /// <summary>Starts the landing as the chain's step.</summary>
    protected void Land() => SetStateAction(Landing());

    /// <summary>
    /// A rise handler of a family's button: starts the rise, hides <paramref name="button"/> and sets (or, for the
    /// one-flag pattern's second button, clears) the attack flag <paramref name="flag"/>.
    /// </summary>
    protected void RiseByButton(BtnClickAction? button, int flag, bool value = true)
    {
        SetStateAction(MoveTitan());
        ShowButton(button, false);
        SetAttackFlag(flag, value);
    }

    /// <summary>Sets attack flag 1, 2 or 3.</summary>
    protected void SetAttackFlag(int flag, bool value)
    {
        switch (flag)
        {
            case 1: isAction1 = value; break;
            case 2: isAction2 = value; break;
            case 3: isAction3 = value; break;
        }
    }

    /// <summary>
    /// The rise every family runs with its own numbers: hide the hint; without <see cref="startPosition"/> end here;
    /// record its position; <see cref="TitanRise.Begin"/>; the pause; the family's stage; fix the goal; for T seconds of
    /// frames ease towards it and move <see cref="startPosition"/> there; <see cref="Stand"/>; then the attack the
    /// pattern chooses (the automatic fight also sets flag 1 in the flag patterns).
    /// </summary>
    protected IEnumerator Rise(TitanRise rise)
    {
        HideTutorial();
        if (!startPosition.Exists()) yield break;
        currentPosition = startPosition.Position;
        rise.Begin?.Invoke();
        if (rise.Pause > 0) yield return new WaitForSeconds(rise.Pause);
        if (rise.BeforeGoal != null) yield return rise.BeforeGoal();
        newPosition = rise.Goal(this);
        for (var elapsed = 0f; elapsed < rise.Seconds; elapsed += Time.DeltaTime)
        {
            currentPosition = TitanRise.Ease(currentPosition, newPosition, elapsed, rise.Divisor);
            if (startPosition.Exists()) startPosition.MovePosition(currentPosition);
            yield return null;
        }
        rise.Risen?.Invoke();
        Stand();
        currentPosition = newPosition;
        var automatic = AutoAttackManager.IsOn;
        if (automatic && rise.Pattern != RisePattern.Single) isAction1 = true;
        StartAttack(TitanRise.Choose(rise.Pattern, automatic, isAction1, isAction2, isAction3, rise.FlagAttacks));
    }
}
