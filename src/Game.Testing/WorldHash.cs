using Engine;
using Game.Ragdoll;

namespace Game.Testing;

/// <summary>
/// A fingerprint of the running world: every live body's position, angle and velocities, every limb's health and
/// every live particle's position and speed, in hierarchy order. Two runs of the same scene with the same seed and
/// touches must give the same value.
/// </summary>
public static class WorldHash
{
    private const ulong OffsetBasis = 14695981039346656037, Prime = 1099511628211;

    public static ulong Of()
    {
        var hash = OffsetBasis;
        foreach (var body in EngineObject.FindObjectsByType<Rigidbody2D>())
        {
            Mix(ref hash, body.Position.X);
            Mix(ref hash, body.Position.Y);
            Mix(ref hash, body.Rotation);
            Mix(ref hash, body.Velocity.X);
            Mix(ref hash, body.Velocity.Y);
            Mix(ref hash, body.AngularVelocity);
        }
        foreach (var limb in EngineObject.FindObjectsByType<BodyPath>())
            if (limb.currentState != null) Mix(ref hash, limb.currentState.curentHealth);
        var particles = Array.Empty<Particle>();
        foreach (var system in EngineObject.FindObjectsByType<ParticleSystem>())
        {
            if (particles.Length < system.ParticleCount) particles = new Particle[system.ParticleCount];
            var count = system.GetParticles(particles);
            Mix(ref hash, count);
            for (var i = 0; i < count; i++)
            {
                Mix(ref hash, particles[i].Position.X);
                Mix(ref hash, particles[i].Position.Y);
                Mix(ref hash, particles[i].Velocity.X);
                Mix(ref hash, particles[i].Velocity.Y);
            }
        }
        return hash;
    }

    private static void Mix(ref ulong hash, float value) => Mix(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Mix(ref ulong hash, int value)
    {
        for (var i = 0; i < 4; i++)
        {
            hash ^= (byte)(value >> (8 * i));
            hash *= Prime;
        }
    }
}
