namespace Game.Shell;

/// <summary>
/// The live-count limits of a spawn tap: characters against the HUD's character list; every other entry against the
/// live-item table (more than 500 ids, two walking robots, 25 of one template).
/// </summary>
public static class SpawnLimits
{
    /// <summary>Ids the table may hold before every non-character spawn is refused.</summary>
    public const int MaxItemIds = 500;

    /// <summary>Live walking robots at which every non-character spawn is refused.</summary>
    public const int MaxRobots = 2;

    /// <summary>Live objects of one template at which that template is refused.</summary>
    public const int MaxPerItem = 25;

    /// <summary>The id walking robots count under.</summary>
    public const string RobotId = "Robot";

    /// <summary>The toast that refuses <paramref name="item"/>, or null when no limit is reached.</summary>
    public static string? Refusal(in Item item, IReadOnlyDictionary<string, int> table, int liveCharacters, int maxCharacter)
    {
        if (item.itemCategories == itemCategories.Character)
            return liveCharacters >= maxCharacter ? "LIMIT PLAYER...!" : null;
        if (table.Count > MaxItemIds) return "LIMIT ITEMS...!";
        if (table.TryGetValue(RobotId, out var robots) && robots >= MaxRobots) return "LIMIT Robot...!";
        var name = item.itemPrefap?.Name ?? item.name;
        if (table.TryGetValue(name, out var count) && count >= MaxPerItem) return "LIMIT " + name.ToUpperInvariant() + "...!";
        return null;
    }
}
