using Engine;

namespace Game.Shell;

/// <summary>The category of characters made in the creator: one entry button per creator entry, labelled with its name, made when the bar sets it up.</summary>
public class ItemCatergoriCharacter : ItemCategories
{
    /// <summary>Where generated entry buttons are placed.</summary>
    public Transform? parent;

    /// <summary>The entry button template; its record names the creator-character template.</summary>
    public ItemCreate? spawn;

    public override void Setup(ItemBarController controller)
    {
        var table = LoadData.instance?.characterCreatorData;
        if (table != null && spawn != null && parent != null)
        {
            foreach (var entry in table.datas)
            {
                var button = Instantiate(spawn, parent);
                button.GameObject.SetActive(true);
                button.Name = spawn.Name + entry.id;
                button.item_data.name = button.Name;
                button.item_data.index = entry.id;
                button.item_data.itemSprite = entry.iconDef;
                button.nameSprite = entry.nameIcon ?? "";
                if (button.nameLabel != null) button.nameLabel.Content = entry.name ?? "";
                items.Add(button);
            }
            if (table.datas.Count > 0 && items.Count > 0) defaultItem = items[0];
        }
        base.Setup(controller);
    }
}
