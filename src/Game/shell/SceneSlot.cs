using Engine;

namespace Game.Shell;

/// <summary>
/// A static slot for a scene's one object of a kind. It reads empty once its object is destroyed or the engine that
/// ran it has stopped, so a newly loaded scene (or a new engine) can adopt its own object.
/// </summary>
public struct SceneSlot<T> where T : EngineObject
{
    private T? value;
    private Runtime? owner;

    /// <summary>The held object while it lives in the running engine; otherwise null.</summary>
    public readonly T? Value => value && Runtime.HasCurrent && owner == Runtime.Current ? value : null;

    /// <summary>Holds <paramref name="obj"/> whatever was held.</summary>
    public void Set(T? obj)
    {
        value = obj;
        owner = obj == null ? null : Runtime.Current;
    }

    /// <summary>Holds <paramref name="obj"/> only while the slot reads empty; true when it did.</summary>
    public bool TryAdopt(T obj)
    {
        if (Value != null) return false;
        Set(obj);
        return true;
    }

    /// <summary>Empties the slot when it holds <paramref name="obj"/>.</summary>
    public void Release(T obj)
    {
        if (ReferenceEquals(value, obj)) Set(null);
    }
}
