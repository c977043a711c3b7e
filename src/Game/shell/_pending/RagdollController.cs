using Engine;

namespace Game.Ragdoll;

/// <summary>Temporary stand-in for the ragdoll root until it lands.</summary>
public class RagdollController : Component;
