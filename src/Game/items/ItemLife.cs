using Engine;
using Game.Services;
using Game.Shell;

namespace Game.Items;

/// <summary>The live-item table and the analytics report of a spawned item's start and end.</summary>
internal static class ItemLife
{
    /// <summary>Counts the item in and reports its spawn; returns the wall-clock start for the lifetime report.</summary>
    public static DateTime Started(string id)
    {
        ItemBarController.AddItem(id, 1);
        GoogleFirebase.instance?.EventLogSpawn(id);
        return Runtime.Current.Clock.Now;
    }

    /// <summary>Counts the item out and reports the whole seconds it lived (truncated).</summary>
    public static void Ended(string id, DateTime started)
    {
        var seconds = (int)(Runtime.Current.Clock.Now - started).TotalSeconds;
        ItemBarController.AddItem(id, -1);
        GoogleFirebase.instance?.EventLogHaveTime(id, seconds);
    }
}
