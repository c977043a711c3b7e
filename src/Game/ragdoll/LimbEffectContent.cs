using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The effects attached to a limb while it burns, dissolves in acid or is frozen, and the electric shock shown on
/// a ragdoll: small particle systems registered as templates by <see cref="RagdollContent.Register"/>. A limb uses
/// them unless the scene's references name other fire, acid or ice effects.
/// </summary>
public static class LimbEffectContent
{
    public const string Fire = "LimbFire", Acid = "LimbAcid", Ice = "LimbIce", Shock = "ElectricShock";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(Fire, () => Build(Fire, new(1f, 0.62f, 0.12f), new(0.85f, 0.12f, 0.02f), rate: 40, speed: 1.1f, size: 0.12f, lifetime: 0.6f, gravity: -0.15f));
        runtime.Templates.Register(Acid, () => Build(Acid, new(0.62f, 0.95f, 0.2f), new(0.2f, 0.45f, 0.05f), rate: 14, speed: 0.25f, size: 0.07f, lifetime: 1.2f, gravity: 0.3f));
        runtime.Templates.Register(Ice, () => Build(Ice, new(0.88f, 0.97f, 1f), new(0.5f, 0.78f, 1f), rate: 10, speed: 0.15f, size: 0.05f, lifetime: 1.5f, gravity: 0));
        runtime.Templates.Register(Shock, BuildShock);
    }

    /// <summary>A new electric-shock effect: a dense spray of short-lived blue-white sparks.</summary>
    internal static GameObject BuildShock() =>
        Build(Shock, new(0.9f, 0.95f, 1f), new(0.35f, 0.6f, 1f), rate: 80, speed: 2.5f, size: 0.05f, lifetime: 0.2f, gravity: 0);

    /// <summary>An endless emitter of round particles fading from <paramref name="hot"/> to <paramref name="cool"/> over a small disc.</summary>
    private static GameObject Build(string name, Color hot, Color cool, float rate, float speed, float size, float lifetime, float gravity)
    {
        var go = new GameObject(name);
        var particles = go.AddComponent<ParticleSystem>();
        var main = particles.Main;
        main.StartLifetime = MinMaxCurve.Between(lifetime * 0.6f, lifetime);
        main.StartSpeed = MinMaxCurve.Between(speed * 0.5f, speed);
        main.StartSize = MinMaxCurve.Between(size * 0.6f, size);
        main.StartColor = MinMaxGradient.Between(hot, Color.Lerp(hot, cool, 0.5f));
        main.GravityModifier = gravity;
        main.SimulationSpace = ParticleSimulationSpace.World;
        main.MaxParticles = 200;
        particles.Emission.RateOverTime = rate;
        particles.Shape.Shape = ParticleEmitterShape.Circle;
        particles.Shape.Radius = 0.12f;
        particles.OverLifetime.Color = new Gradient([new(Color.White, 0), new(cool, 1)], [new(1, 0), new(0, 1)]);
        particles.Render.SortingOrder = 20;
        return go;
    }
}
