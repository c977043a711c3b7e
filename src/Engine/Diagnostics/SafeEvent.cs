namespace Engine;

/// <summary>
/// Raises a C# event one subscriber at a time, allocating nothing: a subscriber that throws is reported to the
/// running engine's <see cref="FaultReport"/> (against its component, if it is one) and the others still run, so one
/// faulty subscriber never silences the raiser.
/// </summary>
public static class SafeEvent
{
    public static void Raise(Action? handlers, string eventName)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Report(e, eventName, handler);
            }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T arg, string eventName)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(arg);
            }
            catch (Exception e)
            {
                Report(e, eventName, handler);
            }
        }
    }

    private static void Report(Exception e, string eventName, Delegate handler) =>
        Safe.Report(e, $"{eventName} handler {handler.Method.Name}", handler.Target as Component);
}
