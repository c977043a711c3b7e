using System.Numerics;
using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>The particle effects of guns, blasts and fire: muzzle flash, ejected cartridge, shotgun pellets, hit sparks, the explosion and flames.</summary>
internal static class ItemEffects
{
    /// <summary>Sorting order of effects, above items and ragdolls.</summary>
    public const int SortingOrder = 20;

    /// <summary>Full colour at birth fading to transparent at the end of a particle's life.</summary>
    public static MinMaxGradient FadeOut => MinMaxGradient.FromGradient(new Gradient(
        [new GradientColorKey(Color.White, 0), new GradientColorKey(Color.White, 1)],
        [new GradientAlphaKey(1, 0), new GradientAlphaKey(0, 1)]));

    /// <summary>A flash at the muzzle: one bright, short-lived particle per emit.</summary>
    public static ParticleSystem MuzzleFlash(Transform gun, Vector3 at, Color color)
    {
        var flash = Emitter("muzzleFlash", gun, at);
        flash.Main.SimulationSpace = ParticleSimulationSpace.Local;
        flash.Main.StartLifetime = 0.06f;
        flash.Main.StartSpeed = 0f;
        flash.Main.StartSize = MinMaxCurve.Between(0.18f, 0.28f);
        flash.Main.StartColor = color;
        flash.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.3f));
        return flash;
    }

    /// <summary>A brass cartridge thrown up and back out of the gun, falling under gravity onto the map's solids.</summary>
    public static ParticleSystem Cartridge(Transform gun, Vector3 at)
    {
        var shells = Emitter("cartridge", gun, at);
        shells.Main.StartLifetime = 0.9f;
        shells.Main.StartSpeed = MinMaxCurve.Between(1.5f, 2.5f);
        shells.Main.StartSize = 0.05f;
        shells.Main.StartColor = new Color(0.93f, 0.72f, 0.28f);
        shells.Main.GravityModifier = 1f;
        shells.Render.Shape = ParticleRenderShape.Square;
        shells.Shape.Shape = ParticleEmitterShape.Cone;
        shells.Shape.Radius = 0.01f;
        shells.Shape.Angle = 20;
        shells.Shape.Rotation = 30;
        MapBuilder.EndParticlesOnSolids(shells);
        return shells;
    }

    /// <summary>The shotgun's pellet emitter: a narrow cone along the barrel whose particles strike colliders; its <see cref="ParticleBullet"/> removes each struck pellet.</summary>
    public static ParticleSystem Pellets(Transform gun, Vector3 at)
    {
        var pellets = Emitter("pellets", gun, at);
        pellets.Main.MaxParticles = 200;
        pellets.Main.StartLifetime = 0.8f;
        pellets.Main.StartSize = 0.06f;
        pellets.Main.StartColor = new Color(0.2f, 0.2f, 0.22f);
        pellets.Main.GravityModifier = 0.2f;
        pellets.Shape.Shape = ParticleEmitterShape.Cone;
        pellets.Shape.Radius = 0.02f;
        pellets.Shape.Angle = 7;
        pellets.Shape.Rotation = -90;
        pellets.Collision.Enabled = true;
        return pellets;
    }

    /// <summary>Builds the hit spark: a small burst of sparks that removes itself when it has burnt out.</summary>
    public static GameObject HitSpark()
    {
        var go = new GameObject(ItemsContent.HitSparkName);
        var sparks = Burst(go, count: 8, lifetime: 0.25f, speed: MinMaxCurve.Between(1.5f, 4f), size: 0.05f,
            MinMaxGradient.Between(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.55f, 0.15f)));
        sparks.Main.GravityModifier = 0.5f;
        return go;
    }

    /// <summary>Builds the explosion: a flash of fire under rising smoke; the smoke removes the whole effect when it has faded.</summary>
    public static GameObject Explosion()
    {
        var go = new GameObject(ItemsContent.ExplosionName);
        var smoke = Burst(go, count: 18, lifetime: 1.4f, speed: MinMaxCurve.Between(0.5f, 2f), size: MinMaxCurve.Between(0.5f, 1.1f),
            MinMaxGradient.Between(new Color(0.3f, 0.3f, 0.3f, 0.8f), new Color(0.5f, 0.48f, 0.45f, 0.6f)));
        smoke.Main.GravityModifier = -0.15f;
        var fire = Burst(new GameObject("fire", go.Transform), count: 40, lifetime: 0.5f, speed: MinMaxCurve.Between(2f, 7f),
            size: MinMaxCurve.Between(0.25f, 0.6f), MinMaxGradient.Between(new Color(1f, 0.9f, 0.4f), new Color(1f, 0.35f, 0.08f)));
        fire.Main.StopAction = ParticleStopAction.None;
        fire.Render.SortingOrder = SortingOrder + 1;
        return go;
    }

    /// <summary>
    /// Builds the explosion of the explosion pool: the same flash and smoke, still until <see cref="AddPoolingEffect.SetUp"/>
    /// plays it, and kept when it ends so that <see cref="Explosion10Pool"/> gives it back.
    /// </summary>
    public static GameObject PooledExplosion()
    {
        var go = Explosion();
        go.Name = ItemsContent.PooledExplosionName;
        foreach (var particles in go.GetComponentsInChildren<ParticleSystem>())
        {
            particles.Main.PlayOnAwake = false;
            particles.Main.StopAction = ParticleStopAction.None;
        }
        go.AddComponent<Explosion10Pool>();
        return go;
    }

    /// <summary>A switched-off line of <paramref name="color"/> and <paramref name="width"/> on a child "beam" of <paramref name="owner"/>, drawn with the effects.</summary>
    public static LineRenderer Beam(GameObject owner, Color color, float width)
    {
        var line = new GameObject("beam", owner.Transform).AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = color;
        line.SortingOrder = SortingOrder;
        line.Enabled = false;
        return line;
    }

    /// <summary>A child emitter at <paramref name="at"/> that plays only when told: no rate, world space, above items.</summary>
    public static ParticleSystem Emitter(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.Loop = false;
        ps.Main.PlayOnAwake = false;
        ps.Main.MaxParticles = 20;
        ps.Main.SimulationSpace = ParticleSimulationSpace.World;
        ps.Emission.RateOverTime = 0;
        ps.Render.SortingOrder = SortingOrder;
        return ps;
    }

    /// <summary>
    /// A flame emitter at <paramref name="at"/>, licking out all round and rising, switched off; its particles strike
    /// what they touch and set it alight (<see cref="FlameThrowerPartical"/>).
    /// </summary>
    public static ParticleSystem Flames(string name, Transform parent, Vector3 at, float rate, MinMaxCurve size)
    {
        var flame = ItemEffects.Emitter(name, parent, at);
        flame.Main.Loop = true;
        flame.Main.PlayOnAwake = true;
        flame.Main.StartLifetime = MinMaxCurve.Between(0.3f, 0.6f);
        flame.Main.MaxParticles = (int)MathF.Ceiling(rate * 0.6f) + 4;
        flame.Main.StartSpeed = MinMaxCurve.Between(0.4f, 1f);
        flame.Main.StartSize = size;
        flame.Main.StartColor = MinMaxGradient.Between(new Color(1f, 0.9f, 0.4f), new Color(1f, 0.4f, 0.1f));
        flame.Main.GravityModifier = -0.3f;
        flame.Emission.RateOverTime = rate;
        flame.Shape.Shape = ParticleEmitterShape.Circle;
        flame.Shape.Radius = 0.04f;
        flame.OverLifetime.Color = FadeOut;
        flame.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.3f));
        flame.Collision.Enabled = true;
        flame.Collision.LifetimeLoss = 0.5f;
        flame.Collision.Bounce = 0.2f;
        flame.GameObject.AddComponent<FlameThrowerPartical>();
        flame.GameObject.SetActive(false);
        return flame;
    }

    /// <summary>A <see cref="Burst"/> thrown out all round from a disc of <paramref name="radius"/>, falling with <paramref name="gravity"/>.</summary>
    public static ParticleSystem Scatter(GameObject go, int count, float lifetime, MinMaxCurve speed, MinMaxCurve size, MinMaxGradient color, float radius, float gravity)
    {
        var ps = Burst(go, count, lifetime, speed, size, color);
        ps.Shape.Shape = ParticleEmitterShape.Circle;
        ps.Shape.Radius = radius;
        ps.Main.GravityModifier = gravity;
        return ps;
    }

    /// <summary>A one-shot burst of <paramref name="count"/> particles from a point that fade out and remove the object when done.</summary>
    public static ParticleSystem Burst(GameObject go, int count, float lifetime, MinMaxCurve speed, MinMaxCurve size, MinMaxGradient color)
    {
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.Loop = false;
        ps.Main.MaxParticles = count;
        ps.Main.Duration = lifetime;
        ps.Main.StartLifetime = MinMaxCurve.Between(lifetime * 0.6f, lifetime);
        ps.Main.StartSpeed = speed;
        ps.Main.StartSize = size;
        ps.Main.StartColor = color;
        ps.Main.SimulationSpace = ParticleSimulationSpace.World;
        ps.Main.StopAction = ParticleStopAction.Destroy;
        ps.Emission.RateOverTime = 0;
        ps.Emission.AddBurst(new ParticleBurst(0, count));
        ps.Shape.Shape = ParticleEmitterShape.Point;
        ps.OverLifetime.Color = FadeOut;
        ps.Render.SortingOrder = SortingOrder;
        return ps;
    }
}
