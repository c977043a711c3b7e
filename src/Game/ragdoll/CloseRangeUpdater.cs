using Engine;

namespace Game.Ragdoll;

/// <summary>
/// What the close-range updaters share: with no enemy in sight the fighter stops; with its head
/// <see cref="attackDistance"/> or more from the nearest enemy's it walks there; within reach its strike timer runs
/// and a strike falls due each time <see cref="deltaAttack"/> passes <see cref="attackDuration"/>.
/// </summary>
public abstract class CloseRangeUpdater(float reach) : RagdollAttackUpdater
{
    /// <summary>Shortest and longest time drawn for the next strike when a fighter varies it, seconds.</summary>
    public const float MinStrikeInterval = 0.5f, MaxStrikeInterval = 1.5f;

    /// <summary>Seconds since the last strike.</summary>
    public float deltaAttack;

    /// <summary>Seconds between strikes; 1 for the first.</summary>
    public float attackDuration = 1f;

    /// <summary>Head-to-head distance below which the enemy is in reach, units.</summary>
    public float attackDistance = reach;

    /// <summary>Walks to or waits for the nearest enemy; returns it when a strike is due, else null.</summary>
    protected RagdollController? EnemyToStrike(RagdollController self)
    {
        var enemy = self.GetEnemy();
        if (enemy == null)
        {
            self.MoveToTarget(null);
            return null;
        }
        if (self.HeadDistance(enemy) >= attackDistance)
        {
            self.MoveToTarget(enemy.ragdollHead!.Transform);
            return null;
        }
        deltaAttack += Time.DeltaTime;
        if (deltaAttack <= attackDuration) return null;
        deltaAttack = 0;
        return enemy;
    }

    /// <summary>A new time to the next strike, 0.5 to 1.5 s.</summary>
    protected static float NextStrikeInterval() => Runtime.Current.Random.Range(MinStrikeInterval, MaxStrikeInterval);
}
