/*
 * Drives the laser power through press, arming, drag and release, and reads what the beam did from
 * ragdoll joints, recorded limb hits and recorded item cuts. The constructor chooses the laser
 * before each test. Arming runs on a delay after the press, so a test must let more than 0.05 s
 * pass before releasing if that release is to fire. SlicedBody stands in for an item and keeps the
 * cuts passed to it.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Tools;

namespace Game.Tests.Tools;

/// <summary>The laser: armed 0.05 s after the press, aimed by the drag, and on release a beam that cuts limbs and slices item bodies it crosses.</summary>
public sealed class LaserTests : IDisposable
{
    private readonly NatureScene scene = new();

    public LaserTests() => scene.Choose(Natural.Laser);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void OneShotCutsTheLimbsOfTwoRagdollsItCrosses()
    {
        var left = RagdollScene.Spawn(-1.5f, -1);
        var right = RagdollScene.Spawn(1.5f, -1);
        scene.Host.RunFrames(2);

        scene.Drag(new Vector2(-4, 0.6f), new Vector2(4, 0.6f), 0.3f);

        foreach (var ragdoll in new[] { left, right })
        {
            // A limb counts as cut once it has no HingeJoint2D left.
            var cut = ragdoll.GetComponentsInChildren<BodyPath>().Where(l => l.GetComponent<HingeJoint2D>() == null).Select(l => l.Name).ToList();
            Assert.True(cut.Count >= 2, $"cut: {string.Join(", ", cut)}");
            Assert.Contains(RagdollLimbs.Chest, cut);
        }
    }

    [Fact]
    public void AReleaseBeforeTheLaserArmsFiresNothingAndTheNextReleaseFires()
    {
        var (_, state) = ItemsScene.Limb(new Vector2(0, 0));
        var finger = scene.Press(new Vector2(-3, 0));
        scene.Host.RunFrame();
        scene.MoveTo(finger, new Vector2(3, 0));
        scene.Release(finger);
        Assert.False(scene.Tool.laserTracked);

        // The arming still comes due after the finger has lifted. It keeps the first press's start
        // at x = -3, not the -3 to 3 drag's end.
        scene.Host.RunSeconds(0.1f);
        Assert.Empty(state.Hits);
        Assert.True(scene.Tool.laserTracked);
        Assert.True(scene.Tool.laserArm!.Enabled);
        Assert.Equal(-3, scene.Tool.laserStart.X, 2);

        // This hold is shorter than the 0.05 s delay, so its release fires with the earlier
        // arming: the beam runs from the stored -3 to 3, which is why its direction is +X.
        scene.Hold(new Vector2(3, 0), 0.02f);

        var hit = Assert.Single(state.Hits);
        Assert.Same(scene.Tool, hit.Source);
        Assert.Equal(Vector2.UnitX, Assert.IsType<Vector2>(hit.Data![1]));
        // Data[0] is where the beam enters the limb, on the side facing its start, and Data[1] is
        // its direction.
        Assert.Equal(-0.2f, Assert.IsType<Vector2>(hit.Data[0]).X, 1);
    }

    [Fact]
    public void TheBeamSlicesAnItemBodyAlongItselfAndShowsForAMoment()
    {
        var item = ItemsScene.Body<SlicedBody>(new Vector2(1, 1));
        var finger = scene.Press(new Vector2(-2, 1));
        scene.Host.RunSeconds(0.1f);
        scene.MoveTo(finger, new Vector2(3, 1));
        scene.Host.RunFrame();
        scene.Release(finger);

        Assert.True(scene.Tool.LaserLine!.Enabled);
        // The cut is reported at the beam's start (-2, 1), not where it meets the item at x = 1.
        Assert.Equal((new Vector2(-2, 1), Vector2.UnitX, NaturalController.LaserSliceDamage), Round(Assert.Single(item.Cuts)));
        scene.Host.RunSeconds(0.1f);
        Assert.False(scene.Tool.LaserLine.Enabled);
    }

    [Fact]
    public void AnArmingThatComesAfterTheToolIsGoneDoesNothing()
    {
        var finger = scene.Press(new Vector2(-2, 1));
        scene.Host.RunFrame();
        // The tool goes one frame after the press, while the arming is still pending; neither the
        // release nor the late arming may act on it.
        EngineObject.Destroy(scene.Tool.GameObject);
        scene.Release(finger);

        scene.Host.RunSeconds(0.2f);

        Assert.False(scene.Tool.laserTracked);
    }

    /// <summary>
    /// Rounds only the position, so the tuple can be compared exactly: a start of -1.9996 becomes
    /// -2.
    /// </summary>
    private static (Vector2, Vector2, int) Round((Vector2 At, Vector2 Along, int Damage) cut) =>
        (new Vector2(MathF.Round(cut.At.X, 2), MathF.Round(cut.At.Y, 2)), cut.Along, cut.Damage);

    /// <summary>An item body that records the cuts it is given.</summary>
    public sealed class SlicedBody : ObjectBodyBase
    {
        public List<(Vector2 At, Vector2 Along, int Damage)> Cuts { get; } = [];

        /// <summary>
        /// Only records and does not call the base, so the item can be cut again and again.
        /// LineItemTests relies on this too.
        /// </summary>
        public override void AttackToBody(Vector2 position, Vector2 direction, int damage) => Cuts.Add((position, direction, damage));
    }
}
