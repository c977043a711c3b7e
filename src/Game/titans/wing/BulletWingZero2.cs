using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// A wing gun's projectile, an explosive: it blows on a trigger contact with a layer of its <see cref="Explosives.hitLayer"/>,
/// passing "Weapon" colliders and the winged titan's own parts ("WingZero2").
/// </summary>
public class BulletWingZero2 : Explosives, ITriggerHandler
{
    /// <summary>Rays of the charge it was fired with.</summary>
    public int maxRayCount;

    public void OnTriggerEnter2D(Collider2D other) => BlowOn(this, other);

    /// <summary>True when bit <paramref name="layer"/> (modulo 32) of <paramref name="mask"/> is set.</summary>
    public static bool Includes(LayerMask mask, int layer) => (mask.Value & (1 << (layer & 31))) != 0;

    /// <summary>The winged titan's shots' trigger rule: a live shot blows on its hit layers, never on weapons or the winged titan.</summary>
    public static void BlowOn(Explosives shot, Collider2D other)
    {
        if (other.CompareTag(BulletGatling.WeaponTag) || other.CompareTag(WingZeroV2.FamilyTag) || !shot.isAlive) return;
        if (BulletPlast.Includes(shot.hitLayer, other.GameObject.Layer)) shot.StartRoutine(shot.DOExplosivesActive());
    }
}
