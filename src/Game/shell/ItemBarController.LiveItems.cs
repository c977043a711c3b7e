using Engine;

namespace Game.Shell;

public partial class ItemBarController
{
    private static readonly RunSlot<Dictionary<string, int>> liveItems = new(static () => new(StringComparer.Ordinal));

    /// <summary>
    /// The live-item table: item id to the number of live objects, never below 0. An id whose count falls to 0 stays,
    /// and the id count feeds the "LIMIT ITEMS" refusal. Emptied whenever a sandbox bar is created and on Reset; a new
    /// run starts with an empty one.
    /// </summary>
    public static Dictionary<string, int> ItemCountDict => liveItems.Value;

    /// <summary>Adds <paramref name="count"/> to the live count of <paramref name="id"/>; items call it with +1 when they start and −1 when they go.</summary>
    /// <remarks>Sums below 1 read 0; a change of 0 or less for an id not in the table is ignored; an empty id does nothing.</remarks>
    public static void AddItem(string? id, int count)
    {
        if (string.IsNullOrEmpty(id)) return;
        if (ItemCountDict.TryGetValue(id, out var current))
        {
            var sum = current + count;
            ItemCountDict[id] = sum < 1 ? 0 : sum;
            return;
        }
        if (count >= 1) ItemCountDict[id] = count;
    }

    /// <summary>Empties the live-item table.</summary>
    public static void ResetLiveItems() => ItemCountDict.Clear();
}
