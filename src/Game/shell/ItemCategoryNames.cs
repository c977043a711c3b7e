namespace Game.Shell;

/// <summary>Reads item-bar categories by their member names, as stored data names them.</summary>
public static class ItemCategoryNames
{
    /// <summary>The category whose member name is exactly <paramref name="name"/>; any other text reads as <see cref="itemCategories.Save"/>.</summary>
    public static itemCategories Parse(string? name)
    {
        foreach (var c in Enum.GetValues<itemCategories>())
            if (string.Equals(c.ToString(), name, StringComparison.Ordinal)) return c;
        return itemCategories.Save;
    }
}
