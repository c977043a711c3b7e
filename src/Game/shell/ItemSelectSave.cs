using Engine;

namespace Game.Shell;

/// <summary>An entry for a saved build: shown with the build's thumbnail, removable through the confirmation popup.</summary>
public class ItemSelectSave : ItemSelection
{
    /// <summary>The entry's remove button.</summary>
    public UISelectedButtton? btnRemove;

    /// <summary>File name of the build's thumbnail in the data folder.</summary>
    public string nameSprite = "";

    protected override void Start()
    {
        base.Start();
        btnRemove?.SetupButton(OnClickRemoveItemSave, null);
    }

    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (item_data.itemSprite != null && LoadScreenshot() is { } thumbnail) ShowIcon(thumbnail);
        ShowUnselectedWithNewBadge();
    }

    /// <summary>Closes the open category, clears the selected template and asks to confirm the removal of this build.</summary>
    public void OnClickRemoveItemSave()
    {
        var bar = _categories?._controller ?? ItemBarController.InstanceIfAny;
        if (bar != null)
        {
            bar.HidePopup();
            bar.slectedItem.itemPrefap = null;
        }
        RemoveItem.InstanceIfAny?.SetActivePopupRemove(true, this);
    }

    /// <summary>The thumbnail from the data folder as a centred sprite, or null (logged) when the file is missing.</summary>
    public Sprite? LoadScreenshot() =>
        nameSprite.Length > 0 && Common.LoadScreenshot(nameSprite) is { } picture ? Sprite.FromTexture(picture.Texture) : null;
}
