namespace Engine;

/// <summary>Runs one component callback, logging an exception instead of letting it stop the frame.</summary>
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
}
