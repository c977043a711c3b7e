using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A titan's sweeping laser; hurts limbs as a laser.</summary>
public class TobbleLazer : TakeDamageBehavior;
