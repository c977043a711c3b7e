using Engine;

namespace Game.Tools;

/// <summary>On the creator-character template: holds the index of the creator entry it was made from, set by the item bar right after creation; the character keeps its template's look.</summary>
public class LoadImageCharacter : Component
{
    /// <summary>Id of the creator entry this character shows.</summary>
    public int id;
}
