using Engine;

namespace Game.Shell;

/// <summary>
/// The static slot of a service that lives for the whole run: the first object is kept and survives scene loads;
/// a later one (the start scene loaded again) destroys its own object before it runs a start step. The slot reads
/// empty once its object is gone or its run is over; reading it is safe from any thread.
/// </summary>
public sealed class PersistentService<T> where T : Component
{
    private readonly RunSlot<T?> held = new();

    /// <summary>The kept service, or null.</summary>
    public T? Value => held.Live();

    /// <summary>Keeps <paramref name="candidate"/> unless another is kept; false (and its object destroyed) otherwise.</summary>
    public bool Adopt(T candidate)
    {
        var kept = Value;
        if (kept != null && kept != candidate)
        {
            EngineObject.Destroy(candidate.GameObject);
            return false;
        }
        held.Value = candidate;
        EngineObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }

    /// <summary>Empties the slot when <paramref name="leaving"/> is the kept service.</summary>
    public void Release(T leaving) => held.Release(leaving);
}
