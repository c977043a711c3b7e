namespace Engine;

/// <summary>Where particles live: in the world (they stay behind a moving emitter) or in the emitter's own space (they move with it).</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}

/// <summary>What <see cref="ParticleSystem.Stop"/> does with particles already out: let them live out their life, or remove them.</summary>
public enum ParticleStopBehavior
{
    StopEmitting,
    StopEmittingAndClear,
}

/// <summary>What a system does to its object once it has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}

/// <summary>Where new particles start and which way they fly; see <see cref="ParticleShapeSettings"/>.</summary>
public enum ParticleEmitterShape
{
    Point,
    Circle,
    Cone,
    Box,
}

/// <summary>What a particle without a sprite looks like.</summary>
public enum ParticleRenderShape
{
    Circle,
    Square,
}
