using Game.Ragdoll;

namespace Game.Items;

/// <summary>Base of impact weapons: a limb given this class or one directly derived takes a blow. It has no contact handling of its own.</summary>
public class MeleeAttack : TakeDamageBehavior;
