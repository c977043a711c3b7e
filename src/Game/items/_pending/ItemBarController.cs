/*
 * Keeps item counts by id in one static dictionary, so they are shared across instances and last
 * until ResetLiveItems.
 */
namespace Game.Shell;

/// <summary>Temporary stand-in for the item bar until it lands; same member names.</summary>
public class ItemBarController : Singleton<ItemBarController>
{
    public static readonly Dictionary<string, int> ItemCountDict = new(StringComparer.Ordinal);

    public static void AddItem(string? id, int count)
    {
        if (string.IsNullOrEmpty(id)) return;
        if (ItemCountDict.TryGetValue(id, out var current))
        {
            var sum = current + count;
            // The sum is floored at 0 and the entry stays: 2 plus -5 stores 0.
            ItemCountDict[id] = sum < 1 ? 0 : sum;
            return;
        }
        // An unknown id gets an entry only from a count of 1 or more.
        if (count >= 1) ItemCountDict[id] = count;
    }

    public static void ResetLiveItems() => ItemCountDict.Clear();

    public void ClearSelected() { }
}
