using Game.Shell;
using Game.Tools;

namespace Game.Testing;

/// <summary>Puts the static mode flags the shell reads back to a fresh sandbox's values, so tests do not leak into each other.</summary>
public static class ShellStatics
{
    public static void Reset()
    {
        PropertiesPanelController.ResetModeFlags();
        NaturalController.currentNature = Natural.None;
        RopeController.isSelected = false;
        RopeController.startRb = null;
        NewItemRopeCtrl.isSelected = false;
        NewItemRopeCtrl.isDraw = false;
        TouchEventManager.doubleClick = false;
        ItemBarController.ResetLiveItems();
    }
}
