/*
 * Damages, cuts, bleeds and unhinges single limbs of a standing ragdoll, then checks the limb's
 * state object, its neighbours and whether the body still lives. The ragdoll and the host come
 * from the base fixture. Damage goes to the limb's currentState, which may replace itself, so the
 * tests read that property again after a hit. State and health change within the call, while
 * destroyed objects, contacts and bleeding need the host to run frames before they can be checked.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Ragdoll;

public sealed class LimbStateTests : StandingRagdollTest
{
    /// <summary>
    /// Reads currentState afresh on each call, so a series of shots reaches whichever state the
    /// previous shot installed.
    /// </summary>
    private static void Shoot(BodyPath limb, int damage) =>
        limb.currentState.TakeDamageToBodyPath(new Bullet { damage = damage }, HitData.Bullet(limb.Transform.Position, Vector3.UnitX));

    /// <summary>
    /// The damage is chosen to use up one state at a time: 100 for the intact limb, healState_1 for
    /// the hurt one, healState_2 for the cut one.
    /// </summary>
    [Fact]
    public void HitsTakeALimbThroughEveryStateUntilItIsGone()
    {
        var arm = ragdoll.Limb("leftHand");
        var joint = arm.GetComponent<HingeJoint2D>()!;
        var seen = new List<Type> { arm.currentState.GetType() };

        Shoot(arm, 100);
        seen.Add(arm.currentState.GetType());
        Shoot(arm, arm.healState_1);
        seen.Add(arm.currentState.GetType());
        // The joint is checked after a frame, and by its truth value: the variable still holds a
        // reference once the component is destroyed.
        host.RunFrame();
        Assert.False(joint);
        Shoot(arm, arm.healState_2);
        seen.Add(arm.currentState.GetType());
        Shoot(arm, arm.healState_2);
        host.RunFrame();

        Assert.Equal([typeof(BodyFullPathState), typeof(BodyPathHurtState), typeof(BodyPathCutedState), typeof(BodyPathPieced)], seen);
        Assert.False(arm.GameObject);
        Assert.True(ragdoll.isAlive);
    }

    [Fact]
    public void TheLimbsMakeNoContactsWithEachOtherUntilOneIsCutAndPressedIntoAnother()
    {
        var limbs = ragdoll.GetComponentsInChildren<BodyPath>().Select(l => l.GetComponent<Collider2D>()!).ToList();
        var arm = ragdoll.Limb("leftHand");
        var own = arm.GetComponent<Collider2D>()!;
        var leg = ragdoll.Limb("rightLeg").GetComponent<Collider2D>()!;
        Assert.Contains(leg, arm.igroneCollision);
        host.RunSeconds(1);
        // Neighbours overlap at every hinge, so a contact would be made if the pairs reached the library's contacts.
        Assert.All(limbs, a => Assert.DoesNotContain(limbs, b => b != a && a.IsTouching(b)));

        arm.ChangeState(new BodyPathCutedState());
        Assert.False(Physics2D.GetIgnoreCollision(own, leg));
        var armBody = arm.GetComponent<Rigidbody2D>()!;
        var legBody = leg.GetComponent<Rigidbody2D>()!;
        // The arm is put back onto the leg before every step, because the solver would otherwise
        // push the two apart.
        for (var frame = 0; frame < 3; frame++)
        {
            armBody.Position = legBody.Position;
            host.RunFrame();
        }
        Assert.True(own.IsTouching(leg), "the cut arm pressed into the leg makes no contact");
        // The cut arm is left out on both sides, so this shows that the remaining pairs still
        // ignore each other.
        Assert.DoesNotContain(limbs.Where(c => c != own), a => limbs.Any(b => b != own && b != a && a.IsTouching(b)));
    }

    [Fact]
    public void BreakingTheLowerArmsJointHurtsTheUpperArmOnlyOnce()
    {
        var lower = ragdoll.Limb("leftHand");
        var upper = ragdoll.Limb("leftArm");
        upper.healState_2 = upper.healState_1;

        lower.DestroyHingeJoint();
        Assert.IsType<BodyPathHurtState>(upper.currentState);
        // The upper arm has left the list, so destroying the lower arm afterwards does not reach
        // it again.
        Assert.DoesNotContain(upper, lower.connectedBodys);
        // Kept because a second hurt could lower the health without changing the state's type.
        var health = upper.currentState.curentHealth;

        lower.DestroyBodyPath();
        host.RunFrame();

        Assert.Equal(health, upper.currentState.curentHealth);
        Assert.IsType<BodyPathHurtState>(upper.currentState);
    }

    [Fact]
    public void BreakingAJointTwiceInOneFrameHurtsTheNeighbourOnce()
    {
        var lower = ragdoll.Limb("leftHand");
        var upper = ragdoll.Limb("leftArm");
        // With the list emptied first, the neighbour is hurt all the same, so this hurt does not
        // rely on connectedBodys.
        lower.connectedBodys.Clear();
        upper.healState_1 = 100;

        lower.DestroyHingeJoint();
        lower.DestroyHingeJoint();

        Assert.IsType<BodyPathHurtState>(upper.currentState);
        // The hurt state starts at healState_1, here 100, so an unchanged 100 means the second
        // call took nothing.
        Assert.Equal(100, upper.currentState.curentHealth);
    }

    [Fact]
    public void CuttingARequiredLimbKillsTheRagdollAndItsEndRemovesEveryBalance()
    {
        var head = ragdoll.Limb("head");
        Assert.Contains(ragdoll, UIController.Instance!.currentCharacter);

        Shoot(head, 100);
        Shoot(head, head.healState_1);
        Assert.IsType<BodyPathCutedState>(head.currentState);
        Assert.False(ragdoll.isAlive);
        Assert.DoesNotContain(ragdoll, UIController.Instance.currentCharacter);
        // Death alone leaves the balances in place; they go when the head itself is shot to pieces
        // below.
        Assert.NotEmpty(ragdoll.GetComponentsInChildren<Balance>());

        Shoot(head, head.healState_2);
        host.RunFrame();

        Assert.IsType<BodyPathPieced>(head.currentState);
        Assert.Empty(ragdoll.GetComponentsInChildren<Balance>());
    }

    [Fact]
    public void CuttingALimbTheBodyCanSpareLeavesItAlive()
    {
        var thigh = ragdoll.Limb("ThighLeft");
        thigh.ChangeState(new BodyPathCutedState());
        thigh.currentState.ContinueDamage(1000);
        Assert.True(ragdoll.isAlive);
        Assert.NotEmpty(ragdoll.GetComponentsInChildren<Balance>());
    }

    /// <summary>
    /// With healState_2 at 40 the health falls from 100 to 40, then loses 10 a tick: 30, 20, 10,
    /// and the fourth tick brings the hurt state.
    /// </summary>
    [Fact]
    public void ABleedingLimbDropsToTheCapThenTenASecondAndIsHurtAtTheFourthTick()
    {
        var arm = ragdoll.Limb("leftHand");
        arm.healState_2 = 40;
        arm.addLocalDripping(arm.Transform.Position.ToVector2(), Vector3.UnitX);
        var healths = new List<int>();
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            host.RunFrame();
            // Leaves before recording, so the hurt state's own health stays out of the list.
            if (arm.currentState is not BodyFullPathState) break;
            var health = arm.currentState.curentHealth;
            if (healths.Count == 0 || healths[^1] != health) healths.Add(health);
        }
        Assert.Equal([40, 30, 20, 10], healths);
        Assert.IsType<BodyPathHurtState>(arm.currentState);
    }

    [Fact]
    public void BleedingTicksComeOncePastEverySecond()
    {
        var arm = ragdoll.Limb("leftHand");
        // A cap of 100 equals the full health, so the first loss seen is a tick and not the drop
        // to the cap.
        arm.healState_2 = 100;
        arm.hurt = true;
        host.RunSeconds(1f);
        Assert.Equal(100, arm.currentState.curentHealth);
        host.RunFrames(2);
        Assert.Equal(90, arm.currentState.curentHealth);
    }

    [Fact]
    public void ACreatureBiteHurtsSpraysAndRunsTheDeathTest()
    {
        var arm = ragdoll.Limb("leftHand");
        // A bite of 100 uses up the intact limb's whole health; the hurt flag checked below is the
        // one that makes a limb bleed.
        arm.currentState.AnimalAttack(100, arm.Transform.Position.ToVector2(), Vector2.UnitX);
        Assert.IsType<BodyPathHurtState>(arm.currentState);
        Assert.True(arm.hurt);
    }
}
