namespace Game.Ragdoll;

/// <summary>Fighting: the state of a ragdoll that fights with what it holds; it adds no steps of its own.</summary>
public class RagdollAttackState : RagdollControllerState;
