namespace Game.Shell;

public partial class TouchEventManager
{
    /// <summary>True when the pointer is over a UI element.</summary>
    public static bool IsPointerOverUIElement() => false;

    private static void HideControlButton()
    {
    }
}
