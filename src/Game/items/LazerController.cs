using Game.Ragdoll;

namespace Game.Items;

/// <summary>A laser emitter whose beam hurts limbs as a laser.</summary>
public class LazerController : TakeDamageBehavior;
