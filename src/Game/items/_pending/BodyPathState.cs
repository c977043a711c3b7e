namespace Game.Ragdoll;

/// <summary>Temporary stand-in for the limb health state until it lands; same member names.</summary>
public abstract class BodyPathState
{
    public virtual void TakeDamageToBodyPath(TakeDamageBehavior? source, object?[]? data) { }
}
