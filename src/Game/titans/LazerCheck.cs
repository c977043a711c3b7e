using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A titan's laser probe; hurts limbs as a laser.</summary>
public class LazerCheck : TakeDamageBehavior;
