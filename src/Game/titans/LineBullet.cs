using Game.Ragdoll;

namespace Game.Titans;

/// <summary>A titan's line-shaped shot; hurts limbs as a laser.</summary>
public class LineBullet : TakeDamageBehavior;
