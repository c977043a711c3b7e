namespace Engine;

/// <summary>Implemented by a component on a particle system's object to hear when the system has stopped and its last particle died.</summary>
public interface IParticleSystemStopped
{
    void OnParticleSystemStopped();
}
