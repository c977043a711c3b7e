using Engine;

namespace Game.Items;

/// <summary>
/// An icy spray: each particle that hits a limb with a body pushes it along the particle's flight with
/// <see cref="ParticleLimbHits.PushPerSpeed"/> × its velocity and freezes it. The particles fly on; anything that is no
/// limb is left alone.
/// </summary>
public class IceParticle : ParticleHitHandler
{
    protected override void OnHits(GameObject other, int count) => ParticleLimbHits.PushAndAffect(other, collisionEvents, count, hot: false);
}
