using System.Collections;
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The drone bomb: it flies legs between random points (x from −5 to 5, heights from <see cref="minYLimit"/> to
/// <see cref="maxYLimit"/>), and from its fourth leg on it looks for the living ragdoll whose head is nearest. It then
/// attacks once: 2 s more of flight, a 3 s warning on the spot, and a throw at the head that grows with the distance.
/// Its first contact lights its fuse; a throw that strikes nothing blows after <see cref="DiveSeconds"/>. It counts as a
/// live item but reports no spawn.
/// </summary>
public class DroneBoom : Explosives, IUpdatable, ICollisionHandler
{
    /// <summary>Legs flown before the drone looks for targets.</summary>
    public const int LegsBeforeSearch = 3;

    /// <summary>Seconds the drone waits at each point, and flies each leg.</summary>
    public const float LegPause = 1f, LegSeconds = 2f;

    /// <summary>Seconds of flight left when a target is found, and of the warning.</summary>
    public const float AttackDelay = 2f, WarningSeconds = 3f;

    /// <summary>Seconds after its throw a drone that struck nothing blows.</summary>
    public const float DiveSeconds = 4f;

    /// <summary>Half the width of the band of x a leg may end in, world coordinates around 0.</summary>
    public const float FlightHalfWidth = 5f;

    /// <summary>How far up or down a leg may go, world units.</summary>
    public const float LegRise = 2f;

    [NoCopy] public Rigidbody2D? rb;

    [NoCopy] public Animator? animator;

    /// <summary>The flight routine.</summary>
    [NoCopy] public Routine? droneFly;

    /// <summary>The attack routine, once begun; never cleared.</summary>
    [NoCopy] public Routine? attack;

    /// <summary>Strength of the final throw, per unit of distance to the head; default 100.</summary>
    public float speed = 100f;

    /// <summary>Not played: the warning uses the sound player's own clip.</summary>
    public AudioClip? soundWarning;

    /// <summary>The candidates of the last target search.</summary>
    [NoCopy] public List<RagdollController> ragdollControllers = [];

    /// <summary>The flight waits at its start while this is false; default true.</summary>
    public bool isHolding = true;

    /// <summary>The body whose position the flight starts from; without one the drone never flies.</summary>
    public Rigidbody2D? startPosition;

    public string droneFlyAnim = "droneFly";

    public string droneWarning = "droneWarning";

    /// <summary>The drone has flown long enough to look for targets.</summary>
    public bool isFindCharacter;

    /// <summary>Highest and lowest flight, world y; defaults 6 and 2.</summary>
    public float maxYLimit = 6f, minYLimit = 2f;

    [NoCopy] private bool fuseLit;

    /// <summary>Takes its body and animator, counts itself in and starts flying; no spawn report, no fuse.</summary>
    protected override void Start()
    {
        rb = GetComponent<Rigidbody2D>();
        animator = GetComponent<Animator>();
        CountIn();
        droneFly = StartRoutine(MoveDrone());
    }

    public void Update()
    {
        if (isFindCharacter && attack == null && GetEnemy() != null) attack = StartRoutine(AttackByDrone());
    }

    /// <summary>The first contact lights the fuse; later ones light no second one.</summary>
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (fuseLit) return;
        fuseLit = true;
        StartRoutine(IEStart());
    }

    /// <summary>
    /// The living ragdoll of the HUD's list whose head is nearest to the drone, the earliest of equals; none when no
    /// ragdoll of the list lives or the first one that does is gone.
    /// </summary>
    public RagdollController? GetEnemy()
    {
        ragdollControllers.Clear();
        if (UIController.Instance is { } hud)
            foreach (var ragdoll in hud.currentCharacter)
                if (ragdoll.Exists() && ragdoll.isAlive) ragdollControllers.Add(ragdoll);
        if (ragdollControllers.Count == 0 || !ragdollControllers[0].Exists()) return null;
        var here = Transform.Position.ToVector2();
        RagdollController? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var ragdoll in ragdollControllers)
        {
            if (!ragdoll.ragdollHead.Exists()) continue;
            var d = Vector2.Distance(here, ragdoll.ragdollHead.Transform.Position.ToVector2());
            if (d >= best) continue;
            best = d;
            nearest = ragdoll;
        }
        return nearest;
    }

    /// <summary>The end of a leg from <paramref name="current"/>: x anywhere in ±5, y within 2 of the current height and inside the flight band.</summary>
    public Vector2 GenerateRandomPosition(Vector2 current)
    {
        var random = Runtime.Current.Random;
        var low = MathF.Max(minYLimit, current.Y - LegRise);
        var high = MathF.Min(current.Y + LegRise, maxYLimit);
        return new Vector2(random.Range(-FlightHalfWidth, FlightHalfWidth), random.Range(low, high));
    }

    /// <summary>The flight: leg after leg for ever, each a pause and then 2 s of easing towards a random point.</summary>
    public IEnumerator MoveDrone()
    {
        if (!startPosition.Exists()) yield break;
        var current = startPosition.Position;
        var legs = 0;
        while (!isHolding) yield return null;
        while (true)
        {
            var target = GenerateRandomPosition(current);
            yield return new WaitForSeconds(LegPause);
            if (animator.Exists()) animator.Play(droneFlyAnim, 0);
            for (var elapsed = 0f; elapsed < LegSeconds; elapsed += Time.DeltaTime)
            {
                current += (target - current) * Math.Clamp(elapsed / 10, 0, 1);
                if (rb.Exists()) rb.MovePosition(current);
                yield return null;
            }
            if (++legs >= LegsBeforeSearch) isFindCharacter = true;
            current = target;
        }
    }

    /// <summary>The attack: 2 s, the flight stops, the warning plays for 3 s, then a throw at the nearest head if there still is one.</summary>
    public IEnumerator AttackByDrone()
    {
        yield return new WaitForSeconds(AttackDelay);
        StopRoutine(droneFly);
        if (animator.Exists()) animator.Play(droneWarning, 0);
        SoundPlayer.Instance?.OnSoundWarning(Transform.Position);
        yield return new WaitForSeconds(WarningSeconds);
        if (GetEnemy() is not { ragdollHead: { } head } || !rb.Exists()) yield break;
        rb.AddForce((head.Transform.Position - Transform.Position).ToVector2() * speed);
        yield return new WaitForSeconds(DiveSeconds);
        if (isAlive) yield return DOExplosivesActive();
    }
}
