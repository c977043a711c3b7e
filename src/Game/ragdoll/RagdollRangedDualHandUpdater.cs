using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The two-hand gunner (see <see cref="RangedAttackUpdater"/>): it fires at its gun's own interval, the first shot
/// at once; a shot along the attack stick leaves its walk alone.
/// </summary>
public class RagdollRangedDualHandUpdater : RangedAttackUpdater
{
    public override void BeginUpdate(RagdollAttackState attack)
    {
        base.BeginUpdate(attack);
        var gun = (attack.ownerController.currentWeapone as RagdollRangedDualHandWeapone)?.currentWeapone;
        if (!gun.Exists()) return;
        attackDuration = gun.GetCurrentFireDuration();
        deltaAttack = attackDuration;
    }

    protected override bool StopsAfterStickShot => false;
}
