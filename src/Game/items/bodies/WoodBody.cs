using Engine;

namespace Game.Items;

/// <summary>A wooden item's body (crates, tables): its pieces are wooden bodies again, with the same threshold, and stakes.</summary>
public class WoodBody : ObjectBodyBase
{
    /// <summary>
    /// A piece smaller than <see cref="ObjectBodyBase.SmallestPiece"/> goes at once; any other gets a
    /// <see cref="WoodBody"/> with the same <see cref="ObjectBodyBase.breakImplus"/> and a <see cref="StableWood"/> with
    /// the default damage and the ordinary blades' threshold.
    /// </summary>
    public override void AddComponentToChild(GameObject piece)
    {
        if (DiscardSmallerThan(piece, SmallestPiece)) return;
        piece.AddComponent<WoodBody>().breakImplus = breakImplus;
        piece.AddComponent<StableWood>().implusDamage = BladeTemplates.HardBlow;
    }
}
