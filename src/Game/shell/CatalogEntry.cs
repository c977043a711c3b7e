using Engine;

namespace Game.Shell;

/// <summary>
/// One spawnable entry offered by a content module: the entry name shown on the bar, the registered template it
/// creates, its category and a painter for its icon (a plain category tile when none is given).
/// </summary>
public sealed record CatalogEntry(string Name, string TemplateName, itemCategories Category, Func<Texture2D>? PaintIcon = null)
{
    public string Description { get; init; } = "";

    /// <summary>The entry needs an unlock before it can be used.</summary>
    public bool LockItem { get; init; }

    /// <summary>The entry carries the new-item badge.</summary>
    public bool NewItem { get; init; }
}
