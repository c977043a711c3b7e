using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A speaker titan's sound wave; hurts limbs as a bullet.</summary>
public class ParticleSoundWaveCollision : TakeDamageBehavior;
