/*
 * Follows the frog from spotting a ragdoll to tearing limbs off with its tongues, and checks the
 * curve of the tongue on its own. xUnit creates a new instance for each test case, so the
 * constructor and Dispose give each one a fresh scene and frog. The tests put a ragdoll in reach,
 * run the host until the awaited state shows up or a frame limit passes, and then read the frog's
 * target, pair count and tongues.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;

namespace Game.Tests.Items;

/// <summary>The frog eating real ragdolls on the machines' small scene, and its tongue's arch.</summary>
public sealed class FrogTests : IDisposable
{
    private readonly MachinesScene scene = new();
    private readonly FrogCtrl frog;

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene already exists when the
    /// frog is spawned into it.
    /// </summary>
    public FrogTests() => frog = scene.Spawn(MachinesContent.Frog, x: 0, y: 0.6f).GetComponent<FrogCtrl>()!;

    public void Dispose() => scene.Dispose();

    /// <summary>A ragdoll standing where the frog watches.</summary>
    private RagdollController InReach() => MachinesScene.Ragdoll(frog.point!.Position.X + 0.3f);

    /// <summary>
    /// A limb counts as torn only if it has a hinge joint and that joint is disabled; a limb
    /// without one gives false.
    /// </summary>
    private static bool Torn(RagdollController ragdoll, string limb) => ragdoll.Limb(limb).GetComponent<HingeJoint2D>() is { Enabled: false };

    [Fact]
    public void TheFrogTearsOffTheArmsFirstThenGoesForTheHands()
    {
        var ragdoll = InReach();

        Assert.True(scene.Host.RunUntil(() => frog.isFoundTarget, maxFrames: 30));
        Assert.Same(ragdoll, frog.ragdoll);
        Assert.Equal((RagdollLimbs.RightArm, RagdollLimbs.LeftArm), (frog.objRight!.Name, frog.objLeft!.Name));
        Assert.True(scene.Host.RunUntil(() => Torn(ragdoll, RagdollLimbs.RightArm) && Torn(ragdoll, RagdollLimbs.LeftArm), maxFrames: 60 * 7));
        Assert.Equal(1, frog.count);

        Assert.True(scene.Host.RunUntil(() => frog.objRight?.Name == RagdollLimbs.RightHand && frog.objLeft?.Name == RagdollLimbs.LeftHand, maxFrames: 60 * 5));
    }

    [Fact]
    public void WithItsArmsAlreadyTornOffARagdollOffersTheFrogNothing()
    {
        var ragdoll = InReach();
        foreach (var arm in new[] { RagdollLimbs.RightArm, RagdollLimbs.LeftArm }) ragdoll.Limb(arm).GetComponent<HingeJoint2D>()!.Enabled = false;

        scene.Host.RunSeconds(3);

        Assert.False(frog.isFoundTarget);
        Assert.Equal(0, frog.count);
        Assert.Null(frog.tests[0].Tb);
    }

    [Fact]
    public void AfterItsLastPairTheFrogStartsOverAtTheArmsOfAnotherRagdoll()
    {
        var eaten = MachinesScene.Ragdoll(-20);
        frog.ragdoll = eaten;
        // Puts the frog in the state after its last pair without playing through the meal. The far
        // ragdoll at -20 only fills the target field, so finding the near one must reset the
        // count, which then reads 1 for the new first pair.
        frog.count = FrogCtrl.Pairs;
        var next = InReach();

        Assert.True(scene.Host.RunUntil(() => frog.isFoundTarget, maxFrames: 30));

        Assert.Same(next, frog.ragdoll);
        Assert.Equal(RagdollLimbs.RightArm, frog.objRight!.Name);
        Assert.Equal(1, frog.count);
    }

    [Fact]
    public void ABrokenSpringLetsTheLimbGoThreeSecondsLaterAndTheTongueKeepsItsMouthEnd()
    {
        var ragdoll = InReach();
        var tongue = frog.tests[0];
        Assert.True(scene.Host.RunUntil(() => tongue.springJoint.Exists(), maxFrames: 60 * 3));
        var mouthEnd = tongue.a;
        // Shifts the frog after the tongue has attached, to show that the line still starts at the
        // stored point and does not follow the body.
        frog.GetComponent<Rigidbody2D>()!.Position += new Vector2(-0.5f, 0);
        scene.Host.RunFrames(2);
        Assert.Equal(mouthEnd, tongue.lineRenderer!.GetPosition(0));

        // With a break force of 0 the slightest load breaks the spring.
        tongue.springJoint!.BreakForce = 0;
        scene.Host.RunFrames(2);
        Assert.False(tongue.springJoint.Exists());
        var broke = scene.Host.Runtime.Time.TimeAsDouble;

        Assert.True(scene.Host.RunUntil(() => tongue.Tb == null, maxFrames: 60 * 4));
        Assert.InRange(scene.Host.Runtime.Time.TimeAsDouble - broke, 2.9, 3.1);
        Assert.True(Torn(ragdoll, RagdollLimbs.RightArm));
        Assert.False(tongue.lineRenderer.Enabled);
    }

    /// <summary>
    /// The middle is lifted 0.5 at right angles to the line between the ends, on its upper side.
    /// For the end (2, 2) that moves (1, 1) by 0.25 * √2 ≈ 0.354 left and up, to about (0.646,
    /// 1.354); for the falling line it moves right and up.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Arches => new()
    {
        { Vector3.Zero, new Vector3(2, 0, 0), 0, Vector3.Zero },
        { Vector3.Zero, new Vector3(2, 0, 0), 1, new Vector3(2, 0, 0) },
        { Vector3.Zero, new Vector3(2, 0.05f, 0), 0.5f, new Vector3(1, 0.525f, 0) },
        { Vector3.Zero, new Vector3(2, 2, 0), 0.5f, new Vector3(1 - 0.25f * MathF.Sqrt(2), 1 + 0.25f * MathF.Sqrt(2), 0) },
        { new Vector3(0, 2, 0), new Vector3(2, 0, 0), 0.5f, new Vector3(1 + 0.25f * MathF.Sqrt(2), 1 + 0.25f * MathF.Sqrt(2), 0) },
    };

    [Theory]
    [MemberData(nameof(Arches))]
    public void TheTongueArchesUpwardsHalfAUnitAtItsMiddle(Vector3 start, Vector3 end, float t, Vector3 point)
    {
        var p = FrogItem.SampleParabola(start, end, FrogItem.ArchHeight, t);
        Assert.Equal(point.X, p.X, 4);
        Assert.Equal(point.Y, p.Y, 4);
    }
}
