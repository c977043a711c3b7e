namespace Engine.UI;

/// <summary>
/// Listeners of a control's event, called in the order they were added. Every copy of a control owns its own list
/// (listeners on copied components are re-bound to the copies). A listener that throws is logged and the rest still run.
/// </summary>
public abstract class ListenerListBase<TDelegate> : ICopyByValue where TDelegate : Delegate
{
    // Replaced, never changed in place, so that adds and removes during a call do not disturb it.
    private TDelegate[] listeners = [];

    public int Count => listeners.Length;

    public void AddListener(TDelegate listener) => listeners = [.. listeners, listener];

    public void RemoveListener(TDelegate listener)
    {
        var i = Array.IndexOf(listeners, listener);
        if (i < 0) return;
        var next = new TDelegate[listeners.Length - 1];
        Array.Copy(listeners, 0, next, 0, i);
        Array.Copy(listeners, i + 1, next, i, next.Length - i);
        listeners = next;
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>The listeners at the moment of a call.</summary>
    protected TDelegate[] Snapshot => listeners;

    protected static void Report(Exception e, TDelegate listener) =>
        Safe.Report(e, $"UI listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}", listener.Target as Component);
}

/// <summary>Listeners without arguments (button clicks).</summary>
public sealed class ListenerList : ListenerListBase<Action>
{
    public void Invoke()
    {
        foreach (var l in Snapshot)
        {
            try
            {
                l();
            }
            catch (Exception e)
            {
                Report(e, l);
            }
        }
    }
}

/// <summary>Listeners that take the new value (sliders, toggles, text fields, colour pickers).</summary>
public sealed class ListenerList<T> : ListenerListBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var l in Snapshot)
        {
            try
            {
                l(value);
            }
            catch (Exception e)
            {
                Report(e, l);
            }
        }
    }
}
