/*
 * Exercises the reaction component on a small hand-built body, where hands and head are left unset
 * and joints exist only if a test adds them. The constructor hangs three limbs on a root, sets the
 * body centre, builds a bubble prototype and runs one frame. Tests then start a reaction and stop
 * the host just before and just after the moment it should end.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Ragdoll;

/// <summary>The whole-body reactions on a small body: a root with the reactions and three limbs with bodies.</summary>
public sealed class TitanReactionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly BeingAttackedByTitanSpeaker reactions;
    private readonly Rigidbody2D[] limbs;
    private readonly GameObject bubble;

    public TitanReactionTests()
    {
        var root = new GameObject("body");
        reactions = root.AddComponent<BeingAttackedByTitanSpeaker>();
        limbs = [Limb(root, "head", 2), Limb(root, "upper body", 1), Limb(root, "hand", 1.2f)];
        // Starts away from 1, so the bubble test can tell that gravity ends at the normal value
        // and is not put back to what it was.
        limbs[2].GravityScale = 0.4f;
        reactions.bodyCenter = limbs[1];
        // The bubble test expects a single AutoDestroyBubble after a hit, so the prototype must
        // not itself be found as an object of the scene.
        bubble = Runtime.Current.Templates.BuildPrototype(() => new GameObject("bubble").AddComponent<AutoDestroyBubble>().GameObject);
        host.RunFrame();
    }

    public void Dispose() => host.Dispose();

    private static Rigidbody2D Limb(GameObject root, string name, float y)
    {
        var go = new GameObject(name, root.Transform);
        go.Transform.Position = new Vector3(0, y, 0);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.3f, 0.3f);
        return go.AddComponent<Rigidbody2D>();
    }

    [Fact]
    public void TwoBubbleHitsThreeSecondsApartMakeOneBubbleAndOneThrowAndLeaveNormalGravity()
    {
        limbs[0].GravityScale = 0.4f;
        reactions.StartAttackByGravity(bubble);
        // The throw sets the speed within the call, before a frame runs.
        Assert.Equal(50, limbs[1].Velocity.Y);
        host.RunSeconds(3);
        // Cleared so that a second throw would show up as a speed other than zero.
        limbs[1].Velocity = Vector2.Zero;

        reactions.StartAttackByGravity(bubble);

        Assert.Equal(Vector2.Zero, limbs[1].Velocity);
        Assert.Single(EngineObject.FindObjectsByType<AutoDestroyBubble>());
        Assert.Same(limbs[1], EngineObject.FindObjectsByType<AutoDestroyBubble>()[0].rb);
        // This is 9.9 s after the first hit and 6.9 s after the second. The bubble ends between
        // 9.9 and 10.1 s, so the second hit does not restart its ten seconds; otherwise it would
        // last until 13 s.
        host.RunSeconds(6.9f);
        Assert.True(reactions.isBubble);
        Assert.All(limbs, body => Assert.Equal(0, body.GravityScale));

        host.RunSeconds(0.2f);
        Assert.False(reactions.isBubble);
        Assert.All(limbs, body => Assert.Equal(1, body.GravityScale));
    }

    [Fact]
    public void AShockWithoutHandsOrHeadStillShowsTheEffectForHalfASecond()
    {
        var shock = new GameObject("shock", reactions.Transform);
        shock.SetActive(false);
        // The null entry and the unset hands and head must be skipped without stopping the
        // routine.
        reactions.electricShock = [shock, null];

        reactions.StartRoutine(reactions.AttackByElectric());
        // StartRoutine runs the routine up to its first wait at once, so the effect is on before
        // any frame.
        Assert.True(shock.ActiveSelf);
        host.RunSeconds(0.45f);
        Assert.True(shock.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.False(shock.ActiveSelf);
    }

    [Fact]
    public void FallingApartFreesEveryLimbAfterASecond()
    {
        var joint = limbs[0].GameObject.AddComponent<HingeJoint2D>();
        joint.ConnectedBody = limbs[1];
        reactions.GetAllTrigget();
        Assert.All(limbs, body => Assert.True(body.GetComponent<Collider2D>()!.IsTrigger));

        reactions.StartRoutine(reactions.GetAllBodyPath());
        host.RunSeconds(0.9f);
        // The variable keeps its reference throughout; as a condition, a component is true while
        // it lives and false once destroyed.
        Assert.True(joint);
        host.RunSeconds(0.2f);
        Assert.False(joint);
    }
}
