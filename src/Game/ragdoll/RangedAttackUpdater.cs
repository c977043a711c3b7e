using Engine;
using Game.Tools;

namespace Game.Ragdoll;

/// <summary>
/// The steps both gun updaters share. Each gunner keeps its own reach (<see cref="attackDistance"/> grown by 0 to
/// 5 on entry); an enemy at that reach or beyond makes it close in until the enemy is within reach − 1; within reach
/// it fires every <see cref="attackDuration"/> in bursts: <see cref="delayCount"/> + 1 shots (4 at first), a pause
/// of 1 to 3 s, then bursts of 3 to 5. After a shot it may hop. Edit and build mode hold it still.
/// </summary>
public abstract class RangedAttackUpdater : RagdollAttackUpdater
{
    /// <summary>Largest amount added to the reach on entry, units.</summary>
    public const float MaxExtraReach = 5f;

    /// <summary>How far inside its reach a gunner closes in, units.</summary>
    public const float CloseInMargin = 1f;

    /// <summary>Rolls (0 to 98) above which a shot is followed by a hop.</summary>
    public const int HopAboveRoll = 80, MaxRoll = 98;

    /// <summary>Shortest and longest pause after a burst, seconds.</summary>
    public const float MinPause = 1f, MaxPause = 3f;

    /// <summary>Fewest and most shots a later burst may exceed before its pause.</summary>
    public const int MinDelayCount = 2, MaxDelayCount = 4;

    /// <summary>Shots of the current burst.</summary>
    public int shotCount;

    /// <summary>Shots the current burst may exceed before a pause.</summary>
    public int delayCount = 3;

    /// <summary>Seconds of pause still to wait.</summary>
    public float deltaWaiting;

    /// <summary>Seconds since the last shot.</summary>
    public float deltaAttack;

    /// <summary>Seconds between shots.</summary>
    public float attackDuration = 1f;

    /// <summary>Head-to-head distance within which the gunner fires, units.</summary>
    public float attackDistance = 8f;

    /// <summary>The gunner is closing in on its enemy.</summary>
    public bool isMoving;

    public override void BeginUpdate(RagdollAttackState attack) =>
        attackDistance += Runtime.Current.Random.Range(0f, MaxExtraReach);

    public override void UpdateAttack(RagdollAttackState attack)
    {
        if (deltaWaiting > 0) deltaWaiting -= Time.DeltaTime;
        var self = attack.ownerController;
        if (!self.isAlive || PropertiesPanelController.propertieActive || PropertiesPanelController.buildingActive) return;
        if (self.isControll)
        {
            AttackByControll(attack);
            return;
        }
        var enemy = self.GetEnemy();
        if (enemy == null)
        {
            self.MoveToTarget(null);
            return;
        }
        var distance = self.HeadDistance(enemy);
        if (isMoving)
        {
            if (distance > attackDistance - CloseInMargin)
            {
                self.MoveToTarget(enemy.ragdollHead!.Transform);
                return;
            }
            isMoving = false;
            self.MoveToTarget(null);
            return;
        }
        if (distance >= attackDistance)
        {
            isMoving = true;
            return;
        }
        if (!ShotDue()) return;
        Fire(self, enemy);
        self.MoveToTarget(null);
    }

    /// <summary>Under direct control: shots along the attack stick, with the same bursts and hops.</summary>
    public override void AttackByControll(RagdollAttackState attack)
    {
        var self = attack.ownerController;
        if (!ShotDue()) return;
        Fire(self, null);
        if (StopsAfterStickShot) self.MoveToTarget(null);
    }

    /// <summary>Whether a shot along the stick also stops the character's walk.</summary>
    protected abstract bool StopsAfterStickShot { get; }

    /// <summary>Adds the frame time; true when the interval has passed and no pause is running.</summary>
    private bool ShotDue()
    {
        deltaAttack += Time.DeltaTime;
        return deltaAttack > attackDuration && deltaWaiting <= 0;
    }

    /// <summary>
    /// One shot of the held weapon at <paramref name="enemy"/>, or along the attack stick without one, counted into
    /// the burst; maybe a hop; a pause once the burst is full.
    /// </summary>
    private void Fire(RagdollController self, RagdollController? enemy)
    {
        deltaAttack = 0;
        var weapon = self.currentWeapone;
        if (weapon.Exists())
        {
            if (enemy != null) weapon.Attack(enemy);
            else weapon.Attack(self.dir);
        }
        shotCount++;
        var random = Runtime.Current.Random;
        if (random.Range(0, MaxRoll) > HopAboveRoll) self.Jump();
        if (shotCount <= delayCount) return;
        shotCount = 0;
        deltaWaiting = random.Range(MinPause, MaxPause);
        delayCount = random.Range(MinDelayCount, MaxDelayCount);
    }
}
