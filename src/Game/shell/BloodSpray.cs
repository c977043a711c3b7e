using Engine;

namespace Game.Shell;

/// <summary>
/// The pooled hit sprays of <see cref="PoolingEffectBlood"/>: a burst of 14 drops (0.4–0.8 s, 1.5–4 m/s) fanned 20°
/// around the hit direction, falling under full gravity and ending on the map's solids; red blood or dark robot oil.
/// </summary>
internal static class BloodSpray
{
    private const int Drops = 14;

    private static readonly Color Blood = new(0.62f, 0.04f, 0.05f), BloodDark = new(0.38f, 0.01f, 0.02f);

    private static readonly Color Oil = new(0.12f, 0.11f, 0.1f), OilDark = new(0.04f, 0.04f, 0.04f);

    /// <summary>A dormant spray template of blood (<paramref name="isRagdoll"/> true) or oil.</summary>
    public static GameObject Template(bool isRagdoll) =>
        Runtime.Current.Templates.BuildPrototype(() => Build(isRagdoll));

    private static GameObject Build(bool isRagdoll)
    {
        var go = new GameObject(isRagdoll ? "Blood spray" : "Oil spray");
        var spray = go.AddComponent<ParticleSystem>();
        var main = spray.Main;
        main.Loop = false;
        main.PlayOnAwake = false;
        main.Duration = 0.1f;
        main.StartLifetime = MinMaxCurve.Between(0.4f, 0.8f);
        main.StartSpeed = MinMaxCurve.Between(1.5f, 4f);
        main.StartSize = MinMaxCurve.Between(0.04f, 0.08f);
        main.StartColor = isRagdoll ? MinMaxGradient.Between(Blood, BloodDark) : MinMaxGradient.Between(Oil, OilDark);
        main.GravityModifier = 1f;
        main.SimulationSpace = ParticleSimulationSpace.World;
        spray.Emission.RateOverTime = 0;
        spray.Emission.AddBurst(new ParticleBurst(0, Drops));
        spray.Shape.Radius = 0.03f;
        spray.Shape.Angle = 20f;
        MapBuilder.EndParticlesOnSolids(spray);
        spray.Render.SortingOrder = 20;
        go.AddComponent<BloodRagdolEffect>().isRagdoll = isRagdoll;
        return go;
    }
}
