using Engine;

namespace Game.Shell;

/// <summary>
/// One item-bar entry, copied whole when it is selected: its name (two entries with equal names are the same entry),
/// the template it creates (none: nothing is selected), icon, category and the index handed to the created object.
/// </summary>
public struct Item
{
    public string name;
    public string description;

    /// <summary>Id of a created character or a saved build, handed to the created object.</summary>
    public int index;

    /// <summary>The template to create; null means nothing is selected.</summary>
    public GameObject? itemPrefap;

    public Sprite? itemSprite;
    public itemCategories itemCategories;

    /// <summary>True when the entry names no template.</summary>
    public readonly bool IsEmpty => itemPrefap == null;
}
