namespace Engine;

/// <summary>
/// A burst of particles at <see cref="Time"/> seconds into each cycle of the system: between <see cref="MinCount"/>
/// and <see cref="MaxCount"/> particles, repeated <see cref="Cycles"/> times <see cref="Interval"/> seconds apart,
/// each time with <see cref="Probability"/> (0..1).
/// </summary>
public readonly record struct ParticleBurst(float Time, int MinCount, int MaxCount, int Cycles = 1, float Interval = 0.01f, float Probability = 1f)
{
    public ParticleBurst(float time, int count) : this(time, count, count)
    {
    }
}
