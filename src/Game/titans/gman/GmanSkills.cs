using System.Collections;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Gesture timing shared by the G-man's skills: the gesture animator is shown, a state is played from its start, and
/// what follows waits that state's length in game time (a delayed call that does nothing once its skill is gone).
/// </summary>
public abstract class GmanGesture : Component
{
    /// <summary>The gesture's animator, on an object hidden while idle.</summary>
    public Animator? animator;

    /// <summary>Plays <paramref name="state"/> from its start and returns the length of the state the animator is in right after.</summary>
    protected float Play(string state)
    {
        if (!animator.Exists()) return 0;
        animator.GameObject.SetActive(true);
        animator.Play(state, 0, 0);
        return animator.GetCurrentStateInfo(0).Length;
    }

    /// <summary>Runs <paramref name="next"/> after <paramref name="seconds"/> while this skill still exists.</summary>
    protected void After(float seconds, Action next) => DelayCall.Call(seconds, () =>
    {
        if (this.Exists()) next();
    });

    protected void HideGesture()
    {
        if (animator.Exists()) animator.GameObject.SetActive(false);
    }
}

/// <summary>The G-man's first skill: the "Attack" gesture, then the flying swords.</summary>
public class GmanSkill_1 : GmanGesture
{
    public const string AttackState = "Attack";

    /// <summary>The sword switch.</summary>
    public AttackByIreWZV2? attackByWingWZV;

    /// <summary>The gesture; its length later the swords start.</summary>
    public void AttackByIre()
    {
        var length = Play(AttackState);
        After(length, () => attackByWingWZV?.Attack());
    }

    /// <summary>The swords go and the gesture hides.</summary>
    public void DisAttackByIre()
    {
        attackByWingWZV?.DisAttack();
        HideGesture();
    }

    /// <summary>The same as a routine: the gesture, its length, the swords. Nothing calls it.</summary>
    public IEnumerator Attack()
    {
        var length = Play(AttackState);
        yield return new WaitForSeconds(length);
        attackByWingWZV?.Attack();
    }
}

/// <summary>The G-man's second skill: the "Attack" gesture, the "Attack_skill2" gesture, then the strikes.</summary>
public class GmanSkill_2 : GmanGesture
{
    public const string StrikeState = "Attack_skill2";

    /// <summary>Seconds after the strikes begin until the gesture hides.</summary>
    public const float HideAfter = 3.8f;

    public Skill2Attack? skill2Attack;

    public void Attack()
    {
        var first = Play(GmanSkill_1.AttackState);
        After(first, () =>
        {
            var second = Play(StrikeState);
            After(second, () =>
            {
                if (skill2Attack.Exists()) skill2Attack.SetLightImg();
                After(HideAfter, HideGesture);
            });
        });
    }
}

/// <summary>
/// The strikes: 1 s of light, 1 s more, then eight strikes 0.5 s apart, each a visible strike and a grenade on every
/// living ragdoll (700), every titan that is not a G-man (15000, by exact class) and every Plonk-kind character (10000);
/// 0.2 s after the last the scene's sword effects are hidden (when the scene has them).
/// </summary>
public class Skill2Attack : Component
{
    /// <summary>Strikes per attack, and the seconds of the waits.</summary>
    public const int Strikes = 8;

    public const float LightSeconds = 1, WindUpSeconds = 1, StrikeSeconds = 0.5f, EndSeconds = 0.2f;

    /// <summary>Grenade damage by target kind.</summary>
    public static readonly ChargeDamages Damages = new(700, 15000, 10000);

    /// <summary>Makes the visible strike (with its ground slashes) at this object.</summary>
    public AttackSword? attackSword;

    /// <summary>The dropped grenade's template.</summary>
    public GameObject? attackObj;

    /// <summary>Runs <see cref="SetLightImg"/>; nothing calls it.</summary>
    public void Active() => SetLightImg();

    /// <summary>The light, then the strikes, as a routine on this object.</summary>
    public void SetLightImg() => StartRoutine(LightThenAttack());

    /// <summary>The strike sequence.</summary>
    public IEnumerator Attack()
    {
        yield return new WaitForSeconds(WindUpSeconds);
        for (var i = 0; i < Strikes; i++)
        {
            attackSword?.InstanceAttack();
            AttackEffect();
            yield return new WaitForSeconds(StrikeSeconds);
        }
        yield return new WaitForSeconds(EndSeconds);
        EnvirmentOptimus.instance?.SetActiveEnvirment(false);
    }

    /// <summary>A grenade on every target; returns how many were dropped.</summary>
    public int AttackEffect() => TitanCharges.DropOnEach(attackObj, Damages, new TargetRules
    {
        AliveRagdollsOnly = true,
        SpareTitan = titan => titan.GetType() == typeof(TitanGman),
    });

    /// <summary>One grenade at <paramref name="position"/> with <paramref name="damage"/>.</summary>
    public void SpawnItem(System.Numerics.Vector2 position, int damage)
    {
        if (attackObj.Exists()) TitanCharges.DropAt(attackObj, position, damage);
    }

    private IEnumerator LightThenAttack()
    {
        yield return new WaitForSeconds(LightSeconds);
        yield return Attack();
    }
}
