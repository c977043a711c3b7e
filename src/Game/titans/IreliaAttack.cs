using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A titan's flying blade; hurts limbs as a bullet.</summary>
public class IreliaAttack : TakeDamageBehavior;
