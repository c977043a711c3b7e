namespace Engine;

/// <summary>Runs component callbacks, reporting an exception to the running engine's <see cref="FaultReport"/> instead of letting it stop the frame or the other callbacks.</summary>
internal static class Safe
{
    /// <summary>Runs one callback of <paramref name="c"/>; a throwing one is reported and, when <paramref name="switchOff"/>, switches the component off.</summary>
    public static void Run(Component c, Action<Component> step, string stepName, bool switchOff = true)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Report(e, stepName, c, switchOff);
        }
    }

    /// <summary>
    /// Calls <paramref name="message"/> with <paramref name="arg"/> on every active and enabled component of
    /// <paramref name="go"/> that is a <typeparamref name="THandler"/>; pass a static lambda so that nothing is allocated.
    /// A handler that throws is reported and switched off.
    /// </summary>
    public static void Send<THandler, TArg>(GameObject go, TArg arg, Action<THandler, TArg> message, string messageName)
        where THandler : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not THandler handler || !c.IsActiveAndEnabled) continue;
            try
            {
                message(handler, arg);
            }
            catch (Exception e)
            {
                Report(e, messageName, c, switchOff: true);
            }
        }
    }

    /// <summary>Reports a fault to the running engine (only logs it when none runs).</summary>
    public static void Report(Exception e, string where, Component? component = null, bool switchOff = false)
    {
        if (Runtime.HasCurrent) Runtime.Current.Faults.Report(e, where, component, switchOff);
        else Log.Exception(e, where);
    }
}
