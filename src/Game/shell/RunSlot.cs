using Engine;

namespace Game.Shell;

/// <summary>
/// A static value that belongs to one engine run: when a new runtime becomes current (a relaunch, the next test),
/// the slot starts again from its initial value instead of keeping objects of the finished run.
/// </summary>
public sealed class RunSlot<T>(Func<T> initial)
{
    private Runtime? owner;
    private T value = default!;

    /// <summary>A slot that starts each run at <c>default</c>.</summary>
    public RunSlot() : this(static () => default!)
    {
    }

    public T Value
    {
        get
        {
            Refresh();
            return value;
        }
        set
        {
            owner = Runtime.Current;
            this.value = value;
        }
    }

    private void Refresh()
    {
        var current = Runtime.Current;
        if (owner == current) return;
        owner = current;
        value = initial();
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
