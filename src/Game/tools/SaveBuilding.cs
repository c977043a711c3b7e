using Engine;

namespace Game.Tools;

/// <summary>On the saved-build template: holds the index of the saved build it was made from, set by the item bar right after creation; the object keeps its template's parts.</summary>
public class SaveBuilding : Component
{
    /// <summary>Index of the saved build this object was made from.</summary>
    public int id;
}
