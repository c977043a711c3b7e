using Game.Ragdoll;

namespace Game.Items;

/// <summary>A stream of particle projectiles (pellets, flames, water) that hurts the limbs its particles strike.</summary>
public class ParticleBullet : TakeDamageBehavior;
