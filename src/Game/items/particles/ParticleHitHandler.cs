using Engine;

namespace Game.Items;

/// <summary>
/// Base of the handlers on a particle system whose particles collide with the world: for each object its particles
/// hit in a physics step, the step's hits on that object are read into <see cref="collisionEvents"/> and handed on.
/// </summary>
public abstract class ParticleHitHandler : Component, IParticleCollisionHandler
{
    /// <summary>The particle system on the same object, taken when it starts.</summary>
    [NoCopy] public ParticleSystem? part;

    /// <summary>The hits on the struck object, refilled on each contact.</summary>
    [NoCopy] public List<ParticleCollisionEvent> collisionEvents = [];

    protected override void Start() => part = GetComponent<ParticleSystem>();

    public void OnParticleCollision(GameObject other)
    {
        if (!part.Exists()) return;
        var count = part.GetCollisionEvents(other, collisionEvents);
        if (count > 0) OnHits(other, count);
    }

    /// <summary><paramref name="count"/> particles hit <paramref name="other"/> this step (in <see cref="collisionEvents"/>).</summary>
    protected abstract void OnHits(GameObject other, int count);
}
