using Engine;

namespace Game.Items;

/// <summary>Electric sparks: they heat, push and set alight what they hit as flames do (<see cref="ParticleLimbHits"/>).</summary>
public class EletricPartical : ParticleHitHandler
{
    protected override void OnHits(GameObject other, int count) => ParticleLimbHits.Heat(other, collisionEvents, count);
}
