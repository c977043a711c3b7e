namespace Game.Ragdoll;

/// <summary>The direct-control panel of a ragdoll; it keeps the ragdoll handed to it.</summary>
public class UiControllCharacter : ControllCharacter
{
    /// <summary>The ragdoll under direct control.</summary>
    public RagdollController? ragdoll;

    /// <summary>Puts <paramref name="character"/> under direct control of this panel.</summary>
    public void SetRagdollControll(RagdollController character)
    {
        ragdoll = character;
        SetUpWhenGoControll();
    }
}
