using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// Builds the item bar's UI on a canvas: a strip along the bottom with one selector per category and the erase
/// switch, and above it the entry panel holding one row of entry buttons per category, made from the catalogue.
/// </summary>
public static class ItemBarBuilder
{
    /// <summary>Template that a creator-character entry creates; its category lists one entry per created character once it is registered.</summary>
    public const string CreatorCharacterTemplate = "CreatorCharacter";

    /// <summary>Template that a saved-build entry creates; its category lists one entry per saved build once it is registered.</summary>
    public const string SavedBuildTemplate = "SavedBuild";

    /// <summary>Name of the strip of category selectors along the bottom.</summary>
    public const string StripName = "Item bar";

    private static readonly Vector2 SelectorSize = new(84, 64);
    private static readonly Vector2 EntrySize = new(92, 92);
    private const float StripHeight = 80, PanelHeight = 112;

    /// <summary>Builds the bar's UI under <paramref name="canvas"/> and wires it into <paramref name="bar"/> (still inactive).</summary>
    public static void Build(Transform canvas, ItemBarController bar)
    {
        var strip = UiFactory.CreatePanel(canvas, StripName, new Vector2(0, StripHeight));
        strip.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, StripHeight));
        var row = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 6;
        row.Padding = Padding.All(8);
        row.ChildAlignment = TextAnchor.MiddleLeft;

        var panel = UiFactory.CreateRect(canvas, "Item entries", Vector2.Zero);
        panel.SetAnchors(Vector2.Zero, new Vector2(1, 0), new Vector2(0, StripHeight), new Vector2(0, StripHeight + PanelHeight));
        panel.GameObject.SetActive(false);
        bar.scrollSelectionObject = panel.GameObject;

        foreach (var category in Enum.GetValues<itemCategories>())
            bar.ItemCategories.Add(BuildCategory(row.Transform, panel.Transform, category));
        bar.EraseButton = Selector(row.Transform, "Erase", "Erase", UiSkin.Danger);
    }

    private static ItemCategories BuildCategory(Transform strip, Transform panel, itemCategories category)
    {
        var selector = Selector(strip, category.ToString(), category.ToString(), ItemCatalog.CategoryColor(category));
        var scroll = UiFactory.CreateScrollView(panel, category + " entries", Vector2.Zero, vertical: false, horizontal: true, spacing: 8, padding: 8);
        scroll.RectTransform.Stretch();
        scroll.GameObject.SetActive(false);
        var content = scroll.Content!;
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.SizeDelta = Vector2.Zero;
        var entries = content.Transform;

        var owner = selector.GameObject;
        var cat = category switch
        {
            itemCategories.Character => GeneratedCharacters(owner, entries),
            itemCategories.Save => GeneratedBuilds(owner, entries),
            _ => owner.AddComponent<ItemCategories>(),
        };
        cat.button = selector;
        cat.categoriesScrollrect = scroll.GameObject;
        foreach (var entry in ItemCatalog.InCategory(category))
        {
            var item = ItemCatalog.ToItem(entry);
            if (item.itemPrefap == null) continue;
            cat.items.Add(Entry<ItemSelection>(entries, item, entry.LockItem, entry.NewItem));
        }
        return cat;
    }

    private static ItemCategories GeneratedCharacters(GameObject owner, Transform entries)
    {
        var cat = owner.AddComponent<ItemCatergoriCharacter>();
        cat.parent = entries;
        cat.spawn = EntryTemplate<ItemCreate>(CreatorCharacterTemplate, itemCategories.Character);
        return cat;
    }

    private static ItemCategories GeneratedBuilds(GameObject owner, Transform entries)
    {
        var cat = owner.AddComponent<ItemSavedCategories>();
        cat.parent = entries;
        cat.spawn = EntryTemplate<ItemSelectSave>(SavedBuildTemplate, itemCategories.Save);
        return cat;
    }

    /// <summary>A dormant entry button for a generated category, or null while its template is not registered.</summary>
    private static T? EntryTemplate<T>(string templateName, itemCategories category) where T : ItemSelection, new()
    {
        var template = Runtime.Current.Templates.Get(templateName);
        if (template == null) return null;
        var item = new Item
        {
            name = templateName,
            itemPrefap = template,
            itemCategories = category,
            itemSprite = ItemCatalog.Icon(new CatalogEntry(templateName, templateName, category)),
        };
        var root = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var host = new GameObject(category + " entry");
            if (Entry<T>(host, item, false, false) is ItemSelectSave saved) saved.btnRemove = RemoveButton(host.Transform);
            return host;
        });
        return root.GetComponent<T>();
    }

    private static T Entry<T>(Transform parent, Item item, bool locked, bool isNew) where T : ItemSelection, new() =>
        Entry<T>(new GameObject(item.name, parent), item, locked, isNew);

    /// <summary>Makes <paramref name="host"/> an entry button: background, icon, name label and the entry component.</summary>
    private static T Entry<T>(GameObject host, Item item, bool locked, bool isNew) where T : ItemSelection, new()
    {
        host.AddComponent<RectTransform>().SizeDelta = EntrySize;
        var (normal, selected) = ShellSkin.SelectorSprites(UiSkin.PanelRaised);
        var background = host.AddComponent<Image>();
        background.SetSliced(normal, ShellSkin.Corner);
        host.AddComponent<Button>();
        var icon = UiFactory.CreateImage(host.Transform, "Icon", item.itemSprite, Color.White, EntrySize - new Vector2(28, 28));
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        icon.RectTransform.AnchoredPosition = new Vector2(0, 8);
        var label = UiFactory.CreateText(host.Transform, "Label", item.name, new Vector2(EntrySize.X, 20), 14);
        label.RectTransform.AnchoredPosition = new Vector2(0, -EntrySize.Y / 2 + 12);
        var entry = host.AddComponent<T>();
        entry.targetImage = background;
        entry.normal = normal;
        entry.selected = selected;
        entry.itemImg = icon;
        entry.item_data = item;
        entry.lockItem = locked;
        entry.newItem = isNew;
        if (entry is ItemCreate created) created.nameLabel = label;
        return entry;
    }

    /// <summary>The small remove button in the top right corner of a saved build's entry.</summary>
    private static UISelectedButtton RemoveButton(Transform entry)
    {
        var button = UiFactory.CreateButton(entry, "BtnRemove", "×", new Vector2(26, 26), null, UiSkin.Danger);
        button.RectTransform.Place(Vector2.One, new Vector2(26, 26), new Vector2(-2, -2));
        return button.GameObject.AddComponent<UISelectedButtton>();
    }

    /// <summary>A selector tile of <paramref name="color"/> with a centred label, showing its selected look on demand (84 × 64).</summary>
    internal static UISelectedButtton Selector(Transform parent, string name, string label, Color color)
    {
        var (normal, selected) = ShellSkin.SelectorSprites(color);
        var image = UiFactory.CreateImage(parent, name, normal, Color.White, SelectorSize);
        image.SetSliced(normal, ShellSkin.Corner);
        image.GameObject.AddComponent<Button>();
        var text = UiFactory.CreateText(image.Transform, "Label", label, SelectorSize, 14);
        text.RectTransform.Stretch();
        var selector = image.GameObject.AddComponent<UISelectedButtton>();
        selector.targetImage = image;
        selector.normal = normal;
        selector.selected = selected;
        return selector;
    }
}
