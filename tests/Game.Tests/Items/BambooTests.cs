/*
 * Drops bamboo pickups and free flyers onto real ragdolls and checks how the two become tied,
 * travel together and part again. A ragdoll carries a hidden flyer of its own, which a pickup
 * wakes, while a free flyer joins itself to the ragdoll by physics joints after a short delay.
 * Both routes end with an enabled BambooAction doing the flying, so that flag is what the tests
 * wait for or compare. Contact takes a few frames to happen, so the tests run until a condition
 * holds, with a frame limit, before they measure anything.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Items;

/// <summary>The bamboo flyers with real ragdolls on the machines' small scene.</summary>
public sealed class BambooTests : IDisposable
{
    private readonly MachinesScene scene = new();

    public void Dispose() => scene.Dispose();

    private static Vector2 Head(RagdollController ragdoll) => ragdoll.Limb(RagdollLimbs.Head).Transform.Position.ToVector2();

    /// <summary>Drops <paramref name="template"/> onto the ragdoll's head.</summary>
    private GameObject DropOn(RagdollController ragdoll, string template) => scene.Spawn(template, Head(ragdoll).X, Head(ragdoll).Y + 0.6f);

    [Fact]
    public void APickupWakesTheHiddenFlyerOfTheRagdollItFallsOnAndTheRagdollIsCarriedOff()
    {
        var ragdoll = MachinesScene.Ragdoll(0);
        var hidden = ragdoll.GetComponent<RagdollBamboo>()!;
        // The hidden flyer is the ragdoll's child 0, which is why the first limb is looked up as
        // child 1 in the next test.
        Assert.Same(hidden.bambooAction!.Transform, ragdoll.Transform.GetChild(0));
        Assert.False(hidden.bambooAction.Enabled);
        var pickup = DropOn(ragdoll, MachinesContent.BambooPickup);

        // The pickup destroys itself once it has been used, so its disappearance marks the moment
        // the hidden flyer should be awake.
        Assert.True(scene.Host.RunUntil(() => !pickup.Exists(), maxFrames: 60));
        Assert.True(hidden.bambooAction.Enabled);
        Assert.True(hidden.spriteRenderer!.Enabled);
        var start = hidden.bambooAction.rb!.Position;
        scene.Host.RunSeconds(6);

        Assert.NotEqual(start, hidden.bambooAction.rb.Position);
        // The half unit on top of the line's length leaves room for swinging and for the joint's
        // give.
        Assert.True(Vector2.Distance(Head(ragdoll), hidden.bambooAction.rb.Position) < BambooTemplates.LineLength + 0.5f);
    }

    [Fact]
    public void AFreeFlyerTiesItselfToTheFirstRagdollItTouchesAndASecondFlyerLeavesThatRagdollAlone()
    {
        var ragdoll = MachinesScene.Ragdoll(0);
        var flyer = DropOn(ragdoll, MachinesContent.BambooFlyer).GetComponent<BambooCollison>()!;
        Assert.True(scene.Host.RunUntil(() => ragdoll.isBamboo, maxFrames: 60));
        // The ragdoll is marked as taken at the touch, but the joints are made only after the weld
        // delay, so they cannot be checked any sooner.
        scene.Host.RunSeconds(BambooCollison.WeldDelay + 0.05f);

        Assert.True(flyer.polygonCollider2D!.IsTrigger);
        var firstLimb = ragdoll.Transform.GetChild(1).GameObject;
        Assert.NotNull(firstLimb.GetComponent<BodyPath>());
        Assert.Same(firstLimb.GetComponent<Rigidbody2D>(), flyer.distanceJoint2D!.ConnectedBody);
        Assert.Same(ragdoll.head!.AttachedRigidbody, flyer.GetComponent<FixedJoint2D>()!.ConnectedBody);
        Assert.True(flyer.acticon!.Enabled);

        // Placed close to the head of a ragdoll whose isBamboo flag is already set, so the second
        // flyer has the chance to touch it and must still stay idle.
        var second = scene.Spawn(MachinesContent.BambooFlyer, Head(ragdoll).X + 0.3f, Head(ragdoll).Y + 0.4f).GetComponent<BambooCollison>()!;
        scene.Host.RunSeconds(1);
        Assert.False(second.acticon!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFlyerWhoseRagdollIsErasedGoesWithItUntilThePlayerHasGrabbedTheRagdollAndThenFliesOnAlone(bool grabbed)
    {
        var ragdoll = MachinesScene.Ragdoll(0);
        var flyer = DropOn(ragdoll, MachinesContent.BambooFlyer).GetComponent<BambooAction>()!;
        Assert.True(scene.Host.RunUntil(() => flyer.Enabled, maxFrames: 60));
        if (grabbed)
        {
            var grab = ItemsScene.Hold(ragdoll.Limb(RagdollLimbs.Chest).GetComponent<Rigidbody2D>()!);
            grab.holding = true;
            // The flyer has to see the grab during a frame; setting and clearing the flag without
            // running one in between would leave no trace.
            scene.Host.RunFrame();
            Assert.False(flyer.isHolding);
            grab.holding = false;
        }

        EngineObject.Destroy(ragdoll.GameObject);
        scene.Host.RunSeconds(1);

        Assert.Equal(grabbed, flyer.Exists());
        // A surviving flyer must have its joints switched off, as the body they were tied to is
        // gone. In the other case the flyer itself no longer exists.
        if (grabbed) Assert.All(flyer.GameObject.GetComponents<Joint2D>(), joint => Assert.False(joint.Enabled));
    }

    [Fact]
    public void OnceAFlyersHeightIsWithinTwoAndSixEveryLaterTargetIsToo()
    {
        var flyer = scene.Spawn(MachinesContent.BambooFlyer, 0, 5).GetComponent<BambooAction>()!;
        var height = 4f;
        // Each result is fed back in as the next height, so 500 chained legs would expose a drift
        // past the limits that separate calls from 4 might not.
        for (var leg = 0; leg < 500; leg++)
        {
            var next = flyer.NextHeight(height);
            Assert.InRange(next, flyer.minYLimit, flyer.maxYLimit);
            Assert.InRange(next - height, -BambooAction.Climb, BambooAction.Climb);
            height = next;
        }
    }

    [Fact]
    public void AFlyerWhoseRagdollIsCaughtUnderACeilingWaitsForItInsteadOfTearingItApart()
    {
        var ragdoll = MachinesScene.Ragdoll(0);
        var head = ragdoll.Limb(RagdollLimbs.Head).GetComponent<Rigidbody2D>()!;
        var flyer = DropOn(ragdoll, MachinesContent.BambooFlyer).GetComponent<Rigidbody2D>()!;
        // Gives the flyer time to fall on the head and tie itself before the ceiling appears.
        scene.Host.RunSeconds(0.5f);
        // The flyer passes through scenery (its collider is a trigger once it carries); the ragdoll cannot.
        Engine.Testing.PhysicsScene.StaticBox(head.Position + new Vector2(0, 1.2f), new Vector2(30, 0.4f), "ceiling");
        using var log = new Engine.Testing.LogCapture();

        var farthest = 0f;
        for (var frame = 0; frame < 25 * 60; frame++)
        {
            scene.Host.RunFrame();
            // Keeps the worst gap of the whole 25 seconds, since a brief tear could have closed
            // again by the last frame.
            farthest = MathF.Max(farthest, Vector2.Distance(flyer.Position, head.Position));
        }

        Assert.True(farthest < 1.5f, $"the head was torn {farthest} units from its flyer");
        Assert.Empty(log.Problems);
        // Guards against an empty success: had the ragdoll slipped out from under the ceiling, the
        // small gap would prove nothing.
        Assert.True(flyer.GetComponent<BambooAction>()!.LoadHeldBack(), "the ragdoll got out from under the ceiling after all");
    }
}
