using System.Numerics;

namespace Engine.Testing;

/// <summary>Emitters of falling particles that strike colliders, for benchmarks and tests of particle collision.</summary>
public static class ParticleRain
{
    /// <summary>
    /// An inactive emitter at <paramref name="at"/> raining up to <paramref name="particles"/> particles of 0.08 from a
    /// strip <paramref name="width"/> wide, <paramref name="rate"/> a second, falling under full gravity and striking
    /// what they meet with <paramref name="bounce"/> and <paramref name="lifetimeLoss"/>; add its handlers, then activate it.
    /// </summary>
    public static ParticleSystem Emitter(string name, Vector2 at, float width, int particles, float rate, float lifetime, MinMaxCurve speed,
        float bounce, float lifetimeLoss)
    {
        var go = GameObject.Create(name, at.ToVector3());
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Main.MaxParticles = particles;
        ps.Main.StartLifetime = lifetime;
        ps.Main.StartSpeed = speed;
        ps.Main.StartSize = 0.08f;
        ps.Main.GravityModifier = 1;
        ps.Main.SimulationSpace = ParticleSimulationSpace.World;
        ps.Shape.Shape = ParticleEmitterShape.Box;
        ps.Shape.BoxSize = new Vector2(width, 0.5f);
        ps.Shape.Rotation = 180;
        ps.Emission.RateOverTime = rate;
        ps.Collision.Enabled = true;
        ps.Collision.Bounce = bounce;
        ps.Collision.LifetimeLoss = lifetimeLoss;
        return ps;
    }
}
