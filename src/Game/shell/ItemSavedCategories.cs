using Engine;
using Game.Tools;

namespace Game.Shell;

/// <summary>The category of saved builds: one entry per saved build, shown with its thumbnail; a new save adds its entry at once.</summary>
public class ItemSavedCategories : ItemCategories
{
    public static ItemSavedCategories? Instance => slot.Live();

    private static readonly RunSlot<ItemSavedCategories?> slot = new();

    /// <summary>Where generated entry buttons are placed.</summary>
    public Transform? parent;

    /// <summary>The entry button template; its record names the saved-build template.</summary>
    public ItemSelectSave? spawn;

    /// <summary>The saved-build table; the registry's table when not set.</summary>
    public DataItemSaved? dataItemSaved;

    private DataItemSaved? Table => dataItemSaved ?? LoadData.instance?.dataItemSaved;

    protected override void Awake() => slot.TryAdopt(this);

    protected override void OnDestroy() => slot.Release(this);

    public override void Setup(ItemBarController controller)
    {
        var table = Table;
        if (table != null)
            foreach (var record in table.datas)
                AddEntry(record);
        if (table is { datas.Count: > 0 } && items.Count > 0) defaultItem = items[0];
        base.Setup(controller);
    }

    /// <summary>Adds the entry of the newest saved build and sets it up (build mode calls it after a save).</summary>
    public void SetItemData()
    {
        var table = Table;
        if (table == null || table.datas.Count == 0) return;
        AddEntry(table.datas[^1])?.SetupButton(null, [this]);
        ShowAvailability();
    }

    private ItemSelectSave? AddEntry(DataItemSaved.DataObj record)
    {
        if (spawn == null || parent == null) return null;
        var button = Instantiate(spawn, parent);
        button.GameObject.SetActive(true);
        button.Name = spawn.Name + record.index;
        button.item_data.name = button.Name;
        button.item_data.index = record.index;
        button.nameSprite = SavedBuildNames.Checked(record.nameIcon);
        items.Add(button);
        return button;
    }
}
