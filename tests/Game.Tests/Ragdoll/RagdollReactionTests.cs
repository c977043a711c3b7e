/*
 * Checks the reaction component on a complete ragdoll: which limbs it is wired to, and what its
 * shock and falling-apart routines do as time passes. The constructor fetches the component from
 * the inherited ragdoll. A test then starts a routine with StartRoutine and advances the inherited
 * host, since the timed effects progress with the frames it runs.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Shell;

namespace Game.Tests.Ragdoll;

/// <summary>The whole-body reactions as rigged on the ragdoll template.</summary>
public sealed class RagdollReactionTests : StandingRagdollTest
{
    private readonly BeingAttackedByTitanSpeaker reactions;

    public RagdollReactionTests()
    {
        reactions = ragdoll.GetComponent<BeingAttackedByTitanSpeaker>()!;
    }

    [Fact]
    public void TheTemplateRigsTheHandsHeadBodyAndShock()
    {
        Assert.Same(ragdoll.Limb("leftHand").GetComponent<Rigidbody2D>(), reactions.handleft);
        Assert.Same(ragdoll.Limb("rightHand").GetComponent<Rigidbody2D>(), reactions.handRight);
        Assert.Same(ragdoll.Limb("head").Transform, reactions.head);
        Assert.Same(ragdoll.Limb("upper body").GetComponent<Rigidbody2D>(), reactions.bodyCenter);
        Assert.All(reactions.electricShock, shock => Assert.False(shock!.ActiveSelf));
    }

    [Fact]
    public void AShockPullsTheHandsTowardsTheHeadWithTheEffectOnForHalfASecond()
    {
        // The head position and both distances are read before the shock starts, so the later
        // comparison is against where the hands began.
        var head = reactions.head!.Position.ToVector2();
        var left = Vector2.Distance(head, reactions.handleft!.Position);
        var right = Vector2.Distance(head, reactions.handRight!.Position);

        reactions.StartRoutine(reactions.AttackByElectric());
        host.RunFrame();

        Assert.True(Vector2.Distance(head, reactions.handleft.Position) < left);
        Assert.True(Vector2.Distance(head, reactions.handRight!.Position) < right);
        Assert.True(reactions.electricShock[0]!.ActiveSelf);
        // One frame has already run, so this half second carries the total past 0.5 s and the
        // effect must be off.
        host.RunSeconds(0.5f);
        Assert.False(reactions.electricShock[0]!.ActiveSelf);
    }

    [Fact]
    public void FallingApartFreesEveryLimbAfterASecondAndTakesTheRagdollOffTheHud()
    {
        var hud = UIController.Instance!;
        Assert.Contains(ragdoll, hud.currentCharacter);
        reactions.GetAllTrigget();
        Assert.All(ragdoll.GetComponentsInChildren<Collider2D>(), c => Assert.True(c.IsTrigger));

        reactions.StartRoutine(reactions.GetAllBodyPath());
        // 0.9 s stops just short of the one-second delay, with the joints still in place; the next
        // 0.2 s brings the total to 1.1 s.
        host.RunSeconds(0.9f);
        Assert.NotEmpty(ragdoll.GetComponentsInChildren<HingeJoint2D>());
        host.RunSeconds(0.2f);

        Assert.Empty(ragdoll.GetComponentsInChildren<HingeJoint2D>());
        Assert.DoesNotContain(ragdoll, hud.currentCharacter);
        // Losing its joints and its HUD entry does not count as dying.
        Assert.True(ragdoll.isAlive);
    }
}
