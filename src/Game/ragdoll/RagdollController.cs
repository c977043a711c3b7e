using Engine;

namespace Game.Ragdoll;

/// <summary>Root component of a ragdoll character; a limb finds its ragdoll among its parents.</summary>
public class RagdollController : Component;
