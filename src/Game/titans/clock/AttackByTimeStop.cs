using System.Collections;
using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// The clock titan's time stop. <see cref="Init"/> shows the background lightning, freezes the world (one physics hold
/// of its own, and every body's velocity zeroed) and puts a countdown clock on every living ragdoll (damage 300), every
/// titan that is not a clock titan (10000) and every Plonk-kind character (1000). The first clock to strike, or the end
/// of the titan's attack, releases the hold; a skill that is destroyed releases it too. Other holds (edit mode's) are
/// never touched, so the world stays frozen while they are held.
/// </summary>
public class AttackByTimeStop : Component
{
    /// <summary>Damage of the clocks on ragdolls, titans and Plonk-kind characters.</summary>
    public const int RagdollDamage = 300, TitanDamage = 10000, PlonkDamage = 1000;

    public const string HoldReason = "Clock titan time stop";

    /// <summary>The background lightning, shown during the time stop.</summary>
    public GameObject? randomShow;

    /// <summary>One countdown clock.</summary>
    public GameObject? clockAttack;

    [NoCopy] private PhysicsHold? hold;

    /// <summary>The time stop holds the world now.</summary>
    public bool IsFreezing => hold is { IsHeld: true };

    public void Init()
    {
        if (randomShow.Exists()) randomShow.SetActive(true);
        Freeze();
        var rules = new TargetRules { AliveRagdollsOnly = true, SpareTitan = titan => titan.GetType() == typeof(TitanClock) };
        TitanTargets.ForEach(rules, target => SpawnItem(target.Body.Position, target.Kind switch
        {
            TitanTargetKind.Ragdoll => RagdollDamage,
            TitanTargetKind.Titan => TitanDamage,
            _ => PlonkDamage,
        }));
    }

    /// <summary>Takes the time stop's hold (once) and halts every body.</summary>
    public void Freeze()
    {
        hold ??= Physics2D.Hold(HoldReason);
        Physics2D.StopAllBodies();
    }

    /// <summary>Releases the time stop's own hold; nothing when it holds none.</summary>
    public void Release()
    {
        hold?.Release();
        hold = null;
    }

    /// <summary>A countdown clock at <paramref name="posSpawn"/> with <paramref name="damage"/>, its bolt coming from this skill.</summary>
    public void SpawnItem(Vector2 posSpawn, int damage)
    {
        if (!clockAttack.Exists()) return;
        var clock = Instantiate(clockAttack, posSpawn.ToVector3(), Quaternion.Identity).GetComponent<CountDownClock>();
        if (clock == null) return;
        clock.timeStop = this;
        clock.Init(damage, Transform.Position.ToVector2());
    }

    public void DisActive()
    {
        if (randomShow.Exists()) randomShow.SetActive(false);
    }

    protected override void OnDestroy() => Release();
}

/// <summary>
/// A countdown clock on a target: its fixed hand points at random, its moving hand makes one turn in 3 s; then a
/// lightning bolt strikes it from the time stop for 0.3 s, the time stop ends, and its blast goes off with its damage.
/// </summary>
public class CountDownClock : Component
{
    public const float TurnSeconds = 3, BoltSeconds = 0.3f;

    public Transform? clockWiseFixedPos, clockWiseActivity;

    public ExplosionByClock? explosionByClock;

    /// <summary>The bolt.</summary>
    public GameObject? lightning;

    /// <summary>Where the bolt comes from.</summary>
    public Vector2 posDf;

    /// <summary>The time stop that made it, whose hold the strike releases.</summary>
    [NoCopy] public AttackByTimeStop? timeStop;

    [NoCopy] private int damage;

    public void Init(int damage, Vector2 pos)
    {
        this.damage = damage;
        posDf = pos;
        RandomRotationZ();
        StartRoutine(CountDown());
    }

    /// <summary>Turns the fixed hand to a random angle.</summary>
    public void RandomRotationZ()
    {
        if (clockWiseFixedPos != null) clockWiseFixedPos.Rotation = Euler.FromAngle(Runtime.Current.Random.Range(0f, 360f));
    }

    private IEnumerator CountDown()
    {
        for (var t = 0f; t < TurnSeconds; t += Time.DeltaTime)
        {
            if (clockWiseActivity != null) clockWiseActivity.LocalRotation = Euler.FromAngle(Mathf.Clamp01(t / TurnSeconds) * -360);
            yield return null;
        }
        GameObject? bolt = null;
        if (lightning.Exists())
        {
            bolt = Instantiate(lightning, lightning.Transform.Position, Quaternion.Identity);
            bolt.GetComponent<LightningAttackTitan>()?.SetPos(posDf, Transform.Position.ToVector2());
        }
        SoundPlayer.Instance?.OnSoundLighting(Transform.Position);
        yield return new WaitForSeconds(BoltSeconds);
        if (timeStop.Exists()) timeStop.Release();
        if (bolt.Exists()) Destroy(bolt);
        explosionByClock?.Explosion(damage);
    }
}

/// <summary>A lightning bolt: a line between two points whose texture steps through its frames at <see cref="fps"/>.</summary>
public class LightningAttackTitan : Component, IUpdatable
{
    [NoCopy] public LineRenderer? m_LineRenderer;

    public Texture2D?[] textures = [];

    public int animationStep;

    public float fps = 30;

    public float fpsCounter;

    protected override void Awake()
    {
        m_LineRenderer = GetComponent<LineRenderer>();
        if (m_LineRenderer != null) m_LineRenderer.PositionCount = 2;
    }

    public void SetPos(Vector2 pos1, Vector2 pos2)
    {
        if (m_LineRenderer == null) return;
        m_LineRenderer.SetPosition(0, pos1.ToVector3());
        m_LineRenderer.SetPosition(1, pos2.ToVector3());
    }

    public void Update()
    {
        fpsCounter += Time.DeltaTime;
        if (fpsCounter < 1 / fps || textures.Length == 0) return;
        animationStep = (animationStep + 1) % textures.Length;
        if (m_LineRenderer != null) m_LineRenderer.Texture = textures[animationStep];
        fpsCounter = 0;
    }
}

/// <summary>Background lightning: every 2 s a random one of its objects shows in place of the last.</summary>
public class RandomShowLightning : Component, IUpdatable
{
    public const float ShowSeconds = 2;

    public GameObject?[] objs = [];

    public float fpsCounter;

    [NoCopy] public GameObject? objCurrent;

    public void Update()
    {
        fpsCounter += Time.DeltaTime;
        if (fpsCounter < ShowSeconds || objs.Length == 0) return;
        if (objCurrent.Exists()) objCurrent.SetActive(false);
        objCurrent = objs[Runtime.Current.Random.Range(0, objs.Length - 1)];
        if (objCurrent.Exists()) objCurrent.SetActive(true);
        fpsCounter = 0;
    }
}
