using Engine;

namespace Game.Ragdoll;

/// <summary>
/// One-hand melee: walks to the nearest enemy and, once its head is closer than <see cref="Reach"/>, swings
/// the held weapon at the enemy's head every <see cref="CloseRangeUpdater.attackDuration"/>. Under direct control the weapon swings
/// along the attack stick on every frame it is held (the weapon ignores calls during a swing).
/// </summary>
public class SingleHandUpdater() : CloseRangeUpdater(Reach)
{
    /// <summary>Head-to-head distance below which the enemy is in reach, units.</summary>
    public const float Reach = 1.5f;

    public override void UpdateAttack(RagdollAttackState attack)
    {
        var self = attack.ownerController;
        if (self && self.isControll)
        {
            AttackByControll(attack);
            return;
        }
        if (!self || !self.isAlive) return;
        var enemy = EnemyToStrike(self);
        if (enemy == null) return;
        if (self.currentWeapone.Exists()) self.currentWeapone.Attack(enemy.ragdollHead!.Transform);
        self.MoveToTarget(null);
    }

    public override void AttackByControll(RagdollAttackState attack)
    {
        var self = attack.ownerController;
        if (self.isAlive && self.currentWeapone.Exists()) self.currentWeapone.Attack(self.dir);
    }
}
