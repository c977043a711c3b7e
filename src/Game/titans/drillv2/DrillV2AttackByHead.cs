using System.Collections;
using Engine;

namespace Game.Titans;

/// <summary>
/// Drill titan V2's head laser: every living ragdoll, every titan not of the drill V2 class and every Plonk-kind
/// character gets a beam from the head a second after <see cref="Attack"/>; 2 s later the beam widens, and half a second
/// after that a blast (<see cref="explosionByClock"/>) goes off at the target, 300 on a ragdoll and 10000 on titans and
/// Plonk characters. A target gone before its blast ends its beam, and the blast goes off where it was last. The first
/// beam that ends hides the head's glow and removes every beam.
/// </summary>
public class DrillV2AttackByHead : Component
{
    /// <summary>A blast's damage on a ragdoll and on a titan or Plonk-kind character.</summary>
    public const int RagdollDamage = 300, BigDamage = 10000;

    /// <summary>Seconds before the beam, from the beam to its widening, and from the widening to the blast.</summary>
    public const float BeamDelay = 1, WidenAfter = 2, BlastAfter = 0.5f;

    /// <summary>One beam, carrying a <see cref="LaserDrillV2"/>.</summary>
    public GameObject? lineAttack;

    /// <summary>The head's glow, shown from the first beam's start until the first beam ends.</summary>
    public GameObject? effect;

    /// <summary>The blast at each target, carrying an <see cref="ExplosionByClock"/>.</summary>
    public GameObject? explosionByClock;

    /// <summary>The beams' holder; its children go when the attack ends.</summary>
    public Transform? pointInsLazer;

    /// <summary>Played as the beams appear.</summary>
    public AudioClip? beamSound;

    /// <summary>One beam at every target, all at once.</summary>
    public void Attack()
    {
        var rules = new TargetRules { AliveRagdollsOnly = true, SpareTitan = titan => titan.GetType() == typeof(TitanDrillV2) };
        TitanTargets.ForEach(rules, target => InstanceLineAttkac(target.Body, target.Kind == TitanTargetKind.Ragdoll ? RagdollDamage : BigDamage));
    }

    /// <summary>Shows the glow and starts the beam at <paramref name="target"/>.</summary>
    public void InstanceLineAttkac(Rigidbody2D target, int damage)
    {
        effect?.SetActive(true);
        StartRoutine(AttackAndHIde(target, damage));
    }

    /// <summary>The beam's life: the wait, the beam, its widening, the blast, then the attack's end.</summary>
    public IEnumerator AttackAndHIde(Rigidbody2D target, int damage)
    {
        var last = target.Position;
        for (var t = 0f; t < BeamDelay; t += Time.DeltaTime)
        {
            if (target.Exists()) last = target.Position;
            yield return null;
        }
        var beam = target.Exists() ? Beam(target) : null;
        Shell.SoundPlayer.Instance?.OnSoundTitanGunmanAttack(beamSound, Transform.Position);
        var widened = false;
        for (var t = 0f; t < WidenAfter + BlastAfter; t += Time.DeltaTime)
        {
            if (target.Exists()) last = target.Position;
            else if (beam.Exists()) Destroy(beam.GameObject);
            if (!widened && t >= WidenAfter && beam.Exists())
            {
                beam.SetSizeLine();
                widened = true;
            }
            yield return null;
        }
        if (explosionByClock.Exists()) Instantiate(explosionByClock, last.ToVector3(), System.Numerics.Quaternion.Identity).GetComponent<ExplosionByClock>()?.Explosion(damage);
        DisAttack();
        if (beam.Exists()) Destroy(beam.GameObject);
    }

    /// <summary>Hides the glow and removes every beam.</summary>
    public void DisAttack()
    {
        effect?.SetActive(false);
        if (pointInsLazer == null || !pointInsLazer.GameObject) return;
        foreach (var child in pointInsLazer.Children) Destroy(child.GameObject);
    }

    private LaserDrillV2? Beam(Rigidbody2D target)
    {
        if (!lineAttack.Exists()) return null;
        var holder = pointInsLazer != null && pointInsLazer.GameObject ? pointInsLazer : Transform;
        var beam = Instantiate(lineAttack, Transform.Position, System.Numerics.Quaternion.Identity, holder).GetComponent<LaserDrillV2>();
        beam?.SetUp(Transform, target);
        return beam;
    }
}

/// <summary>A head-laser beam: a two-point line from its start to its target body, following both every frame.</summary>
public class LaserDrillV2 : Component, IUpdatable
{
    /// <summary>Width of a beam once it has widened.</summary>
    public const float WideWidth = 0.5f;

    public LineRenderer? lineRenderer;

    /// <summary>The beam's start and its end.</summary>
    public Transform? posDef;

    public Rigidbody2D? posTarget;

    /// <summary>Stores both ends.</summary>
    public void SetUp(Transform from, Rigidbody2D target)
    {
        posDef = from;
        posTarget = target;
        Update();
    }

    /// <summary>Widens the beam to <see cref="WideWidth"/>.</summary>
    public void SetSizeLine()
    {
        if (lineRenderer.Exists()) lineRenderer.StartWidth = lineRenderer.EndWidth = WideWidth;
    }

    public void Update()
    {
        if (!lineRenderer.Exists() || posDef == null || !posDef.GameObject || !posTarget.Exists()) return;
        lineRenderer.PositionCount = 2;
        lineRenderer.SetPosition(0, posDef.Position with { Z = 0 });
        lineRenderer.SetPosition(1, posTarget.Position.ToVector3());
    }
}
