namespace Game.Ragdoll;

/// <summary>
/// Base of every damage source. A source passes itself to the limb it hits; the limb decides the effect from the
/// source's exact class or its direct base class, so sources derive directly from the classes the limb names.
/// </summary>
public abstract class TakeDamageBehavior : BaseMonoBehivor
{
    /// <summary>Contact impulse a collision must reach before a collision-driven source hurts; default 100.</summary>
    public float implusDamage = 100;

    /// <summary>Health one hit takes from a limb state; default 10.</summary>
    public int damage = 10;

    /// <summary>The source's item id (its template's name) in the live-item table and the analytics.</summary>
    public string id = "";
}
