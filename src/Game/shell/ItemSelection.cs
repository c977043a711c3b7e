using Engine;
using Engine.UI;
using Game.Services;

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

    /// <summary>Show the shared new-item badge on the entry (creator and saved-build entries only).</summary>
    public bool newItem;

    /// <summary>Show the shared lock badge on the entry.</summary>
    public bool lockItem;

    /// <summary>
    /// The selector set-up; then the owning category from <paramref name="args"/>[0] (kept while a body is under direct
    /// control), the icon, the unselected look and the lock badge, armed with the entry's name.
    /// </summary>
    public override void SetupButton(Action? callback, object[]? args)
    {
        base.SetupButton(callback, args);
        if (!TouchEventManager.doubleClick && args is [ItemCategories owner, ..]) _categories = owner;
        ShowIcon(item_data.itemSprite);
        SetUnSelected();
        if (lockItem) AddBadge(GameReferences.InstanceIfAny?.lockMark)?.GetComponent<LockItem>()?.SetUpLock(item_data.name);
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

    /// <summary>The unselected look again, then the shared new-item badge when <see cref="newItem"/> is set: the end of a generated entry's set-up.</summary>
    protected void ShowUnselectedWithNewBadge()
    {
        SetUnSelected();
        if (newItem) AddBadge(GameReferences.InstanceIfAny?.newMark);
    }

    /// <summary>Creates a copy of a badge template as a child of the button.</summary>
    private GameObject? AddBadge(GameObject? badge) => badge == null ? null : Instantiate(badge, Transform);
}
