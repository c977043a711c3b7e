namespace Engine;

/// <summary>Runs component callbacks, logging an exception instead of letting it stop the frame or the other callbacks.</summary>
internal static class Safe
{
    public static void Run(Component c, Action<Component> step, string stepName)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{stepName} of {c.GetType().Name} on '{c.GameObject?.Name}'");
        }
    }

    /// <summary>
    /// Calls <paramref name="message"/> with <paramref name="arg"/> on every active and enabled component of
    /// <paramref name="go"/> that is a <typeparamref name="THandler"/>; pass a static lambda so that nothing is allocated.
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
                Log.Exception(e, $"{messageName} of {c.GetType().Name} on '{go.Name}'");
            }
        }
    }
}
