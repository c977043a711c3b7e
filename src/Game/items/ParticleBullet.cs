using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// The damage source of a particle emitter (the shotgun's pellets): every pellet that strikes something is removed;
/// one that strikes a limb pushes it and hurts it like a bullet with <see cref="TakeDamageBehavior.damage"/>, one
/// that strikes anything else leaves a <see cref="bulletHit"/> there.
/// </summary>
/// <remarks>The emitter's collision settings must let a struck pellet live on (no lifetime loss): this component removes it.</remarks>
public class ParticleBullet : TakeDamageBehavior, IParticleCollisionHandler
{
    /// <summary>This step's reports for one struck object, reused.</summary>
    [NoCopy] public List<ParticleCollisionEvent> collisionEvents = [];

    /// <summary>The emitter on the same object.</summary>
    [NoCopy] public ParticleSystem? part;

    /// <summary>Push a pellet gives the limb it strikes (one physics step's force).</summary>
    public float bulletForce;

    /// <summary>Hit effect left where a pellet strikes something that is not a limb; it ends by itself.</summary>
    public GameObject? bulletHit;

    /// <summary>A second hit effect for breakable materials and item bodies struck by a pellet.</summary>
    public GameObject? bulletHitPrefap;

    [NoCopy] private Particle[] liveParticles = [];

    protected override void Start() => part = GetComponent<ParticleSystem>();

    public void OnParticleCollision(GameObject other)
    {
        part ??= GetComponent<ParticleSystem>();
        if (part == null || other == GameObject) return;
        var count = part.GetCollisionEvents(other, collisionEvents);
        var body = other.GetComponent<Rigidbody2D>();
        var limb = other.GetComponent<BodyPath>();
        for (var i = 0; i < count; i++)
        {
            var hit = collisionEvents[i];
            DestroyParticleAtPosition(hit, collisionEvents, count);
            if (body != null && limb != null)
            {
                body.AddForceAtPosition(-hit.Normal.ToVector2() * bulletForce, hit.Intersection.ToVector2());
                limb.currentState.TakeDamageToBodyPath(this, [hit.Intersection, -hit.Normal]);
            }
            else if (bulletHit != null)
            {
                Instantiate(bulletHit, hit.Intersection, Euler.FromAngle(Mathf.AngleOf(hit.Normal.ToVector2())));
            }
        }
    }

    /// <summary>
    /// Removes the live particle nearest to the report's point (the first of equals); nothing when none lives. One
    /// removed earlier in the same step is no longer live, so pellets that struck together are removed one each. Only
    /// the first argument is used.
    /// </summary>
    public void DestroyParticleAtPosition(ParticleCollisionEvent collisionEvent, List<ParticleCollisionEvent> events, int numCollisionEvents)
    {
        if (part == null) return;
        if (liveParticles.Length < part.Main.MaxParticles) liveParticles = new Particle[part.Main.MaxParticles];
        var live = part.GetParticles(liveParticles);
        var nearest = -1;
        var best = float.PositiveInfinity;
        var at = ToSimulationSpace(collisionEvent.Intersection);
        for (var i = 0; i < live; i++)
        {
            if (liveParticles[i].RemainingLifetime <= 0) continue;
            var d = Vector3.DistanceSquared(liveParticles[i].Position, at);
            if (d >= best) continue;
            best = d;
            nearest = i;
        }
        if (nearest < 0) return;
        liveParticles[nearest].RemainingLifetime = -1;
        part.SetParticles(liveParticles, live);
    }

    private Vector3 ToSimulationSpace(Vector3 world) =>
        part!.Main.SimulationSpace == ParticleSimulationSpace.World ? world : part.Transform.InverseTransformPoint(world);
}
