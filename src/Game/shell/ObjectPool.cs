using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A pool of inactive copies of a template, made in advance as children of the pool object when it starts; handing
/// out reuses the oldest copy or makes a new one when none is queued. Every copy is marked as the pool's own
/// (<see cref="PooledCopy"/>): a copy returned to another pool goes back to its own, a second return is ignored, and an
/// object that belongs to no living pool is destroyed instead of queued. Pools with a static instance derive from it.
/// </summary>
public class ObjectPool : Component
{
    /// <summary>The object copies are made of.</summary>
    public GameObject? template;

    /// <summary>Copies made in advance; default 100. Zero or less makes none.</summary>
    public int poolSize = 100;

    /// <summary>The inactive copies ready for use.</summary>
    [NoCopy] protected PoolQueue objectPool = new();

    /// <summary>Copies waiting to be handed out.</summary>
    public int QueuedCount => objectPool.Count;

    protected override void Start() => objectPool.Fill(template, poolSize, Transform, MarkOwn);

    /// <summary>An active copy at <paramref name="position"/> (relative to the pool) and world <paramref name="rotation"/>.</summary>
    public virtual GameObject? GetObjectFromPool(Vector3 position, Quaternion rotation)
    {
        var queuedBefore = objectPool.Count;
        var obj = objectPool.Take(template, position, rotation, MarkOwn);
        if (queuedBefore > 0) Log.Dev("Instance");
        return obj;
    }

    /// <summary>
    /// Deactivates the pool's own copy and queues it once; another pool's copy goes to that pool, and an object of no
    /// living pool is destroyed.
    /// </summary>
    public void ReturnObjectToPool(GameObject obj)
    {
        if (!obj.Exists()) return;
        var home = PooledCopy.HomeOf(obj);
        if (home == this)
        {
            objectPool.Return(obj);
        }
        else if (home != null)
        {
            home.ReturnObjectToPool(obj);
        }
        else
        {
            Log.Debug($"{Name}: {obj.Name} belongs to no pool and is destroyed instead of queued.");
            Destroy(obj);
        }
    }

    private void MarkOwn(GameObject copy) => PooledCopy.Mark(copy, this);
}
