using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Exceptions that game code throws inside the frame: component callbacks and steps, contact and UI handlers,
/// routines, delayed calls, drawing, main-thread actions and scene builders. The frame goes on. Each fault is logged
/// with its stack trace once per component (or place) and exception type, repeats only at debug level, and a
/// component whose step threw is switched off so that it cannot fail every frame.
/// </summary>
public sealed class FaultReport
{
    /// <summary>Most places without a component that are told apart; faults at further places log at debug level.</summary>
    private const int MaxPlaces = 256;

    private readonly ConditionalWeakTable<Component, HashSet<Type>> byComponent = new();
    private readonly Dictionary<string, HashSet<Type>> byPlace = new(StringComparer.Ordinal);

    /// <summary>Faults reported in this run.</summary>
    public int Count { get; private set; }

    /// <summary>Raised for every fault with the exception and where it was thrown (headless tests fail on it).</summary>
    public event Action<Exception, string>? Reported;

    /// <summary>
    /// Reports <paramref name="e"/>, thrown at <paramref name="where"/> (a step or handler name; for faults of no
    /// component a place without object names), and switches <paramref name="component"/> off when <paramref name="switchOff"/>.
    /// </summary>
    internal void Report(Exception e, string where, Component? component, bool switchOff)
    {
        Count++;
        var text = component == null ? where : $"{where} of {component.GetType().Name} on '{component.GameObject?.Name}'";
        var off = switchOff && component is { IsAlive: true, IsDestroying: false, Enabled: true };
        if (IsFirst(e.GetType(), where, component)) Log.Error($"{text}: {e}" + (off ? "\nThe component is switched off." : ""));
        else Log.Debug($"{text}: {e.GetType().Name} again: {e.Message}");
        if (off) component!.Enabled = false;
        Reported?.Invoke(e, text);
    }

    private bool IsFirst(Type type, string where, Component? component)
    {
        if (component != null) return byComponent.GetOrCreateValue(component).Add(type);
        if (!byPlace.TryGetValue(where, out var types))
        {
            if (byPlace.Count >= MaxPlaces) return false;
            byPlace[where] = types = [];
        }
        return types.Add(type);
    }
}
