using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The camera titan's light blast; hurts limbs as an explosion.</summary>
public class LightCameraAttack : TakeDamageBehavior;
