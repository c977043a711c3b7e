using System.Numerics;

namespace Engine;

/// <summary>
/// One live particle as <see cref="ParticleSystem.GetParticles"/> reads it and <see cref="ParticleSystem.SetParticles(Particle[], int)"/>
/// writes it: position and velocity (world units, m/s) in the system's simulation space, lifetimes in seconds (a
/// remaining lifetime of 0 or less dies at the next step), start size (world units), start colour, rotation (degrees)
/// and spin (degrees per second).
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float RemainingLifetime;
    public float StartLifetime;
    public float StartSize;
    public Color StartColor;
    public float Rotation;
    public float AngularVelocity;

    /// <summary>Fixes the particle's random picks of over-lifetime ranges.</summary>
    public uint RandomSeed;

    /// <summary>How far through its life the particle is, 0 at birth to 1 at death.</summary>
    public readonly float NormalizedAge => StartLifetime <= 0 ? 1 : Mathf.Clamp01(1 - RemainingLifetime / StartLifetime);

    /// <summary>A number 0..1 fixed for this particle and <paramref name="salt"/>.</summary>
    internal readonly float RandomValue(uint salt)
    {
        var h = RandomSeed ^ (salt * 0x9E3779B9u);
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h >> 8) * (1f / 16777216f);
    }
}
