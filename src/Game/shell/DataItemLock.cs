using Engine;

namespace Game.Shell;

/// <summary>The lock table: items and maps that open after rewarded ads, or by themselves after some minutes of play.</summary>
public sealed class DataItemLock
{
    public List<InfoItemLock> dataItemLocks = [];

    /// <summary>The first entry whose id equals <paramref name="id"/> (ordinal), else the empty record.</summary>
    public InfoItemLock GetDataSubById(string id)
    {
        foreach (var entry in dataItemLocks)
            if (string.Equals(entry.idName, id, StringComparison.Ordinal)) return entry;
        return default;
    }

    public List<InfoItemLock> GetAllData() => dataItemLocks;

    /// <summary>One lock: the item's or map's id, its picture, and the minutes of play after which it opens by itself.</summary>
    public record struct InfoItemLock
    {
        public string? idName;
        public Sprite? sprite;
        public int timeOfExistence;
    }
}
