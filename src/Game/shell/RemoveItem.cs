using Engine;

namespace Game.Shell;

/// <summary>
/// The confirmation popup for removing a saved build. Confirming removes the build from the table and the stored
/// user record, deletes its thumbnail file and its entry button, so it does not come back on the next start.
/// </summary>
public class RemoveItem : Singleton<RemoveItem>
{
    public ItemSavedCategories? savedCategories;
    public GameObject? popupRemoveItem;

    /// <summary>The entry waiting for confirmation.</summary>
    public ItemSelectSave? itemRemove;

    public void SetActivePopupRemove(bool show, ItemSelectSave? entry)
    {
        popupRemoveItem?.SetActive(show);
        itemRemove = entry;
    }

    /// <summary>The popup's confirm button.</summary>
    public void OnClickRemoveItemSaved()
    {
        var entry = itemRemove;
        if (entry != null)
        {
            var index = entry.item_data.index;
            var table = savedCategories?.dataItemSaved ?? LoadData.instance?.dataItemSaved;
            table?.RemoveDataById(index);
            StoreWithout(index);
            if (entry.nameSprite.Length > 0) Runtime.Current.Data.Delete(entry.nameSprite);
            savedCategories?.items.Remove(entry);
            savedCategories?.ShowAvailability();
            Destroy(entry.GameObject);
        }
        ClosePopup();
    }

    /// <summary>The popup's cancel button.</summary>
    public void ClosePopup() => SetActivePopupRemove(false, null);

    private static void StoreWithout(int index)
    {
        var record = Common.GetUserData();
        record.DataItemSaves.RemoveAll(d => d.index == index);
        Common.SetUserData(record);
    }
}
