namespace Game.Ragdoll;

/// <summary>A ragdoll's behaviour, one state object at a time (replaced whole through <see cref="RagdollController.ChangeState"/>).</summary>
public class RagdollControllerState
{
    public RagdollController ownerController = null!;

    public virtual void EnterState(RagdollController controller) => ownerController = controller;

    public virtual void UpdateState(RagdollController controller) { }

    public virtual void ExitState(RagdollController controller) { }
}
