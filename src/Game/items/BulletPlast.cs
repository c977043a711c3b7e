using Engine;

namespace Game.Items;

/// <summary>
/// An explosive ball fired by launcher guns: it blows on entering anything on <see cref="Explosives.hitLayer"/> and
/// passes through weapons. It keeps the explosive's start step, so it counts itself, reports its spawn and, outside
/// build mode, blows by itself when its fuse ends. Titan projectiles replace <see cref="OnTriggerEnter2D"/>.
/// </summary>
public class BulletPlast : Explosives, ITriggerHandler
{
    public virtual void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(BulletGatling.WeaponTag) || !isAlive) return;
        if (Includes(hitLayer, other.GameObject.Layer)) StartRoutine(DOExplosivesActive());
    }

    /// <summary>True when <paramref name="mask"/> has the bit of <paramref name="layer"/>.</summary>
    public static bool Includes(LayerMask mask, int layer) => RPGBullet.Includes(mask, layer);
}
