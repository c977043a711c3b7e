namespace Engine;

/// <summary>
/// The core settings of a <see cref="ParticleSystem"/>. Start values are evaluated over the system's cycle
/// (normalized 0..1 through <see cref="Duration"/>) with a fresh random pick per particle.
/// </summary>
public sealed class ParticleMainSettings : ICopyByValue
{
    /// <summary>Seconds of one emission cycle; default 5.</summary>
    public float Duration
    {
        get;
        set => field = Math.Max(0.01f, value);
    } = 5;

    /// <summary>Whether emission starts a new cycle when one ends; default true.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Seconds after Play before the first emission; default 0.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds a new particle lives; default 5.</summary>
    public MinMaxCurve StartLifetime { get; set; } = 5f;

    /// <summary>Speed of a new particle along its emission direction, m/s; default 5.</summary>
    public MinMaxCurve StartSpeed { get; set; } = 5f;

    /// <summary>Width of a new particle in world units; default 1.</summary>
    public MinMaxCurve StartSize { get; set; } = 1f;

    /// <summary>Rotation of a new particle, degrees; default 0.</summary>
    public MinMaxCurve StartRotation { get; set; } = 0f;

    public MinMaxGradient StartColor { get; set; } = Color.White;

    /// <summary>Share of the physics gravity that pulls the particles; default 0 (none).</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Multiplier of the system's clock; default 1.</summary>
    public float SimulationSpeed
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>Most particles alive at once; emission beyond it is dropped. Default 1000.</summary>
    public int MaxParticles
    {
        get;
        set => field = Math.Max(0, value);
    } = 1000;

    /// <summary>Whether the system plays when its object becomes active; default true.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;
}
