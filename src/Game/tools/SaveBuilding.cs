using Engine;

namespace Game.Tools;

/// <summary>On the saved-build template: the item bar sets <see cref="id"/> to the build's index right after creation; the build tools rebuild it from that record.</summary>
public class SaveBuilding : Component
{
    /// <summary>Index of the saved build to rebuild.</summary>
    public int id;
}
