using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>One entry button of the item bar: carries its <see cref="Item"/>; a click selects it in its category and on the bar.</summary>
public class ItemSelection : UISelectedButtton
{
    /// <summary>The image that shows the icon.</summary>
    public Image? itemImg;

    /// <summary>The entry's record.</summary>
    public Item item_data;

    /// <summary>The category that owns the entry.</summary>
    public ItemCategories? _categories;

    /// <summary>Show the new-item badge.</summary>
    public bool newItem;

    /// <summary>Show the lock badge; the entry opens by a rewarded unlock or play time.</summary>
    public bool lockItem;

    /// <summary>The selector set-up; then the owning category from <paramref name="args"/>[0] (kept while a body is under direct control), the icon and the unselected look.</summary>
    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (!TouchEventManager.doubleClick && args is [ItemCategories owner, ..]) _categories = owner;
        ShowIcon(item_data.itemSprite);
        SetUnSelected();
    }

    /// <summary>The selector's click, then the entry is selected in its category and on the bar.</summary>
    public override void ButtonClicked()
    {
        base.ButtonClicked();
        SelectByDefault();
    }

    /// <summary>A click without the click sound and report.</summary>
    public void SelectByDefault()
    {
        _categories?.SelectItem(this);
        _categories?._controller?.SetCurrentSelectedItem(item_data);
    }

    /// <summary>Shows <paramref name="sprite"/> as the entry's icon; nothing when it is null.</summary>
    protected void ShowIcon(Sprite? sprite)
    {
        if (sprite != null && itemImg != null) itemImg.Sprite = sprite;
    }

    /// <summary>Creates a copy of a badge template as a child of the button.</summary>
    protected GameObject? AddBadge(GameObject? badge) => badge == null ? null : Instantiate(badge, Transform);
}
