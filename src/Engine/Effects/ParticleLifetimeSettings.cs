namespace Engine;

/// <summary>
/// How particles change as they age, each over normalized age 0..1 with the particle's own random pick: a colour
/// that multiplies the start colour, a size factor that multiplies the start size, and a spin in degrees per second.
/// A null colour or size leaves that value as it started.
/// </summary>
public sealed class ParticleLifetimeSettings : ICopyByValue
{
    public MinMaxGradient? Color { get; set; }
    public MinMaxCurve? Size { get; set; }

    /// <summary>Degrees per second, picked once per particle at birth; default 0.</summary>
    public MinMaxCurve RotationSpeed { get; set; } = 0f;
}
