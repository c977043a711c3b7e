using Engine;

namespace Game.Shell;

/// <summary>
/// The grab and tap tool: a press on a body joins it to the finger, the body follows after 0.25 s and is let go on
/// release; a tap reaches the tap action of the object under it.
/// </summary>
public partial class InteractorController : Singleton<InteractorController>
{
    /// <summary>The hinge holds a body.</summary>
    public bool holding;

    /// <summary>True while the scene's grab tool holds a body.</summary>
    public static bool IsHolding => InstanceIfAny?.holding ?? false;

    /// <summary>Lets go of the held body, if any.</summary>
    public void ClearHold()
    {
        holding = false;
    }
}
