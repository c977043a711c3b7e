using Engine;
using Game.Ragdoll;

namespace Game.Testing;

/// <summary>
/// Sets a collision-driven damage source's threshold to the impulse of the first contact its object sees (or the next
/// float above it), before the source judges that contact: add it to the object before the source.
/// </summary>
public sealed class ThresholdFromImpulse : Component, ICollisionHandler
{
    public TakeDamageBehavior? source;
    public bool justAbove;
    public bool seen;
    public Action<float>? apply;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (seen) return;
        seen = true;
        var impulse = BodyPath.ComputeTotalImpulse(collision).Length();
        if (apply != null) apply(impulse);
        else source!.implusDamage = justAbove ? MathF.BitIncrement(impulse) : impulse;
    }
}
