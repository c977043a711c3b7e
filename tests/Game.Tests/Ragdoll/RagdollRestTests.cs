/*
 * Tests when a balancing ragdoll may fall asleep in the physics, and that a touching ball, a new
 * balance target or restored balance gets it moving again. Each test creates its own HeadlessHost
 * before the ground and the ragdoll, and disposes it at the end. The helpers look at the dynamic
 * bodies together, so a single limb in the other state makes Resting or AllAwake false.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using Game.Ragdoll;
using Game.Testing;

namespace Game.Tests.Ragdoll;

public sealed class RagdollRestTests
{
    /// <summary>
    /// Static and kinematic bodies are left out, as their sleep state says nothing about whether
    /// the ragdoll has settled. The list is rebuilt on each call.
    /// </summary>
    private static List<Rigidbody2D> Bodies(RagdollController ragdoll) =>
        ragdoll.GetComponentsInChildren<Rigidbody2D>().Where(b => b.BodyType == RigidbodyType2D.Dynamic).ToList();

    /// <summary>
    /// All is true for an empty list, so a ragdoll without dynamic bodies would count as resting.
    /// </summary>
    private static bool Resting(RagdollController ragdoll) => Bodies(ragdoll).All(b => b.IsSleeping);

    private static bool AllAwake(RagdollController ragdoll) => Bodies(ragdoll).All(b => b.IsAwake);

    [Fact]
    public void AStandingRagdollRestsOnItsFeetAndABallThatFallsOnItWakesItWhole()
    {
        using var host = new HeadlessHost();
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn(0, 0.3f);
        var head = ragdoll.Limb(RagdollLimbs.Head);

        // The limit is in frames: 300 are five seconds at 60 frames a second. RunUntil returns
        // false when the condition has not come true by then.
        Assert.True(host.RunUntil(() => Resting(ragdoll), 300), "an idle standing ragdoll never came to rest");
        var standing = head.Transform.Position.Y;
        host.RunSeconds(3);
        Assert.True(Resting(ragdoll));
        Assert.Equal(standing, head.Transform.Position.Y, 3);

        var ball = PhysicsScene.Ball(head.Transform.Position.ToVector2() + new Vector2(0.1f, 1.5f), 0.2f);
        ball.Mass = 2;
        Assert.True(host.RunUntil(() => !ragdoll.Limb(RagdollLimbs.Head).GetComponent<Rigidbody2D>()!.IsSleeping, 120));
        // The wait above ends as soon as the head is awake; one more frame lets the waking reach
        // the other limbs.
        host.RunFrame();
        Assert.True(AllAwake(ragdoll), "the touch woke only part of the ragdoll");

        // Awake, its balance rights it from the knock.
        host.RunSeconds(6);
        Assert.True(head.Transform.Position.Y > standing - 0.3f, $"head at {head.Transform.Position.Y}, stood at {standing}");
    }

    [Fact]
    public void ARestingRagdollTurnsAtOnceToANewBalanceTarget()
    {
        using var host = new HeadlessHost();
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn(0, 0.3f);
        Assert.True(host.RunUntil(() => Resting(ragdoll), 300));

        var arm = ragdoll.upperRigtHand!;
        // The ragdoll is asleep here, so the new force and target must wake the arm themselves;
        // nothing else touches it.
        arm.SetBalanceForce(30);
        arm.targetRotation = 90;
        host.RunSeconds(0.5f);

        Assert.True(arm.rb!.IsAwake);
        // Wrap360 brings the rotation into one turn, and the range accepts an arm still short of
        // 90 or slightly past it.
        Assert.InRange(Euler.Wrap360(arm.rb.Rotation), 60, 100);
    }

    [Fact]
    public void ARagdollLyingPinnedUnderALowCeilingRestsThoughItsBalanceCannotRightIt()
    {
        using var host = new HeadlessHost();
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn(0, 0.4f);
        // Laid on its side before the ceiling goes in, the ragdoll has no room to rise while its
        // balance keeps trying.
        ragdoll.Transform.Rotate2D(90);
        PhysicsScene.StaticBox(new Vector2(0, 1.2f), new Vector2(6, 0.4f), "ceiling");

        Assert.True(host.RunUntil(() => Resting(ragdoll), 600), "a ragdoll that cannot get up never came to rest");
        var chest = ragdoll.Limb(RagdollLimbs.Chest).GetComponent<Rigidbody2D>()!;
        // More than 30 degrees from upright proves that it rests lying down, and did not pass by
        // standing up.
        Assert.True(MathF.Abs(Balance.AngleToGo(0, chest.Rotation)) > 30, $"chest at {chest.Rotation}: it stood up after all");
        host.RunSeconds(2);
        Assert.True(Resting(ragdoll), "its balance woke it again");
    }

    [Fact]
    public void ARagdollAsleepLimpWhileHeldRightsItselfAfterTheRelease()
    {
        using var host = new HeadlessHost();
        RagdollScene.Ground();
        var ragdoll = RagdollScene.Spawn(0, 0.3f);
        var head = ragdoll.Limb(RagdollLimbs.Head);
        host.RunSeconds(1);
        // With the balance off, nothing resists the push on the chest, so the ragdoll topples and
        // stays down.
        ragdoll.StopBalance();
        ragdoll.Limb(RagdollLimbs.Chest).GetComponent<Rigidbody2D>()!.AddForce(new Vector2(300, 0));
        host.RunSeconds(3);
        Assert.True(head.Transform.Position.Y < 1, $"head still at {head.Transform.Position.Y}");
        // Lying still, it falls asleep as the library puts a still heap to sleep.
        foreach (var body in Bodies(ragdoll)) body.Sleep();
        host.RunFrames(5);

        // The bodies were put to sleep above, and forces on a sleeping body are no use unless it
        // wakes, so restoring the balance has to wake them too.
        ragdoll.RevoverBalance();
        host.RunSeconds(5);
        Assert.True(head.Transform.Position.Y > 1.8f, $"head only back to {head.Transform.Position.Y}");
    }
}
