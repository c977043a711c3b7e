using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A drill titan's drill bit; hurts limbs as a melee weapon.</summary>
public class ChildDrillAttack : TakeDamageBehavior;
