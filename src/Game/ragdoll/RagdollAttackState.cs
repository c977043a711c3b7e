using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Fighting: on entry an attack updater is chosen by the exact class of the held weapon (a subclass of a listed
/// weapon gets none, and the state then does nothing until it is replaced); every frame that updater does the work,
/// under direct control only while the attack stick is held.
/// </summary>
public class RagdollAttackState : RagdollControllerState
{
    /// <summary>The updater of the weapon held on entry, or none.</summary>
    public RagdollAttackUpdater? attackUpdater;

    public override void EnterState(RagdollController controller)
    {
        base.EnterState(controller);
        attackUpdater = UpdaterFor(controller.currentWeapone);
        attackUpdater?.BeginUpdate(this);
    }

    public override void UpdateState(RagdollController controller)
    {
        if (controller.isControll && !controller.isControllAttack) return;
        attackUpdater?.UpdateAttack(this);
    }

    /// <summary>A fresh updater for a weapon of exactly one of the five fighting kinds, bare hands for none; null for any other class.</summary>
    public static RagdollAttackUpdater? UpdaterFor(RagdollWeapone? weapon)
    {
        if (!weapon.Exists()) return new FreehandUpdater();
        var kind = weapon.GetType();
        if (kind == typeof(RagdollSingleHandWeapone)) return new SingleHandUpdater();
        if (kind == typeof(RagdollDualHandWeapone)) return new DuakHandUpdater();
        if (kind == typeof(RagdollRangedDualHandWeapone)) return new RagdollRangedDualHandUpdater();
        if (kind == typeof(RagdollRangedSingleHand)) return new RangedSingleHandUpdater();
        return null;
    }
}
