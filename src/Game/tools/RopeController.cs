using Game.Shell;

namespace Game.Tools;

/// <summary>The rope tool of the sandbox scene; while a rope kind is chosen the grab tool stays idle.</summary>
public class RopeController : Singleton<RopeController>
{
    /// <summary>A rope kind is chosen.</summary>
    public static bool isSelected;

    protected override void OnInitialize() => isSelected = false;

    /// <summary>Closes the rope panel; the chosen kind stays.</summary>
    public void hidePanel() { }

    /// <summary>No rope kind is chosen any more.</summary>
    public void ClearRope() => isSelected = false;
}
