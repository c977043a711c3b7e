using Game.Items;

namespace Game.Titans;

/// <summary>
/// The blast of a countdown clock (and of drill titan V2's head laser): an <see cref="Explosives"/> whose creation does
/// nothing, so it neither counts itself among the live items nor lights its own fuse. <see cref="Explosion(int)"/> sets
/// its damage and lights the fuse; after <c>delayTime</c> it goes off with the base's sound, visual and sweep, hurting
/// limbs in reach as an explosion, and removes the object it sits on.
/// </summary>
public class ExplosionByClock : Explosives
{
    protected override void Start()
    {
    }

    /// <summary>Sets the blast's damage and lights its fuse.</summary>
    public void Explosion(int damage)
    {
        this.damage = damage;
        StartRoutine(IEStart());
    }
}
