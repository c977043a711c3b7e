using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A titan's saw; hurts limbs as a bullet.</summary>
public class SawAttack : TakeDamageBehavior;
