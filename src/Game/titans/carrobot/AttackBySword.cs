using System.Collections;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The car robot's sword attack, a fixed timeline of 10.8 s (a second call starts a second one beside it): the sword
/// is raised ("SwortOptimus"), at 2 s it turns and charges (<see cref="SwordHoldAttack.Active"/>), and after the charge
/// it strikes eight times.
/// </summary>
public class AttackBySword : Component
{
    /// <summary>Animator states of the sword.</summary>
    public const string RaiseState = "SwortOptimus", ChargeState = "RotationSword", StrikeState = "Attack", IdleState = "Idel";

    /// <summary>Seconds from the start to the charge.</summary>
    public const float ChargeDelay = 2;

    /// <summary>The sword, carrying an animator and a <see cref="SwordHoldAttack"/>.</summary>
    public Transform? sword;

    /// <summary>The sword's height when <see cref="DisAttack"/> puts it back; default -0.65.</summary>
    public float posYDown = -0.65f;

    /// <summary>Starts the sword attack.</summary>
    public void Attack() => StartRoutine(Timeline());

    /// <summary>The same as <see cref="Attack"/>.</summary>
    public void Init() => Attack();

    /// <summary>Puts the sword back at rest in the hand.</summary>
    public void DisAttack()
    {
        if (sword == null || !sword.GameObject) return;
        sword.LocalPosition = new System.Numerics.Vector3(0, posYDown, 0);
        SwordHoldAttack.Play(sword, IdleState);
    }

    private IEnumerator Timeline()
    {
        if (sword == null || !sword.GameObject) yield break;
        SwordHoldAttack.Play(sword, RaiseState);
        yield return new WaitForSeconds(ChargeDelay);
        if (sword.GameObject && sword.GameObject.GetComponent<SwordHoldAttack>() is { } hold) hold.Active();
    }
}

/// <summary>
/// The sword's charge and strikes (time 0 = <see cref="Active"/>): the scene's effects show, the glow rises to
/// <see cref="MaxGlow"/> over 5 s, a second later the strike pose, another second later eight strikes 0.2 s apart,
/// each a visible slash (<see cref="AttackSword"/>) and an explosive charge on every target: living ragdolls, titans
/// of every class but <see cref="TitanOptimus"/> and Plonk-kind characters. 0.2 s after the last the glow goes out,
/// 0.2 s later the scene's effects hide.
/// </summary>
public class SwordHoldAttack : Component
{
    /// <summary>The glow's brightness at full charge.</summary>
    public const float MaxGlow = 2.3f;

    /// <summary>Seconds of the charge, of the pause before the strike pose and before the first strike, and between two strikes.</summary>
    public const float ChargeSeconds = 5, PoseDelay = 1, StrikeDelay = 1, StrikeInterval = 0.2f;

    public const int Strikes = 8;

    /// <summary>The charge's damage on a ragdoll, a titan of another class and a Plonk-kind character.</summary>
    public static readonly ChargeDamages Damages = new(700, 15000, 1000);

    /// <summary>The explosives' targets: living ragdolls, every titan but a car robot (by exact class), every Plonk-kind character.</summary>
    public static readonly TargetRules Targets = new() { AliveRagdollsOnly = true, SpareTitan = titan => titan.GetType() == typeof(TitanOptimus) };

    /// <summary>The sword's glow.</summary>
    public SwordGlow? glow;

    /// <summary>Makes the visible strike.</summary>
    public AttackSword? attackSword;

    /// <summary>The charge dropped on each target, carrying a <see cref="Grenade"/>.</summary>
    public GameObject? attackObj;

    /// <summary>Played when the charge begins.</summary>
    public AudioClip? chargeSound;

    /// <summary>Plays <paramref name="state"/> from its start on the animator of <paramref name="sword"/>, when it has one.</summary>
    public static void Play(Transform sword, string state)
    {
        if (sword.GameObject.GetComponent<Animator>() is { } animator && animator.HasState(state)) animator.Play(state, 0, 0);
    }

    /// <summary>Turns the sword and starts the charge.</summary>
    public void Active()
    {
        Play(Transform, AttackBySword.ChargeState);
        Shell.SoundPlayer.Instance?.OnSoundTitanGunmanAttack(chargeSound, Transform.Position);
        StartRoutine(Charge());
    }

    /// <summary>The explosives of one strike.</summary>
    public int DropCharges() => TitanCharges.DropOnEach(attackObj, Damages, Targets);

    private IEnumerator Charge()
    {
        EnvirmentOptimus.instance?.SetActiveEnvirment(true);
        for (var elapsed = 0f; elapsed < ChargeSeconds; elapsed += Time.DeltaTime)
        {
            SetGlow(MaxGlow * Mathf.Clamp01(elapsed / ChargeSeconds));
            yield return null;
        }
        SetGlow(MaxGlow);
        yield return new WaitForSeconds(PoseDelay);
        Play(Transform, AttackBySword.StrikeState);
        yield return new WaitForSeconds(StrikeDelay);
        for (var strike = 0; strike < Strikes; strike++)
        {
            attackSword?.InstanceAttack();
            DropCharges();
            yield return new WaitForSeconds(StrikeInterval);
        }
        SetGlow(0);
        Play(Transform, AttackBySword.IdleState);
        yield return new WaitForSeconds(StrikeInterval);
        EnvirmentOptimus.instance?.SetActiveEnvirment(false);
    }

    private void SetGlow(float brightness)
    {
        if (glow.Exists()) glow.brightness = brightness;
    }
}

/// <summary>Makes one visible strike (<see cref="swordAttackEffect"/>) at its own position; the car robot's sword and the G-man use it.</summary>
public class AttackSword : Component
{
    /// <summary>One visible strike, usually carrying a <see cref="Test"/> that sends ground slashes.</summary>
    public GameObject? swordAttackEffect;

    /// <summary>The strike at this object's position, unrotated; null without a template.</summary>
    public GameObject? InstanceAttack() =>
        swordAttackEffect.Exists() ? Instantiate(swordAttackEffect, Transform.Position, System.Numerics.Quaternion.Identity) : null;
}

/// <summary>
/// A glow over a sprite (the sword's blade): a halo sprite whose opacity and size follow <see cref="brightness"/>
/// (0 is off; <see cref="FullBrightness"/> is the brightest).
/// </summary>
public class SwordGlow : Component, IUpdatable
{
    /// <summary>The brightness drawn at full opacity.</summary>
    public const float FullBrightness = 2.3f;

    /// <summary>Brightness now.</summary>
    public float brightness;

    /// <summary>The halo.</summary>
    public SpriteRenderer? halo;

    public void Update()
    {
        if (!halo.Exists()) return;
        var level = Mathf.Clamp01(brightness / FullBrightness);
        halo.Color = halo.Color with { A = level };
        var s = 0.8f + 0.4f * level;
        halo.Transform.LocalScale = new System.Numerics.Vector3(s, s, 1);
    }
}
