using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// Bare hands: a fighter with both arms fetches a free weapon in sight (or shows its own); otherwise it walks to the
/// nearest enemy until its head is closer than <see cref="Reach"/>, then punches or kicks it every 0.5 to
/// 1.5 s (the first strike after <see cref="CloseRangeUpdater.attackDuration"/>). Under direct control it swings its arms along the
/// attack stick and never goes fetching, so the player keeps the fists.
/// </summary>
public class FreehandUpdater() : CloseRangeUpdater(Reach)
{
    /// <summary>Head-to-head distance below which the enemy is in reach, units.</summary>
    public const float Reach = 2f;

    /// <summary>Rolls (0 to 98) at or above which a strike does nothing; from <see cref="PunchFromRoll"/> it is a punch, below a kick.</summary>
    public const int NoStrikeFromRoll = 75, PunchFromRoll = 51, MaxRoll = 98;

    /// <summary>Push of a blow, taken from the character's own value at each strike.</summary>
    public float AttackForce = 10000f;

    public override void UpdateAttack(RagdollAttackState attack)
    {
        var self = attack.ownerController;
        if (!self.isAlive) return;
        if (self.isControll)
        {
            AttackByControll(attack);
            return;
        }
        if (TryFetch(self)) return;
        var enemy = EnemyToStrike(self);
        if (enemy == null) return;
        attackDuration = NextStrikeInterval();
        FreehandAttack(self, enemy);
        self.MoveToTarget(null);
    }

    /// <summary>Under direct control: the arms swing towards the side the stick points to, or hang when it points straight up or down.</summary>
    public override void AttackByControll(RagdollAttackState attack)
    {
        var self = attack.ownerController;
        if (self.dir.X > 0) self.ControllAttackRight();
        else if (self.dir.X < 0) self.ControllAttackLeft();
        else self.HandDefault();
    }

    /// <summary>
    /// One roll decides: a kick with the foot on the target's side (rolls 0 to 50), a punch with that hand and a hop
    /// (51 to 74), or nothing. The side's hand and foot are used only while the opposite arm and leg are whole.
    /// </summary>
    public void FreehandAttack(RagdollController self, RagdollController target)
    {
        AttackForce = self.AttackForce;
        var roll = Runtime.Current.Random.Range(0, MaxRoll);
        var side = self.TargetDirection(target.ragdollHead!.Transform);
        var onLeft = side < 0;
        if (roll >= NoStrikeFromRoll) return;
        var push = new Vector2(AttackForce * side, 0);
        if (roll >= PunchFromRoll)
        {
            var hand = onLeft ? self.firstHand : self.secondHand;
            if (hand.Exists() && (onLeft ? self.RightHandValid() : self.LeftHandValid())) hand.AddForce(push);
            self.Jump();
            return;
        }
        var foot = onLeft ? self.firstFoot : self.secondFoot;
        if (foot.Exists() && (onLeft ? self.RightLegValid() : self.LeftLegValid())) foot.AddForce(push);
    }

    /// <summary>
    /// Goes fetching a free weapon in sight, or shows and takes the own weapon and then goes; true when the state
    /// changed. A fighter that has lost an arm never fetches (the fetching state would hand it straight back), and
    /// one whose own weapon does not take stays bare-handed.
    /// </summary>
    private static bool TryFetch(RagdollController self)
    {
        if (!self.currentWeapone && self.LeftHandValid() && self.RightHandValid() && self.GetWeapone() != null)
        {
            self.ChangeState(new RagdollGetWeaponeState());
            return true;
        }
        if (!self.GetCheckWeapon()) return false;
        self.SetActiveWeapon(true);
        if (!self.currentWeapone) return false;
        self.ChangeState(new RagdollGetWeaponeState());
        return true;
    }
}
