using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// A tesla coil: while switched on (<see cref="lockToTarget"/>), every <see cref="delayTime"/> seconds it strikes a
/// limb drawn at random among those within <see cref="range"/>: the bolt (<see cref="spell"/>) runs from its start
/// object to the limb, the flash plays there and the limb is heated; the bolt stops <see cref="time"/> seconds later.
/// </summary>
/// <remarks>
/// Strikes overlap (one every 0.5 s, each lasting 1 s), and every cast redirects the one bolt: a strike's stop can cut
/// short the bolt of the strike after it.
/// </remarks>
public class TeslaCoil : TakeDamageBehavior, IUpdatable
{
    /// <summary>The flash at the struck limb.</summary>
    public ParticleSystem? impact;

    /// <summary>Seconds each bolt lasts; default 1.</summary>
    public float time = 1;

    /// <summary>Draws the bolt from its start object.</summary>
    public LightningEffect? spell;

    /// <summary>Seconds between strikes; default 0.5.</summary>
    public float delayTime = 0.5f;

    /// <summary>Seconds since the last strike.</summary>
    [NoCopy] private float delta;

    /// <summary>The coil is switched on; set on the template.</summary>
    public bool lockToTarget;

    /// <summary>Radius of the limb search, world units; default 5.</summary>
    public float range = 5;

    [NoCopy] private readonly List<Collider2D> found = [];
    [NoCopy] private readonly List<BodyPath> limbs = [];

    /// <summary>Game times at which the strikes under way stop the bolt, oldest first.</summary>
    [NoCopy] private readonly Queue<float> stops = new();

    public void Update()
    {
        StopDueBolts();
        if (!lockToTarget) return;
        delta += Time.DeltaTime;
        if (delta <= delayTime) return;
        delta = 0;
        Strike();
    }

    /// <summary>A limb drawn uniformly among those whose colliders overlap the circle of <see cref="range"/> (all layers), or none.</summary>
    public BodyPath? PickLimb()
    {
        Physics2D.OverlapCircle(Transform.Position.ToVector2(), range, found, LayerMask.Everything);
        limbs.Clear();
        foreach (var collider in found)
            if (collider.Exists() && collider.TryGetComponent<BodyPath>(out var limb)) limbs.Add(limb);
        found.Clear();
        return limbs.Count == 0 ? null : limbs[Runtime.Current.Random.Range(0, limbs.Count - 1)];
    }

    /// <summary>
    /// One strike: two independent limb picks (none ends it), the bolt cast from the spell's start object to the second,
    /// the flash played there, the limb heated; the bolt stops <see cref="time"/> seconds later.
    /// </summary>
    private void Strike()
    {
        if (PickLimb() == null) return;
        var limb = PickLimb();
        if (limb == null) return;
        var target = limb.Transform.Position;
        if (spell.Exists())
        {
            var start = (spell.StartObject.Exists() ? spell.StartObject.Transform : spell.Transform).Position;
            spell.Direction = Vector3.Normalize(target - start);
            spell.MaxDistance = Vector2.Distance(start.ToVector2(), target.ToVector2());
        }
        if (impact.Exists())
        {
            impact.Transform.Position = target;
            impact.Play();
        }
        spell?.Cast();
        limb.AffectHot();
        stops.Enqueue(Time.Now + time);
    }

    /// <summary>
    /// Stops the bolt for each strike whose time is up, before this frame's strike casts: a strike that ends on the
    /// frame a later one begins cuts short only the bolt before it, never the new one (within half a frame counts as due).
    /// </summary>
    private void StopDueBolts()
    {
        var due = Time.Now + Time.DeltaTime / 2;
        while (stops.Count > 0 && stops.Peek() <= due)
        {
            stops.Dequeue();
            if (spell.Exists()) spell.Stop();
        }
    }
}
