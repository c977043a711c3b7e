namespace Game.Ragdoll;

/// <summary>Idle in the sandbox: the character stands and does not walk by itself.</summary>
public class RagdollSanboxState : RagdollControllerState;
