namespace Engine;

/// <summary>
/// A static value that lives for one engine run. Every new runtime (a relaunch, the next test) starts a new run, and
/// so does disposing one: the first read in a new run finds the slot back at its initial value, so nothing of a
/// finished run is kept, however the run ended.
/// </summary>
/// <remarks>
/// The game's static mode flags and tables are properties over slots like this one (see "State that lives for a run"
/// in docs/architecture.md). Reads and writes are safe from any thread: the value is kept with the run it belongs to,
/// and the initial value of a run is made once.
/// </remarks>
public sealed class RunSlot<T>(Func<T> initial)
{
    private readonly object gate = new();
    private volatile Entry? entry;

    /// <summary>A slot that starts each run at <c>default</c>.</summary>
    public RunSlot() : this(static () => default!)
    {
    }

    public T Value
    {
        get => Current().Value;
        set
        {
            var run = Runtime.RunNumber;
            var e = entry;
            if (e != null && e.Run == run) e.Value = value;
            else entry = new Entry(run, value);
        }
    }

    private Entry Current()
    {
        var e = entry;
        var run = Runtime.RunNumber;
        if (e != null && e.Run == run) return e;
        lock (gate)
        {
            e = entry;
            if (e != null && e.Run == run) return e;
            e = new Entry(run, initial());
            entry = e;
            return e;
        }
    }

    private sealed class Entry(int run, T value)
    {
        public readonly int Run = run;
        public T Value = value;
    }
}

/// <summary>Reading run slots that hold engine objects.</summary>
public static class RunSlotExtensions
{
    /// <summary>The held object while it is alive; null once it is destroyed or the run that set it is over.</summary>
    public static T? Live<T>(this RunSlot<T?> slot) where T : EngineObject => slot.Value is { IsAlive: true } held ? held : null;

    /// <summary>Holds <paramref name="candidate"/> only while no live object is held; true when it did.</summary>
    public static bool TryAdopt<T>(this RunSlot<T?> slot, T candidate) where T : EngineObject
    {
        if (slot.Live() != null) return false;
        slot.Value = candidate;
        return true;
    }

    /// <summary>Empties the slot when it holds <paramref name="leaving"/>.</summary>
    public static void Release<T>(this RunSlot<T?> slot, T leaving) where T : EngineObject
    {
        if (slot.Value == leaving) slot.Value = null;
    }
}
