namespace Game.Ragdoll;

/// <summary>Fighting: entering it makes a ragdoll fight with what it holds.</summary>
public class RagdollAttackState : RagdollControllerState;
