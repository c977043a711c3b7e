using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A pool of inactive copies of a template, made in advance as children of the pool object; handing out reuses the
/// oldest copy or makes a new one when none is queued. Pools with a static instance derive from it.
/// </summary>
public class ObjectPool : Component
{
    /// <summary>The object copies are made of.</summary>
    public GameObject? template;

    /// <summary>Copies made in advance; default 100. Zero or less makes none.</summary>
    public int poolSize = 100;

    [NoCopy] protected Queue<GameObject> objectPool = new();
    [NoCopy] private readonly HashSet<GameObject> queued = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies waiting to be handed out.</summary>
    public int QueuedCount => objectPool.Count;

    protected override void Start() => Prefill();

    /// <summary>An active copy at <paramref name="position"/> (relative to the pool) and world <paramref name="rotation"/>.</summary>
    public virtual GameObject? GetObjectFromPool(Vector3 position, Quaternion rotation) => TakeFrom(objectPool, template, position, rotation);

    /// <summary>Deactivates the object and queues it; an object already queued is not queued again.</summary>
    public void ReturnObjectToPool(GameObject obj) => ReturnTo(objectPool, obj);

    protected void Prefill()
    {
        Fill(objectPool, template);
    }

    protected void Fill(Queue<GameObject> queue, GameObject? source)
    {
        if (source == null) return;
        for (var i = 0; i < poolSize; i++)
        {
            var copy = Instantiate(source, Transform);
            copy.SetActive(false);
            queue.Enqueue(copy);
            queued.Add(copy);
        }
    }

    protected GameObject? TakeFrom(Queue<GameObject> queue, GameObject? source, Vector3 position, Quaternion rotation)
    {
        while (queue.Count > 0)
        {
            var obj = queue.Dequeue();
            queued.Remove(obj);
            if (!obj) continue;
            obj.Transform.LocalPosition = position;
            obj.Transform.Rotation = rotation;
            obj.SetActive(true);
            Log.Dev("Instance");
            return obj;
        }
        return source == null ? null : Instantiate(source, position, rotation);
    }

    protected void ReturnTo(Queue<GameObject> queue, GameObject obj)
    {
        if (!obj) return;
        obj.SetActive(false);
        if (!queued.Add(obj)) return;
        queue.Enqueue(obj);
    }
}
