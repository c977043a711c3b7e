using Game.Ragdoll;

namespace Game.Items;

/// <summary>Base of all guns.</summary>
public class RangedWeapon : TakeDamageBehavior;
