using Engine;

namespace Game.Shell;

/// <summary>Marks a copy made by an <see cref="ObjectPool"/> with the pool it belongs to, so it always goes back there.</summary>
public sealed class PooledCopy : Component
{
    /// <summary>The pool that made the copy; a copy of the copy belongs to no pool.</summary>
    [NoCopy] public ObjectPool? home;

    /// <summary>The living pool <paramref name="obj"/> belongs to, or null (never pooled, or its pool is gone).</summary>
    public static ObjectPool? HomeOf(GameObject obj) => obj.GetComponent<PooledCopy>()?.home is { } pool && pool.Exists() ? pool : null;

    /// <summary>Marks <paramref name="copy"/> as <paramref name="pool"/>'s own.</summary>
    public static void Mark(GameObject copy, ObjectPool pool) => copy.GetOrAddComponent<PooledCopy>().home = pool;
}
