using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Two-hand melee: walks to the nearest enemy and, within <see cref="Reach"/>, swings at its head every 0.5
/// to 1.5 s (the first after <see cref="CloseRangeUpdater.attackDuration"/>), leaving the walk as it was. It has no stick variant:
/// under direct control, while the attack stick is held, it strikes the nearest enemy just the same.
/// </summary>
public class DuakHandUpdater() : CloseRangeUpdater(Reach)
{
    /// <summary>Head-to-head distance below which the enemy is in reach, units.</summary>
    public const float Reach = 1.5f;

    public override void UpdateAttack(RagdollAttackState attack)
    {
        var self = attack.ownerController;
        if (!self || !self.isAlive) return;
        var enemy = EnemyToStrike(self);
        if (enemy == null) return;
        attackDuration = NextStrikeInterval();
        if (self.currentWeapone.Exists()) self.currentWeapone.Attack(enemy.ragdollHead!.Transform);
    }
}
