using Engine;
using Engine.UI;
using Game.Shell;

namespace Game.Tools;

/// <summary>
/// One row of the choose screen's entry list: the entry's icon picture (its template icon when it has none or the
/// file is missing) and name, an edit button that opens the property screen for the entry and a delete button that
/// removes the entry, its picture files that no other entry uses, and the row.
/// </summary>
public class ItemInList : Component
{
    public ButtonClick? btnEdit, btnDelete;
    public Image? iconImg;
    public Text? nameItem;

    /// <summary>Id of the entry the row shows.</summary>
    public int id;

    public void SetDataToItem(int entryId, string? nameIcon, string? entryName, Sprite? iconDef)
    {
        id = entryId;
        var picture = CreatorPictureNames.Checked(nameIcon, "icon") is { Length: > 0 } file ? Common.LoadScreenshot(file) : null;
        if (iconImg != null) iconImg.Sprite = picture ?? iconDef;
        if (nameItem != null) nameItem.Content = entryName ?? "";
    }

    public void OnClickEdit() => CreatorController.instancel?.OnClickOpenProperty(id, true);

    public void OnClickDelete()
    {
        var table = LoadData.instance?.characterCreatorData;
        if (table != null)
        {
            var entry = table.GetDataById(id);
            if (table.datas.Remove(entry)) CreatorEntries.Commit(table, entry);
        }
        CreatorUi.Remove(GameObject);
    }

    protected override void Start()
    {
        btnEdit?.SetupButton(OnClickEdit, null);
        btnDelete?.SetupButton(OnClickDelete, null);
    }
}
