using Engine;

namespace Game.Items;

/// <summary>
/// An explosive ball fired by launcher guns and charged ray guns. It keeps the explosive's start (counted in, its fuse
/// lit outside build mode) and also blows at once when it enters a trigger on one of its <see cref="Explosives.hitLayer"/>
/// layers; colliders tagged "Weapon" and a ball that has already blown are ignored.
/// </summary>
public class BulletPlast : Explosives, ITriggerHandler
{
    /// <summary>Rays of the charge it was fired with (5 at no charge, 20 at full), set by the gun that fires it.</summary>
    public int maxRayCount;

    /// <summary>Blows on a trigger contact with a layer of <see cref="Explosives.hitLayer"/>.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(BulletGatling.WeaponTag) || !isAlive) return;
        if (Includes(hitLayer, other.GameObject.Layer)) StartRoutine(DOExplosivesActive());
    }

    /// <summary>True when <paramref name="mask"/> has the bit of <paramref name="layer"/>.</summary>
    public static bool Includes(LayerMask mask, int layer) => mask.Contains(layer);
}
