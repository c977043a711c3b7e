using Engine;

namespace Game.Shell;

/// <summary>
/// Every spawnable entry of the item bar, in registration order. Content modules register their entries next to
/// their templates (<c>ItemCatalog.Register(new CatalogEntry("Pistol", "Pistol", itemCategories.Firearrms, PaintPistol))</c>);
/// the sandbox's bar shows one button per entry whose template exists.
/// </summary>
public static class ItemCatalog
{
    /// <summary>Edge of a generated icon, pixels.</summary>
    public const int IconSize = 64;

    private static readonly List<CatalogEntry> entries = [];
    private static readonly Dictionary<string, Sprite> icons = new(StringComparer.Ordinal);

    public static IReadOnlyList<CatalogEntry> Entries => entries;

    /// <summary>Adds an entry, or replaces the entry with the same name (registering twice keeps one).</summary>
    public static void Register(CatalogEntry entry)
    {
        var i = entries.FindIndex(e => e.Name == entry.Name);
        if (i >= 0) entries[i] = entry;
        else entries.Add(entry);
        icons.Remove(entry.Name);
    }

    /// <summary>The entries of one category, in registration order.</summary>
    public static List<CatalogEntry> InCategory(itemCategories category) => entries.FindAll(e => e.Category == category);

    /// <summary>The bar record of <paramref name="entry"/>: its template from the running engine (none when it is not registered) and its icon.</summary>
    public static Item ToItem(CatalogEntry entry) => new()
    {
        name = entry.Name,
        description = entry.Description,
        itemPrefap = Runtime.Current.Templates.Get(entry.TemplateName),
        itemSprite = Icon(entry),
        itemCategories = entry.Category,
    };

    /// <summary>The entry's icon, painted once.</summary>
    public static Sprite Icon(CatalogEntry entry)
    {
        if (icons.TryGetValue(entry.Name, out var sprite)) return sprite;
        var texture = entry.PaintIcon?.Invoke() ?? CategoryTile(entry.Category);
        sprite = Sprite.FromTexture(texture, IconSize);
        icons[entry.Name] = sprite;
        return sprite;
    }

    /// <summary>A square in the category's colour.</summary>
    public static Texture2D CategoryTile(itemCategories category)
    {
        var texture = new Texture2D(IconSize, IconSize, category + " icon");
        texture.Fill(CategoryColor(category));
        return texture;
    }

    /// <summary>A colour of its own for each category, evenly spread round the hue circle.</summary>
    public static Color CategoryColor(itemCategories category) =>
        Color.FromHsv((int)category / (float)(itemCategories.Save + 1), 0.55f, 0.85f);

    internal static void Clear()
    {
        entries.Clear();
        icons.Clear();
    }
}
