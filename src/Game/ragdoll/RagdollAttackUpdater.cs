using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Base of the attack updaters: the per-frame fighting work of a fighting state for one kind of weapon. Under
/// direct control the updaters strike along the character's <see cref="RagdollController.dir"/> (the attack stick)
/// through <see cref="AttackByControll"/>.
/// </summary>
public class RagdollAttackUpdater
{
    /// <summary>Shortest and longest time drawn for the next strike of a bare-hand or two-hand melee fighter, seconds.</summary>
    public const float MinStrikeInterval = 0.5f, MaxStrikeInterval = 1.5f;

    /// <summary>Runs once when the fighting state is entered.</summary>
    public virtual void BeginUpdate(RagdollAttackState attack) { }

    /// <summary>Runs every frame of the fighting state.</summary>
    public virtual void UpdateAttack(RagdollAttackState attack) { }

    /// <summary>Never called: a fighting state ends without telling its updater.</summary>
    public virtual void ExitAttack(RagdollAttackState attack) { }

    /// <summary>The strike under direct control.</summary>
    public virtual void AttackByControll(RagdollAttackState attack) { }

    /// <summary>
    /// The melee approach: with no enemy in sight the character stops; with its head <paramref name="reach"/> or
    /// more from the nearest enemy's it walks there; within reach the strike timer runs. Returns the enemy when a
    /// strike is due, else null.
    /// </summary>
    protected static RagdollController? EnemyToStrike(RagdollController self, float reach, ref float delta, float duration)
    {
        var enemy = self.GetEnemy();
        if (enemy == null)
        {
            self.MoveToTarget(null);
            return null;
        }
        if (self.HeadDistance(enemy) >= reach)
        {
            self.MoveToTarget(enemy.ragdollHead!.Transform);
            return null;
        }
        return StrikeDue(ref delta, duration) ? enemy : null;
    }

    /// <summary>
    /// Adds the frame time to <paramref name="delta"/>; true (and <paramref name="delta"/> back at 0) once it has
    /// passed <paramref name="duration"/>.
    /// </summary>
    protected static bool StrikeDue(ref float delta, float duration)
    {
        delta += Time.DeltaTime;
        if (delta <= duration) return false;
        delta = 0;
        return true;
    }

    /// <summary>A new time to the next strike, 0.5 to 1.5 s.</summary>
    protected static float NextStrikeInterval() => Runtime.Current.Random.Range(MinStrikeInterval, MaxStrikeInterval);
}
