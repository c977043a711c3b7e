using Game.Shell;

namespace Game.Items;

/// <summary>The sandbox scene's touch hub, grab tool and item bar, or null when the scene has none (no search, no warning).</summary>
internal static class SceneServices
{
    public static TouchEventManager? Hub => TouchEventManager.Exists() ? TouchEventManager.Instance : null;

    public static InteractorController? Grab => InteractorController.Exists() ? InteractorController.Instance : null;

    public static ItemBarController? Bar => ItemBarController.Exists() ? ItemBarController.Instance : null;
}
