namespace Game.Items;

/// <summary>
/// One state of a creature's behaviour. A new state object is made at every change, so its own counters start from
/// their defaults each time it is entered; each step does nothing unless a state overrides it.
/// </summary>
public abstract class AnimalState
{
    /// <summary>Once, when the state becomes current.</summary>
    public virtual void EnterState(AnimalController controller) { }

    /// <summary>Once a frame while current; the concrete controller calls it.</summary>
    public virtual void UpdateState(AnimalController controller) { }

    /// <summary>Once, when another state replaces it.</summary>
    public virtual void ExitState(AnimalController controller) { }
}
