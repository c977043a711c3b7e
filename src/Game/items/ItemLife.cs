using Engine;
using Game.Services;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// The live-item table and the analytics report of a spawned item's start and end. An item without an id (a blade a
/// broken body's piece became) is no spawned item: it is neither counted nor reported.
/// </summary>
internal static class ItemLife
{
    /// <summary>Counts the item in and reports its spawn; returns the wall-clock start for the lifetime report.</summary>
    public static DateTime Started(string id)
    {
        if (id.Length == 0) return Runtime.Current.Clock.Now;
        ItemBarController.AddItem(id, 1);
        GoogleFirebase.instance?.EventLogSpawn(id);
        return Runtime.Current.Clock.Now;
    }

    /// <summary>Counts the item out and reports the whole seconds it lived (truncated).</summary>
    public static void Ended(string id, DateTime started)
    {
        if (id.Length == 0) return;
        var seconds = (int)(Runtime.Current.Clock.Now - started).TotalSeconds;
        ItemBarController.AddItem(id, -1);
        GoogleFirebase.instance?.EventLogHaveTime(id, seconds);
    }
}
