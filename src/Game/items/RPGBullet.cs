using Engine;

namespace Game.Items;

/// <summary>The launcher's rocket: blows when it enters anything on <see cref="Explosives.hitLayer"/>, except another rocket of its own template.</summary>
public class RPGBullet : Explosives, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GameObject.Name == GameObject.Name || !isAlive) return;
        if (Includes(hitLayer, other.GameObject.Layer)) StartRoutine(DOExplosivesActive());
    }

    /// <summary>True when <paramref name="mask"/> has the bit of <paramref name="layer"/>.</summary>
    public static bool Includes(LayerMask mask, int layer) => mask.Contains(layer);
}
