using Game.Ragdoll;

namespace Game.Items;

/// <summary>Base of every bomb and explosive projectile.</summary>
public abstract class Explosives : TakeDamageBehavior;
