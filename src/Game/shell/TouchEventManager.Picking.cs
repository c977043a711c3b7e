using System.Numerics;

namespace Game.Shell;

public partial class TouchEventManager
{
    /// <summary>True when the pointer is over a UI element.</summary>
    public static bool IsPointerOverUIElement() => false;

    /// <summary>Opens direct control of the ragdoll or titan under the position.</summary>
    public void DoubleClick(Vector2 screen)
    {
        _ = screen;
    }
}
