using Engine;

namespace Game.Items;

/// <summary>The ice sword's body: its pieces are ice sword bodies again, with the same threshold, and swords.</summary>
public class IceSwordBody : ObjectBodyBase
{
    /// <summary>
    /// A piece smaller than <see cref="ObjectBodyBase.SmallestPiece"/> goes at once; any other gets an
    /// <see cref="IceSwordBody"/> with the same <see cref="ObjectBodyBase.breakImplus"/> and a <see cref="Sword"/> with
    /// the damage and threshold of the blade the body carries (the default damage and the ordinary blades' threshold
    /// when it carries none).
    /// </summary>
    public override void AddComponentToChild(GameObject piece)
    {
        if (DiscardSmallerThan(piece, SmallestPiece)) return;
        piece.AddComponent<IceSwordBody>().breakImplus = breakImplus;
        var sword = piece.AddComponent<Sword>();
        if (TryGetComponent<MeleeAttack>(out var blade)) MeleeAttackBody.CopyBlow(blade, sword);
        else sword.implusDamage = BladeTemplates.HardBlow;
    }
}
