using Engine;

namespace Game.Shell;

/// <summary>
/// Every spawnable entry of the item bar, in registration order. Content modules register their entries next to
/// their templates (<c>ItemCatalog.Register(new CatalogEntry("Pistol", "Pistol", itemCategories.Firearrms, PaintPistol))</c>);
/// the sandbox's bar shows one button per entry whose template exists. The catalogue lives for a run, like the
/// templates: a new run starts empty and its content modules fill it again.
/// </summary>
public static class ItemCatalog
{
    /// <summary>Edge of a generated icon, pixels.</summary>
    public const int IconSize = 64;

    private static readonly RunSlot<Catalog> catalog = new(static () => new Catalog());

    public static IReadOnlyList<CatalogEntry> Entries => catalog.Value.Entries;

    /// <summary>Adds an entry, or replaces the entry with the same name (registering twice keeps one).</summary>
    public static void Register(CatalogEntry entry)
    {
        var run = catalog.Value;
        var i = run.Entries.FindIndex(e => e.Name == entry.Name);
        if (i >= 0) run.Entries[i] = entry;
        else run.Entries.Add(entry);
        run.Icons.Remove(entry.Name);
    }

    /// <summary>The entries of one category, in registration order.</summary>
    public static List<CatalogEntry> InCategory(itemCategories category) => catalog.Value.Entries.FindAll(e => e.Category == category);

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
        var icons = catalog.Value.Icons;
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

    internal static void Clear() => catalog.Value = new Catalog();

    /// <summary>The entries of a run and their icons, painted once.</summary>
    private sealed class Catalog
    {
        public readonly List<CatalogEntry> Entries = [];
        public readonly Dictionary<string, Sprite> Icons = new(StringComparer.Ordinal);
    }
}
