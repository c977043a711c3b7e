using Engine;
using Game.Ragdoll;

namespace Game.Items;

/// <summary>
/// Flame particles: each particle that hits a limb with a body pushes it by <see cref="PushPerSpeed"/> × its velocity
/// at the hit and burns it; anything that can burn that they touch is set alight, once per contact.
/// </summary>
public class FlameThrowerPartical : ParticleHitHandler
{
    /// <summary>Push on a limb per unit of a particle's speed, newtons for one physics step.</summary>
    public const float PushPerSpeed = 10f;

    protected override void OnHits(GameObject other, int count)
    {
        if (other.TryGetComponent<BodyPath>(out var limb) && other.TryGetComponent<Rigidbody2D>(out var body))
        {
            for (var i = 0; i < count; i++)
            {
                var hit = collisionEvents[i];
                body.AddForceAtPosition(hit.Velocity.ToVector2() * PushPerSpeed, hit.Intersection.ToVector2());
                limb.AffectHot();
            }
        }
        other.GetComponent<IFireActiveObject>()?.Active();
    }
}
