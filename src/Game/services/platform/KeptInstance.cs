using Engine;

namespace Game.Services;

/// <summary>
/// The static slot of a persistent service: the first instance is kept and survives scene loads, a later one
/// destroys its own object. The slot reads empty once its object is gone or belongs to an earlier engine runtime.
/// </summary>
public sealed class KeptInstance<T> where T : Component
{
    private T? value;
    private Runtime? runtime;

    /// <summary>The kept instance, or null; safe to read from any thread.</summary>
    public T? Value
    {
        get
        {
            var kept = value;
            return kept is { IsAlive: true } && Runtime.HasCurrent && runtime == Runtime.Current ? kept : null;
        }
    }

    /// <summary>Keeps <paramref name="candidate"/> across scene loads unless another is kept; false when it destroyed its own object.</summary>
    public bool Adopt(T candidate)
    {
        var kept = Value;
        if (kept != null && kept != candidate)
        {
            EngineObject.Destroy(candidate.GameObject);
            return false;
        }
        value = candidate;
        runtime = Runtime.Current;
        EngineObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }

    /// <summary>Empties the slot when <paramref name="leaving"/> is the kept instance.</summary>
    public void Release(T leaving)
    {
        if (value == leaving) value = null;
    }
}
