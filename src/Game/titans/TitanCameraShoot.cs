using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The camera titan's beam; hurts limbs as a laser.</summary>
public class TitanCameraShoot : TakeDamageBehavior;
