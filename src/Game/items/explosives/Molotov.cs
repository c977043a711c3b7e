using Engine;

namespace Game.Items;

/// <summary>The fire bomb: fused like any explosive, and it blows on the first contact while it is alive, in build mode too.</summary>
public class Molotov : Explosives, ICollisionHandler
{
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (isAlive) StartRoutine(DOExplosivesActive());
    }
}
