using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A flying saw of a titan; hurts limbs as a bullet.</summary>
public class SawFly : TakeDamageBehavior;
