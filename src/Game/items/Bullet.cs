using Game.Ragdoll;

namespace Game.Items;

/// <summary>Base of every solid projectile.</summary>
public class Bullet : TakeDamageBehavior;
