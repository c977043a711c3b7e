using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The third TV titan's laser; hurts limbs as a laser.</summary>
public class LaserAttackTv3 : TakeDamageBehavior;
