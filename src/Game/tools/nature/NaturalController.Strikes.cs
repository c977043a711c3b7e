using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tools;

public partial class NaturalController
{
    /// <summary>Scale from the shock wave's force to newtons on our bodies: 1000 N at the centre for one step, 20 m/s on a 1 kg box.</summary>
    public const float ShockWaveForceScale = 0.01f;

    /// <summary>The shock wave's force at the centre is <see cref="shockWaveForce"/> times this (100,000 with the defaults).</summary>
    public const float ShockWaveMultiplier = 250;

    /// <summary>The lightning's jolt is this times the fall-off, before <see cref="LightningForceScale"/>.</summary>
    public const float LightningJolt = 50;

    /// <summary>Scale from the lightning's jolt to newtons on our bodies: 50 N for one step at the strike, a twitch of 1 m/s on a 1 kg limb.</summary>
    public const float LightningForceScale = 1f;

    /// <summary>Lightning: the damage copied into <see cref="TakeDamageBehavior.damage"/> at every strike; default 50.</summary>
    public int fireDamage = 50;

    /// <summary>Lightning: distance over which its factor falls from 1 to 0, world units; default 15.</summary>
    public float fireExploisionRadius = 15;

    /// <summary>Lightning: reach, world units; default 2.</summary>
    public float lightingRadius = 2;

    /// <summary>The lightning strike's effect.</summary>
    public GameObject? LightingExploisionPrefap;

    /// <summary>The shock wave's effect.</summary>
    public GameObject? shockWave;

    /// <summary>Shock wave: reach and fall-off, world units; default 10.</summary>
    public float shockWaveRadius = 10;

    /// <summary>Shock wave: force before <see cref="ShockWaveMultiplier"/> and <see cref="ShockWaveForceScale"/>; default 400.</summary>
    public float shockWaveForce = 400;

    public AudioClip? shockWaveSound;

    [NoCopy] private readonly List<BodyPath> struckLimbs = [];
    [NoCopy] private readonly List<Collider2D> struckColliders = [];

    /// <summary>
    /// Lightning at a tap: every limb within <see cref="lightingRadius"/> is heated, handed the controller with its factor
    /// and nearest point (which changes no health) and jolted towards the strike.
    /// </summary>
    private void LightningStrike(Vector2 screen)
    {
        if (GrabHolds) return;
        var p = WorldPoint(screen);
        damage = fireDamage;
        Effect(LightingExploisionPrefap, p);
        CollectLimbs(p.ToVector2(), lightingRadius);
        for (var i = 0; i < struckLimbs.Count; i++)
        {
            var limb = struckLimbs[i];
            var collider = struckColliders[i];
            if (!limb) continue;
            limb.AffectHot();
            var q = collider.ClosestPointOnBounds(p.ToVector2());
            var k = 1 - Vector2.Distance(p.ToVector2(), q) / fireExploisionRadius;
            limb.currentState.TakeDamageToBodyPath(this, [k, q.ToVector3()]);
            if (collider.AttachedRigidbody is { } body)
            {
                var jolt = k * LightningJolt * LightningForceScale * NatureForces.Towards(limb.Transform.Position.ToVector2(), q);
                NatureForces.Push(body, jolt, Time.FixedDeltaTime, q);
            }
        }
        struckLimbs.Clear();
        struckColliders.Clear();
    }

    /// <summary>A shock wave at a tap: its sound and effect, and every body in reach blown away from the tap once.</summary>
    private void ShockWaveAt(Vector2 screen)
    {
        if (GrabHolds) return;
        SoundPlayer.Instance?.PlayFXSound(shockWaveSound);
        var p = WorldPoint(screen);
        if (shockWave.Exists()) Instantiate(shockWave, p, Quaternion.Identity);
        var centre = p.ToVector2();
        var force = shockWaveForce * ShockWaveMultiplier * ShockWaveForceScale;
        foreach (var r in InReach(centre, shockWaveRadius))
            NatureForces.Push(r.Body, -force * r.FallOff * NatureForces.Towards(r.Body.Position, centre), Time.FixedDeltaTime);
    }

    /// <summary>The colliders within <paramref name="radius"/> that carry a limb, with their limbs, collected before any is struck.</summary>
    private void CollectLimbs(Vector2 centre, float radius)
    {
        Physics2D.OverlapCircle(centre, radius, foundColliders);
        foreach (var collider in foundColliders)
        {
            if (!collider.GameObject.TryGetComponent<BodyPath>(out var limb)) continue;
            struckLimbs.Add(limb);
            struckColliders.Add(collider);
        }
        foundColliders.Clear();
    }
}
