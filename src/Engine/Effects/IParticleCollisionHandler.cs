namespace Engine;

/// <summary>
/// Implemented by a component to hear particle hits of a physics step: on a particle system's object, once per
/// struck object (the argument is that object); on a struck object, once per system that hit it
/// (the argument is the system's object). Read the hits with <see cref="ParticleSystem.GetCollisionEvents"/>.
/// </summary>
public interface IParticleCollisionHandler
{
    void OnParticleCollision(GameObject other);
}
