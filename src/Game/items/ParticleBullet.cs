using Game.Ragdoll;

namespace Game.Items;

/// <summary>The damage source of a particle emitter (the shotgun's pellets): it holds the damage per particle, and a limb given it takes a particle hit. It has no collision handler of its own.</summary>
public class ParticleBullet : TakeDamageBehavior;
