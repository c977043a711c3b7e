using Engine;

namespace Game.Shell;

/// <summary>Marks the root of an object the player created from the item bar.</summary>
public sealed class SpawnedItem : Component
{
    /// <summary>Marks <paramref name="root"/> as a spawned item (once).</summary>
    public static void Mark(GameObject root)
    {
        if (root.GetComponent<SpawnedItem>() == null) root.AddComponent<SpawnedItem>();
    }
}
