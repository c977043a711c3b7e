using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A first-in first-out queue of inactive copies of one template, kept under a pool object. Taking reuses the oldest
/// copy or makes a new one; an object given back twice is queued once.
/// </summary>
public sealed class PoolQueue
{
    private readonly Queue<GameObject> queue = new();
    private readonly HashSet<GameObject> queued = new(ReferenceEqualityComparer.Instance);

    /// <summary>Copies waiting to be handed out.</summary>
    public int Count => queue.Count;

    /// <summary>
    /// Makes <paramref name="count"/> inactive copies of <paramref name="template"/> under <paramref name="parent"/>
    /// (none for a count of 0 or less); <paramref name="made"/> sees each new copy.
    /// </summary>
    public void Fill(GameObject? template, int count, Transform parent, Action<GameObject>? made = null)
    {
        if (template == null) return;
        for (var i = 0; i < count; i++)
        {
            var copy = EngineObject.Instantiate(template, parent);
            copy.SetActive(false);
            made?.Invoke(copy);
            Return(copy);
        }
    }

    /// <summary>
    /// The oldest queued copy, placed at <paramref name="position"/> relative to its parent with world
    /// <paramref name="rotation"/> and activated; when none is queued, a new active copy at that world pose with no
    /// parent, which <paramref name="made"/> sees first.
    /// </summary>
    public GameObject? Take(GameObject? template, Vector3 position, Quaternion rotation, Action<GameObject>? made = null)
    {
        while (queue.Count > 0)
        {
            var obj = queue.Dequeue();
            queued.Remove(obj);
            if (!obj) continue;
            obj.Transform.LocalPosition = position;
            obj.Transform.Rotation = rotation;
            obj.SetActive(true);
            return obj;
        }
        if (template == null) return null;
        var copy = EngineObject.Instantiate(template, position, rotation);
        made?.Invoke(copy);
        return copy;
    }

    /// <summary>Deactivates the object and queues it, unless it is queued already.</summary>
    public void Return(GameObject? obj)
    {
        if (!obj.Exists()) return;
        obj.SetActive(false);
        if (queued.Add(obj)) queue.Enqueue(obj);
    }

    /// <summary>True when <paramref name="obj"/> waits in this queue.</summary>
    public bool Contains(GameObject obj) => queued.Contains(obj);
}
