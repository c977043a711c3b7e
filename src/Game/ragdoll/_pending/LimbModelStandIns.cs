using Engine;

namespace Game.Ragdoll;

/// <summary>Temporary stand-in for the limb until the limb model lands.</summary>
public class BodyPath : BaseMonoBehivor
{
    [NoCopy] public BodyPathState currentState = new BodyFullPathState();

    public BodyTextureHandle? textureHandle;

    public bool requireForAlive;

    public void DestroyHingeJoint()
    {
        if (TryGetComponent<HingeJoint2D>(out var joint)) Destroy(joint);
    }
}

/// <summary>Temporary stand-in for a limb health state until the limb model lands.</summary>
public abstract class BodyPathState;

/// <summary>Temporary stand-in for the intact state until the limb model lands.</summary>
public class BodyFullPathState : BodyPathState;

/// <summary>Temporary stand-in for the ragdoll root until the limb model lands.</summary>
public partial class RagdollController : Component
{
    public int CharacterIndex;

    public bool isProtect;

    public bool clothApplied;

    public bool isAlive = true;

    public void ApplyCloth(ClothingAttachController? cloth) => clothApplied = cloth != null;
}
