using Engine;

namespace Game.Tools;

/// <summary>On the creator-character template: the item bar sets <see cref="id"/> to the entry's index right after creation; the creator builds the look from that entry.</summary>
public class LoadImageCharacter : Component
{
    /// <summary>Id of the creator entry this character shows.</summary>
    public int id;
}
