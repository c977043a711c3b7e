using Engine;

namespace Game.Ragdoll;

/// <summary>Root component of a ragdoll character; a limb finds its ragdoll among its parents.</summary>
public class RagdollController : Component
{
    public int CharacterIndex;

    public bool isProtect;

    public bool clothApplied;

    public bool isAlive = true;

    public void ApplyCloth(ClothingAttachController? cloth) => clothApplied = cloth != null;
}
