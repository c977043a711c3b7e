namespace Engine;

/// <summary>How many particles a playing system emits by itself: a rate per second over the cycle, plus bursts.</summary>
public sealed class ParticleEmissionSettings : ICopyByValue
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second, evaluated over the cycle; default 10.</summary>
    public MinMaxCurve RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; private set; } = [];

    public ParticleEmissionSettings AddBurst(ParticleBurst burst)
    {
        Bursts.Add(burst);
        return this;
    }
}
