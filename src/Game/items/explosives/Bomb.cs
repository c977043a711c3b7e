using Engine;

namespace Game.Items;

/// <summary>The bomb: it blows on any contact while it is alive; its fuse runs as well.</summary>
public class Bomb : Explosives, ICollisionHandler
{
    public void OnCollisionEnter2D(Collision2D collision) => ExplosivesActive();
}
