/*
 * Tests the fire and ice powers, which act at a finger held on the world. `NatureScene` chooses a
 * power, presses, moves and releases the finger, and finds the effect copies that were spawned.
 * One group of tests follows the effects over time, from single bursts to a loop that is kept and
 * reused. The other places limbs, a ragdoll or `Flammable` bodies near and far from the finger and
 * checks who is reached.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>Fire and ice follow the held finger: single bursts, then one reused loop; they heat or freeze the limbs they reach.</summary>
public sealed class FireAndIceTests : IDisposable
{
    private static readonly Vector2 Finger = new(2, 1);
    private readonly NatureScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void AShortFirePressLeavesOnlyItsBurstAndALongHoldReplacesItByTheLoopAtTheFinger()
    {
        scene.Choose(Natural.Fire);
        scene.Hold(Finger, 0.05f);
        Assert.Single(NatureScene.Copies(NatureContent.FireBurst));
        Assert.Empty(NatureScene.Copies(NatureContent.FireLoop));
        // The burst clears itself away with no finger down, so the long hold below starts with an
        // empty scene.
        scene.Host.RunSeconds(1.5f);
        Assert.Empty(NatureScene.Copies(NatureContent.FireBurst));

        var finger = scene.Press(Finger);
        scene.Host.RunSeconds(0.3f);
        var to = new Vector2(-1, 2);
        scene.MoveTo(finger, to);
        scene.Host.RunFrames(2);
        // Once the loop runs, the burst that opened the press is gone, so the two are not shown on
        // top of each other.
        Assert.Empty(NatureScene.Copies(NatureContent.FireBurst));
        var loop = Assert.Single(NatureScene.Copies(NatureContent.FireLoop));
        Assert.True(Vector2.Distance(to, loop.Transform.Position.ToVector2()) < 0.01f);
        Assert.True(Emitting(loop));
        scene.Release(finger);
        scene.Host.RunFrame();
        // Lifting the finger only stops the emission. The loop object stays in the scene, which is
        // what allows the next hold to use it again.
        Assert.False(Emitting(loop));

        scene.Hold(Finger, 0.3f);
        // Being the same object and the only copy proves reuse: repeated holds do not pile up
        // loops.
        Assert.Same(loop, Assert.Single(NatureScene.Copies(NatureContent.FireLoop)));
    }

    [Fact]
    public void IceHeldForAThirdOfASecondBurstsThreeOrFourTimesThenTheLoopFollowsTheFinger()
    {
        scene.Choose(Natural.Ice);
        scene.Host.RunSeconds(0.2f);
        var finger = scene.Press(Finger);
        scene.Host.RunSeconds(0.3f);
        Assert.InRange(NatureScene.Copies(NatureContent.IceBurst).Count, 3, 4);
        Assert.Empty(NatureScene.Copies(NatureContent.IceLoop));

        scene.Host.RunSeconds(0.5f);
        // Taken once the loop has started. Over the next 0.2 s old bursts may disappear but the
        // count must not rise, which shows that the loop has taken over from them.
        var bursts = NatureScene.Copies(NatureContent.IceBurst).Count;
        var loop = Assert.Single(NatureScene.Copies(NatureContent.IceLoop));
        Assert.True(Emitting(loop));
        scene.Host.RunSeconds(0.2f);
        Assert.True(NatureScene.Copies(NatureContent.IceBurst).Count <= bursts);
        scene.Release(finger);
        scene.Host.RunFrame();
        Assert.False(Emitting(loop));

        scene.Hold(Finger, 0.7f);
        Assert.Same(loop, Assert.Single(NatureScene.Copies(NatureContent.IceLoop)));
    }

    [Fact]
    public void FireHeatsTheLimbsItReachesAndHandsThemTheToolWithoutHurtingThem()
    {
        // One limb is 0.6 units from the finger and the other 3, on either side of the fire's
        // reach.
        var (_, nearHits) = ItemsScene.Limb(Finger + new Vector2(0.6f, 0));
        var (_, farHits) = ItemsScene.Limb(Finger + new Vector2(3, 0));
        scene.Choose(Natural.Fire);

        scene.Hold(Finger, 0.05f);

        // A limb may be hit more than once during the press, so hits are reduced to one per
        // source. A second source would still fail the check.
        var hit = Assert.Single(nearHits.Hits.DistinctBy(h => h.Source));
        Assert.Same(scene.Tool, hit.Source);
        var factor = Assert.IsType<float>(hit.Data![0]);
        // The hit carries a float factor first and a `Vector3` second, in that order and with
        // exactly those types. The factor stays between 0.1 and 1.
        Assert.InRange(factor, 0.1f, 1f);
        Assert.IsType<Vector3>(hit.Data[1]);
        Assert.Empty(farHits.Hits);
    }

    [Theory]
    [InlineData(Natural.Fire, 1)]
    [InlineData(Natural.Ice, 0)]
    public void FireSetsAlightWhatCanBurnWithinItsReach(Natural power, int alight)
    {
        var plank = ItemsScene.Body<Flammable>(Finger + new Vector2(0.8f, 0));
        var far = ItemsScene.Body<Flammable>(Finger + new Vector2(4, 0));
        scene.Choose(power);
        scene.Host.RunSeconds(0.2f);

        scene.Hold(Finger, 0.05f);

        // The plank may be set alight several times in one hold, so the count is capped at 1 and
        // the test asks only whether it burned. Under ice it must stay at 0.
        Assert.Equal(alight, Math.Min(1, plank.Lit));
        Assert.Equal(0, far.Lit);
    }

    [Theory]
    [InlineData(Natural.Fire)]
    [InlineData(Natural.Ice)]
    public void ARagdollsArmInTheEffectBurnsOrFreezesAndOneOutOfReachDoesNot(Natural power)
    {
        var ragdoll = RagdollScene.Spawn();
        scene.Host.RunFrames(2);
        var hand = ragdoll.Limb(RagdollLimbs.RightHand);
        var other = ragdoll.Limb(RagdollLimbs.LeftHand);
        var healthBefore = hand.currentState.curentHealth;
        scene.Choose(power);
        scene.Host.RunSeconds(0.2f);

        // This point has to lie within reach of the right hand and out of reach of the left for a
        // ragdoll at its default place. Changing the spawn position or the pose means choosing it
        // anew.
        scene.Hold(new Vector2(1.3f, 0.8f), 0.05f);

        var painter = hand.textureHandle!;
        // Each power has its own flag on the limb's painter, so the check has to pick the one that
        // belongs to the power under test.
        Assert.True(power == Natural.Fire ? painter.isFiring : painter.iceBodyProcessing);
        Assert.False(other.textureHandle!.isFiring || other.textureHandle.iceBodyProcessing);
        Assert.Equal(healthBefore, hand.currentState.curentHealth);
    }

    /// <summary>Something that burns, counting the times it is set alight.</summary>
    public sealed class Flammable : Component, Game.Items.IFireActiveObject
    {
        public int Lit { get; private set; }

        public void Active() => Lit++;
    }

    /// <summary>
    /// Tells a running loop from one that was stopped but kept, which counting copies cannot do. It
    /// expects the particle system on the effect's root object.
    /// </summary>
    private static bool Emitting(GameObject effect) => effect.GetComponent<ParticleSystem>()!.IsEmitting;
}
