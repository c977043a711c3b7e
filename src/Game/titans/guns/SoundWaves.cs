using System.Collections;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// A row of sound waves that pulse one a second while its object is shown: each step shows the next wave (after the
/// sixth the first again) and plays its "Shake" state from the start. <see cref="ActiveAttack"/> starts the sequence
/// and rewinds it, so a fresh sequence shows wave 0 twice (at once and a second later), then 1, 2, ...
/// </summary>
public class BulletSoundWave : Component
{
    /// <summary>The state each wave plays when it is shown.</summary>
    public const string ShakeState = "Shake";

    /// <summary>Seconds between two waves.</summary>
    public const float WaveSeconds = 1f;

    /// <summary>The waves (at least six).</summary>
    public Animator?[] particleSystems = [];

    /// <summary>The next wave.</summary>
    public int index;

    /// <summary>Starts the sequence, then rewinds it (its first step has already shown the wave it was at).</summary>
    public void ActiveAttack()
    {
        StartRoutine(attack());
        index = 0;
    }

    /// <summary>One step: the next wave shown and shaking; a second later the next step.</summary>
    public virtual IEnumerator attack()
    {
        if (index > 5) index = 0;
        if (index < particleSystems.Length && particleSystems[index] is { } wave && wave.Exists())
        {
            wave.GameObject.SetActive(true);
            wave.Play(ShakeState, 0, 0);
        }
        index++;
        yield return new WaitForSeconds(WaveSeconds);
        StartRoutine(attack());
    }
}

/// <summary>
/// One sound wave: a trigger ring that, while its cooldown (0.2 s) is not running, makes a ragdoll it touches clap its
/// hands to its head and hurts the first limb it touches as a projectile. It hides itself when its "Sound" state has
/// played to its end.
/// </summary>
public class ParticleSoundWaveCollision : TakeDamageBehavior, IUpdatable, ITriggerHandler
{
    /// <summary>The state at whose end the wave hides.</summary>
    public const string SoundState = "Sound";

    /// <summary>Seconds between two limb hits.</summary>
    public const float CooldownSeconds = 0.2f;

    [NoCopy] public Animator? animator;

    /// <summary>The end of the "Sound" state has been seen.</summary>
    public bool isAnimationDone;

    /// <summary>The hit effect.</summary>
    public GameObject? vfx;

    /// <summary>The hit cooldown is running.</summary>
    public bool isAttack;

    protected override void Start() => animator = GetComponent<Animator>();

    public void Update()
    {
        if (!animator.Exists()) return;
        var state = animator.GetCurrentStateInfo(0);
        if (state.IsName(SoundState) && state.NormalizedTime >= 1)
        {
            if (isAnimationDone) return;
            isAnimationDone = true;
            GameObject.SetActive(false);
        }
        else
        {
            isAnimationDone = false;
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (isAttack) return;
        other.GetComponentInParent<BeingAttackedByTitanSpeaker>()?.MoveHandToHead();
        if (other.GetComponent<BodyPath>() is not { } limb) return;
        StartRoutine(Cooldown());
        var point = Items.Bullet.GetHitPoint(other, Transform.Position.ToVector2(), Transform.Forward.ToVector2());
        if (vfx.Exists()) Instantiate(vfx, point, System.Numerics.Quaternion.Identity);
        limb.currentState.TakeDamageToBodyPath(this, [point, Transform.Right]);
    }

    /// <summary>True with probability one half.</summary>
    public static bool RandomAttack() => Runtime.Current.Random.Range(1, 2) == 1;

    private IEnumerator Cooldown()
    {
        isAttack = true;
        yield return new WaitForSeconds(CooldownSeconds);
        isAttack = false;
    }
}

/// <summary>Switches a speaker titan's rocket flames and its two wave sequences on and off; any of them may be missing.</summary>
public class SetActiveRocket : Component
{
    public GameObject? rock1, rock2;

    /// <summary>Objects carrying a <see cref="BulletSoundWave"/>.</summary>
    public GameObject? soundWave1, soundWave2;

    public void SetActiveRock(bool isActive)
    {
        rock1?.SetActive(isActive);
        rock2?.SetActive(isActive);
    }

    /// <summary>Shows or hides both wave sequences; showing one starts it from its first wave.</summary>
    public void SetActiveSoundWave(bool isActive)
    {
        foreach (var wave in (GameObject?[])[soundWave1, soundWave2])
        {
            if (!wave.Exists()) continue;
            wave.SetActive(isActive);
            if (isActive) wave.GetComponent<BulletSoundWave>()?.ActiveAttack();
        }
    }
}
