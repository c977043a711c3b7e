using Engine;

namespace Game.Items;

/// <summary>A wooden item's body (crates, tables): its pieces are wooden bodies again, with the same threshold, and stakes.</summary>
public class WoodBody : ObjectBodyBase
{
    /// <summary>Pieces shorter across than this (world units) are thrown away.</summary>
    public const float SmallestPiece = 0.2f;

    /// <summary>
    /// A piece smaller than <see cref="SmallestPiece"/> goes at once; any other gets a <see cref="WoodBody"/> with the
    /// same <see cref="ObjectBodyBase.breakImplus"/> and a <see cref="StableWood"/> with the default damage and the ordinary blades' threshold.
    /// </summary>
    public override void AddComponentToChild(GameObject piece)
    {
        if (IsSmallerThan(piece, SmallestPiece))
        {
            BrokenPieces.Discard(piece);
            return;
        }
        piece.AddComponent<WoodBody>().breakImplus = breakImplus;
        piece.AddComponent<StableWood>().implusDamage = BladeTemplates.HardBlow;
    }
}
