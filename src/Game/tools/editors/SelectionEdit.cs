using Engine;

namespace Game.Tools;

/// <summary>
/// Applies an editor's value to every selected object that still exists, one object at a time: an object whose kind
/// does not support the edit is left unchanged and skipped (logged once per showing of the editor), and the others
/// still take it.
/// </summary>
public sealed class SelectionEdit
{
    private readonly HashSet<SelectableObject> reported = [];

    /// <summary>The selection of the scene's properties panel (destroyed objects dropped); empty without a panel.</summary>
    public static IReadOnlyList<SelectableObject> Current => PropertiesPanelController.InstanceIfAny?.Selection ?? [];

    /// <summary>Forgets which objects were reported, when the editor shows again.</summary>
    public void Reset() => reported.Clear();

    /// <summary>Runs <paramref name="edit"/> on each selected object; <paramref name="what"/> names the edit in the log.</summary>
    public void Apply(string what, Action<SelectableObject> edit)
    {
        foreach (var o in Current.ToArray())
        {
            try
            {
                edit(o);
            }
            catch (NotImplementedException)
            {
                if (reported.Add(o)) Log.Info($"{what} does not apply to {o.Name}; it is left unchanged.");
            }
        }
    }

    /// <summary>The value of the one selected object, or <paramref name="fallback"/> when several, none, or one that does not have it are selected.</summary>
    public static float ValueOfSingle(Func<SelectableObject, float> read, float fallback = SelectableObject.Unchanged)
    {
        var selection = Current;
        if (selection.Count != 1) return fallback;
        try
        {
            return read(selection[0]);
        }
        catch (NotImplementedException)
        {
            return fallback;
        }
    }
}
