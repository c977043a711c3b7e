using Engine;
using Engine.UI;

namespace Game.Services;

/// <summary>The modal dialog telling the player that a newer version exists; its Update button opens the store page through the fetcher.</summary>
public static class NewVersionDialog
{
    /// <summary>Draw order of the dialog's canvas: above the game's canvases, below the consent panel.</summary>
    public const int CanvasSortOrder = 900;

    /// <summary>Builds the hidden dialog under <paramref name="parent"/>, its Update button bound to <see cref="RemoteConfigFetcher.UpdateClicked"/>; returns the object to show.</summary>
    public static GameObject Create(Transform parent, RemoteConfigFetcher fetcher)
    {
        var popup = ModalContent.CreatePopup(parent, "NewVersionDialog", CanvasSortOrder, "New version");
        ModalContent.AddMessage(popup, "A new version of the game is available. Update to get the newest maps and items.");
        ModalContent.AddButton(popup, "Update", 0, fetcher.UpdateClicked);
        return popup.GameObject;
    }
}
