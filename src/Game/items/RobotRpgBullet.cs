using Engine;

namespace Game.Items;

/// <summary>A robot's rocket: blows when it enters anything on <see cref="Explosives.hitLayer"/>, other rockets included.</summary>
public class RobotRpgBullet : Explosives, ITriggerHandler
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!isAlive) return;
        if (Includes(hitLayer, other.GameObject.Layer)) StartRoutine(DOExplosivesActive());
    }

    /// <summary>True when <paramref name="mask"/> has the bit of <paramref name="layer"/>.</summary>
    public static bool Includes(LayerMask mask, int layer) => mask.Contains(layer);
}
