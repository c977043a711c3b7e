using Game.Ragdoll;

namespace Game.Items;

/// <summary>A wall or surface that hurts limbs that strike it hard enough.</summary>
public class WallDamageBehavior : TakeDamageBehavior;
