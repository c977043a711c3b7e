using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A pool of inactive copies of a template, made in advance as children of the pool object when it starts; handing
/// out reuses the oldest copy or makes a new one when none is queued. Pools with a static instance derive from it.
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

    protected override void Start() => objectPool.Fill(template, poolSize, Transform);

    /// <summary>An active copy at <paramref name="position"/> (relative to the pool) and world <paramref name="rotation"/>.</summary>
    public virtual GameObject? GetObjectFromPool(Vector3 position, Quaternion rotation)
    {
        var queuedBefore = objectPool.Count;
        var obj = objectPool.Take(template, position, rotation);
        if (queuedBefore > 0) Log.Dev("Instance");
        return obj;
    }

    /// <summary>Deactivates the object and queues it; an object already queued is not queued again.</summary>
    public void ReturnObjectToPool(GameObject obj) => objectPool.Return(obj);
}
