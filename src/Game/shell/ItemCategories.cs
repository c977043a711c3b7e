using Engine;

namespace Game.Shell;

/// <summary>
/// One category of the item bar: its selector button, its scrolling panel of entry buttons (in bar order) and the
/// entry selected when it opens. The item bar controller opens and closes it.
/// </summary>
public class ItemCategories : Component
{
    /// <summary>The entry buttons, in bar order.</summary>
    public List<ItemSelection> items = [];

    /// <summary>The bar that set this category up.</summary>
    public ItemBarController? _controller;

    /// <summary>The panel that scrolls the entries; shown while the category is open. May be absent.</summary>
    public GameObject? categoriesScrollrect;

    /// <summary>Entry selected when the category opens. May be absent.</summary>
    public ItemSelection? defaultItem;

    /// <summary>The category's selector button.</summary>
    public UISelectedButtton? button;

    /// <summary>Object name of the category that opens without selecting a default entry.</summary>
    public const string NoDefaultCategoryName = "BtnShowNewItem";

    /// <summary>Opacity of the selector of a category that has no entry yet.</summary>
    public const float EmptyAlpha = 0.35f;

    /// <summary>True while at least one entry button of the category lives.</summary>
    public bool HasEntries => items.Exists(e => e);

    /// <summary>Remembers the bar, sets up every entry with this category, and makes the selector open or close it.</summary>
    public virtual void Setup(ItemBarController controller)
    {
        _controller = controller;
        object[] args = [this];
        foreach (var entry in items)
            if (entry) entry.SetupButton(null, args);
        if (button == null) return;
        button.SetupButton(Select, null);
        button.SetUnSelected();
        ShowAvailability();
    }

    /// <summary>Shows the selector dimmed, and taking no clicks, while the category has no entry; in full once it has one.</summary>
    public void ShowAvailability()
    {
        if (button == null) return;
        var group = button.GameObject.GetOrAddComponent<Engine.UI.CanvasGroup>();
        group.Alpha = HasEntries ? 1 : EmptyAlpha;
        group.Interactable = HasEntries;
    }

    /// <summary>Opens or closes this category, then selects its default entry (also when the tap closed it); a category without entries does not open.</summary>
    public void Select()
    {
        if (!HasEntries) return;
        _controller?.SetSelect(this);
        if (Name != NoDefaultCategoryName) SelectDefault();
    }

    public void SelectDefault()
    {
        if (defaultItem.Exists()) defaultItem.SelectByDefault();
    }

    /// <summary>Shows <paramref name="entry"/> selected and every other entry unselected.</summary>
    public void SelectItem(ItemSelection entry)
    {
        foreach (var e in items)
        {
            if (!e) continue;
            if (e == entry) e.SetSelected();
            else e.SetUnSelected();
        }
    }

    public void SetSelected()
    {
        button?.SetSelected();
        categoriesScrollrect?.SetActive(true);
    }

    public void SetUnSelected()
    {
        button?.SetUnSelected();
        categoriesScrollrect?.SetActive(false);
    }

    /// <summary>While the bar has a selected template, shows unselected every entry with another template.</summary>
    public void ClearSelected()
    {
        var selected = _controller?.slectedItem.itemPrefap;
        if (selected == null) return;
        foreach (var e in items)
            if (e && e.item_data.itemPrefap != selected) e.SetUnSelected();
    }

    public void ClearAllSelected()
    {
        foreach (var e in items)
            if (e) e.SetUnSelected();
    }
}
