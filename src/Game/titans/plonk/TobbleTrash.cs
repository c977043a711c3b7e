using System.Collections;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The trash-can character: one button (or, in the automatic fight, itself whenever idle) runs its next skill, the
/// two taking turns, waves first. The wave skill pulses its sound waves for <see cref="waitTime"/> + 2 s; the laser
/// skill sweeps both eye lasers to one side for <see cref="waitTime"/> s, then to the other. The button hides while a
/// skill runs. The last one started is <see cref="Instance"/>.
/// </summary>
public class TobbleTrash : PlonkAction, IUpdatable
{
    /// <summary>Seconds the wave skill outlasts a laser sweep.</summary>
    public const float WaveExtraSeconds = 2f;

    /// <summary>The button's object, hidden while a skill runs.</summary>
    public GameObject? btnClickAction;

    /// <summary>The eye lasers.</summary>
    public TobbleLazer?[] tobbleLazers = [];

    /// <summary>The head.</summary>
    public SpriteRenderer? head;

    /// <summary>The sound-wave sequence.</summary>
    public BulletSoundWave? bulletSound;

    /// <summary>The head during a sweep: [0] to the left, [1] to the right.</summary>
    public Sprite?[] sprites = [];

    /// <summary>The head at rest.</summary>
    public Sprite? spritesDef;

    /// <summary>Seconds of a laser sweep; default 5.</summary>
    public float waitTime = 5;

    /// <summary>The side of the next sweep.</summary>
    public bool isLeft;

    /// <summary>The next skill: false the waves, true the lasers.</summary>
    public bool isSkill;

    /// <summary>The button whose click starts a skill.</summary>
    public ButtonClick? btnAction;

    /// <summary>The glowing eyes shown while a skill runs.</summary>
    public GameObject? lightEyes;

    /// <summary>A skill is running.</summary>
    public bool isAutoAttack;

    /// <summary>Played when the waves start and at each sweep.</summary>
    public AudioClip? waveSound, laserSound;

    private static readonly RunSlot<TobbleTrash?> last = new();

    /// <summary>The last trash can started.</summary>
    public static TobbleTrash? Instance => last.Live();

    protected override void Start()
    {
        last.Value = this;
        btnAction?.onClick.AddListener(ActionBtn1);
        base.Start();
    }

    public void Update()
    {
        if (AutoAttackManager.IsOn && !isAutoAttack) ActionBtn1();
    }

    /// <summary>Runs the next skill with the eyes lit.</summary>
    public void ActionBtn1()
    {
        isAutoAttack = true;
        lightEyes?.SetActive(true);
        RandomeSkill();
    }

    /// <summary>Hides the button and starts the skill whose turn it is.</summary>
    public void RandomeSkill()
    {
        btnClickAction?.SetActive(false);
        StartRoutine(isSkill ? TestAttack() : WaitAttackSkill2());
        isSkill = !isSkill;
    }

    /// <summary>Starts the wave skill.</summary>
    public void AttackSkill2() => StartRoutine(WaitAttackSkill2());

    /// <summary>One sweep of every eye laser to the side whose turn it is, the head turned that way.</summary>
    public void Attack()
    {
        if (head.Exists() && sprites.Length > 1) head.Sprite = sprites[isLeft ? 0 : 1];
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(laserSound, Transform.Position);
        foreach (var laser in tobbleLazers)
        {
            if (!laser.Exists()) continue;
            laser.GameObject.SetActive(true);
            laser.SetDirAttack(isLeft);
        }
        isLeft = !isLeft;
    }

    /// <summary>The skill's end: eyes out, the button back, the head at rest.</summary>
    public void DisActiveAttack()
    {
        lightEyes?.SetActive(false);
        btnClickAction?.SetActive(true);
        if (head.Exists()) head.Sprite = spritesDef;
        isAutoAttack = false;
    }

    private IEnumerator WaitAttackSkill2()
    {
        if (bulletSound.Exists())
        {
            bulletSound.GameObject.SetActive(true);
            bulletSound.ActiveAttack();
        }
        SoundPlayer.Instance?.OnSoundTitanGunmanAttack(waveSound, Transform.Position);
        yield return new WaitForSeconds(waitTime + WaveExtraSeconds);
        bulletSound?.GameObject.SetActive(false);
        DisActiveAttack();
    }

    private IEnumerator TestAttack()
    {
        Attack();
        yield return new WaitForSeconds(waitTime);
        Attack();
        yield return new WaitForSeconds(waitTime);
        DisActiveAttack();
    }
}
