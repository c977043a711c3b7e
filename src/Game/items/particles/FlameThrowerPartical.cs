using Engine;

namespace Game.Items;

/// <summary>
/// Flame particles: each particle that hits a limb with a body pushes it by <see cref="ParticleLimbHits.PushPerSpeed"/> ×
/// its velocity at the hit and burns it; anything that can burn that they touch is set alight, once per contact.
/// </summary>
public class FlameThrowerPartical : ParticleHitHandler
{
    protected override void OnHits(GameObject other, int count) => ParticleLimbHits.Heat(other, collisionEvents, count);
}
