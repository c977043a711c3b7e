namespace Game.Ragdoll;

/// <summary>
/// Base of the attack updaters: the per-frame fighting work of a fighting state for one kind of weapon. Under
/// direct control the updaters strike along the character's <see cref="RagdollController.dir"/> (the attack stick)
/// through <see cref="AttackByControll"/>.
/// </summary>
public class RagdollAttackUpdater
{
    /// <summary>Runs once when the fighting state is entered.</summary>
    public virtual void BeginUpdate(RagdollAttackState attack) { }

    /// <summary>Runs every frame of the fighting state.</summary>
    public virtual void UpdateAttack(RagdollAttackState attack) { }

    /// <summary>Never called: a fighting state ends without telling its updater.</summary>
    public virtual void ExitAttack(RagdollAttackState attack) { }

    /// <summary>The strike under direct control.</summary>
    public virtual void AttackByControll(RagdollAttackState attack) { }
}
