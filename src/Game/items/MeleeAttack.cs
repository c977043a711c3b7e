using Game.Ragdoll;

namespace Game.Items;

/// <summary>Base of impact weapons: hurts on contacts whose impulse reaches its threshold.</summary>
public class MeleeAttack : TakeDamageBehavior;
