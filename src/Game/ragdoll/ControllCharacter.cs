using Engine;

namespace Game.Ragdoll;

/// <summary>Base of the two direct-control panels; <see cref="SetUpWhenGoControll"/> is the set-up common to both when control begins.</summary>
public abstract class ControllCharacter : Component
{
    /// <summary>True from the start of direct control of this panel's body.</summary>
    public bool isControlling;

    /// <summary>The common set-up when control begins.</summary>
    public virtual void SetUpWhenGoControll() => isControlling = true;
}
