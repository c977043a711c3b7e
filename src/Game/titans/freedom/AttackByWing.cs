using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// The winged gun robot's wing strike: three blows, at 1, 5 and 9 s. Each plays the rig's attack for 1 s, shows a slash
/// under each wing (−45° and +45°) and drops a charge on every living ragdoll (300), every titan that is not a winged
/// gun robot (1000, by exact class) and every Plonk-kind character (1000); the strike ends at 12 s in the flight state.
/// </summary>
public class AttackByWing : Component
{
    public const int Blows = 3;

    public const float SwingSeconds = 1, AfterBlowSeconds = 3, SlashAngle = 45;

    public static readonly ChargeDamages Damages = new(300, 1000, 1000);

    /// <summary>The visible slash.</summary>
    public GameObject? effectAttack;

    /// <summary>The two wings.</summary>
    public Transform? pos1, pos2;

    /// <summary>The dropped charge (a <c>Grenade</c>).</summary>
    public GameObject? attackObj;

    public void Attack(ControllFly? controllFly) => StartRoutine(Strike(controllFly));

    /// <summary>One blow's charges; returns how many were dropped.</summary>
    public int DropCharges() => TitanCharges.DropOnEach(attackObj, Damages, new TargetRules
    {
        AliveRagdollsOnly = true,
        SpareTitan = titan => titan.GetType() == typeof(GunDamMonster),
    });

    private IEnumerator Strike(ControllFly? fly)
    {
        for (var blow = 0; blow < Blows; blow++)
        {
            fly?.SetStateFly(StateFly.Attack);
            yield return new WaitForSeconds(SwingSeconds);
            fly?.SetStateFly(StateFly.Fly);
            Slash(pos1, -SlashAngle);
            Slash(pos2, SlashAngle);
            DropCharges();
            yield return new WaitForSeconds(AfterBlowSeconds);
        }
    }

    private void Slash(Transform? wing, float angle)
    {
        if (!effectAttack.Exists() || wing == null || !wing.GameObject) return;
        var slash = Instantiate(effectAttack, wing);
        slash.Transform.LocalRotation = Euler.FromAngle(angle);
    }
}

/// <summary>An effect that grows from <see cref="scaleDef"/> to <see cref="scaleTarget"/> over its first second.</summary>
public class ExplosionSkill : Component
{
    public float scaleDef = 1, scaleTarget = 3;

    protected override void Start() => StartRoutine(Grow());

    private IEnumerator Grow()
    {
        for (var t = 0f; t < 1; t += Time.DeltaTime)
        {
            var s = Mathf.Lerp(scaleDef, scaleTarget, Mathf.Clamp01(t));
            Transform.LocalScale = new System.Numerics.Vector3(s, s, s);
            yield return null;
        }
        Transform.LocalScale = new System.Numerics.Vector3(scaleTarget, scaleTarget, scaleTarget);
    }
}

/// <summary>A swinging gun: while enabled it turns from <see cref="valueStart"/> to <see cref="valueEnd"/> degrees over 5 s and back, without end.</summary>
public class ControllGunTItan : Component
{
    public const float SwingSeconds = 5;

    public float valueStart, valueEnd;

    protected override void OnEnable() => StartRoutine(Swing());

    private IEnumerator Swing()
    {
        while (true)
        {
            yield return Turn(valueStart, valueEnd);
            yield return Turn(valueEnd, valueStart);
        }
    }

    private IEnumerator Turn(float from, float to)
    {
        for (var t = 0f; t < SwingSeconds; t += Time.DeltaTime)
        {
            Transform.LocalRotation = Euler.FromAngle(Mathf.Lerp(from, to, t / SwingSeconds));
            yield return null;
        }
    }
}
