/*
 * Checks where a laser circle sends its lines and what a single line does by itself. The circle
 * tests build the component round a fixed centre with two empty emitters, spawn the lines and read
 * their start and end targets as angles round that centre. The line tests leave the circle out:
 * StillLine makes one line that does not swing, and the scene is run to see joints break or pooled
 * hit effects leave their queue and come back. The constructor adds the pools that the effect test
 * reads.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The laser circle shared by the TV titan V3 and the speaker titan V2: where its lines go and what a line cuts.</summary>
public sealed class LaserCircleTests : IDisposable
{
    private static readonly Vector2 Centre = new(0, 40);

    private readonly TitanScene scene = new();

    public LaserCircleTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Generic so that the V3 circle and its speaker V2 subclass are built in the same way. The
    /// fields are set before the frame runs, so the component starts with its gun count, line
    /// template and emitters.
    /// </summary>
    private AttackByLaserTvV3 Circle<T>(int numGuns, string line) where T : AttackByLaserTvV3, new()
    {
        var go = new GameObject("circle");
        go.Transform.Position = Centre.ToVector3();
        var circle = go.AddComponent<T>();
        circle.numGuns = numGuns;
        circle.lineRender = scene.Host.Runtime.Templates.Get(line);
        circle.pos1 = new GameObject("right", go.Transform).Transform;
        circle.pos2 = new GameObject("left", go.Transform).Transform;
        scene.Host.RunFrame();
        return circle;
    }

    private static List<LaserAttackTv3> Lines(Transform emitter) => [.. emitter.Children.Select(c => c.GameObject.GetComponent<LaserAttackTv3>()!)];

    /// <summary>Degrees of a point round the centre, 0 straight below and 90 to the right.</summary>
    private static float AngleOf(Vector2 point)
    {
        var d = point - Centre;
        // Atan2 gives 0 to the right and -90 straight below, so adding 90 puts zero at the bottom:
        // a point to the right gives 90 and one to the left gives 180 + 90 = 270.
        var degrees = MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg + 90;
        // Adding 360 before the remainder avoids negative angles: a point down and to the left has
        // -135, then -45, and ends as 315.
        return MathF.Round((degrees + 360) % 360);
    }

    /// <summary>
    /// Eight guns divide the turn into steps of 45 degrees and four into steps of 90. No line goes
    /// to 0 or 180, so each half holds numGuns / 2 - 1 lines, which is 3 or 1.
    /// </summary>
    [Theory]
    [InlineData(8, new float[] { 45, 90, 135 }, new float[] { 225, 270, 315 })]
    [InlineData(4, new float[] { 90 }, new float[] { 270 })]
    public void LinesGoToTheAnglesOfEachHalfAtReachAndSwingToTheMirrorEnd(int numGuns, float[] right, float[] left)
    {
        var circle = Circle<AttackByLaserTvV3>(numGuns, LaserContent.TvV3Line);
        circle.SpawnMovingCircleLineRenderers();

        foreach (var (emitter, angles) in new[] { (circle.pos1!, right), (circle.pos2!, left) })
        {
            var lines = Lines(emitter);
            Assert.Equal(angles, lines.Select(l => AngleOf(l.posCurrentTarget)));
            // The ends are the starts in reverse order: with eight guns the line at 45 swings to
            // 135, the one at 135 swings to 45 and the one at 90 stays.
            Assert.Equal(angles.Reverse(), lines.Select(l => AngleOf(l.posNewTarget)));
            Assert.All(lines, l => Assert.Equal(AttackByLaserTvV3.Reach + circle.startRadius, Vector2.Distance(l.posCurrentTarget, Centre), 3));
            // The effect flag is on for every other line beginning with the first, so three lines
            // give true, false, true.
            Assert.Equal(lines.Select((_, k) => k % 2 == 0), lines.Select(l => l.isEffect));
        }
    }

    [Fact]
    public void TheSpeakerCircleClosesEveryLineOnTheMiddleOneAndDisAttackClearsBothHalves()
    {
        var circle = Circle<AttackBylazerSpeakerV2>(8, LaserContent.SpeakerV2Line);
        circle.SpawnMovingCircleLineRenderers();
        // With eight guns the right half has lines at 45, 90 and 135, so its middle is 90; the
        // left half's is 270.
        Assert.All(Lines(circle.pos1!), l => Assert.Equal(90, AngleOf(l.posNewTarget)));
        Assert.All(Lines(circle.pos2!), l => Assert.Equal(270, AngleOf(l.posNewTarget)));
        Assert.All(Lines(circle.pos1!), l => Assert.IsType<LineAttackSpeakerV2>(l));

        circle.DisAttack();
        // The frame lets the removal of the lines take effect before the emitters' children are
        // counted.
        scene.Host.RunFrame();
        Assert.Equal((0, 0, 0, 0), (circle.listPos.Count, circle.listPos2.Count, circle.pos1!.ChildCount, circle.pos2!.ChildCount));
    }

    /// <summary>A live line from <paramref name="from"/> whose far end stands at <paramref name="to"/>.</summary>
    private LaserAttackTv3 StillLine(Vector2 from, Vector2 to, string spare, bool effect)
    {
        var emitter = new GameObject("emitter");
        emitter.Transform.Position = from.ToVector3();
        var line = scene.Host.Runtime.Templates.Instantiate(LaserContent.TvV3Line, from.ToVector3(), Quaternion.Identity, emitter.Transform)!
            .GetComponent<LaserAttackTv3>()!;
        line.nameTitan = spare;
        line.isEffect = effect;
        // The same point is given as start and end target, so the line has nowhere to swing and
        // stays where the test needs it.
        line.SetUp(emitter.Transform, to, to);
        return line;
    }

    /// <summary>
    /// Counts the limbs that still have a hinge. A cut takes a hinge away, so a lower count means
    /// that a limb came loose.
    /// </summary>
    private static int Jointed(RagdollController ragdoll) => ragdoll.GetComponentsInChildren<BodyPath>().Count(l => l.GetComponent<HingeJoint2D>() != null);

    [Fact]
    public void ALineCutsOneLimbASecondAndPassesThroughLimbsOfTheTagItSpares()
    {
        // Held still, so that cut limbs stay in the line's way.
        var shield = scene.Ragdoll(3);
        foreach (var limb in shield.GetComponentsInChildren<BodyPath>()) limb.GameObject.Tag = "Shielded";
        var victim = scene.Ragdoll(6);
        foreach (var body in shield.GetComponentsInChildren<Rigidbody2D>().Concat(victim.GetComponentsInChildren<Rigidbody2D>()))
            body.BodyType = RigidbodyType2D.Kinematic;
        var height = TitanTargets.AimBody(victim)!.Position.Y;
        var (shieldJoints, victimJoints) = (Jointed(shield), Jointed(victim));
        // The level line runs at the height of the victim's aim body and meets the shield at x = 3
        // before the victim at x = 6, so a cut victim proves that the line passed through the
        // spared limbs.
        var line = StillLine(new Vector2(-5, height), new Vector2(30, height), "Shielded", effect: false);

        // A hit starts the line's cooldown; a cooldown starting again (its clock back near 0) is the next hit.
        var hits = 0;
        var (cooling, clock) = (false, 0f);
        for (var frame = 0; frame < 150; frame++)
        {
            scene.Host.RunFrame();
            if (line.isResetAttack && (!cooling || line.timeCheck < clock)) hits++;
            (cooling, clock) = (line.isResetAttack, line.timeCheck);
        }
        // At 60 frames a second the 150 frames last 2.5 seconds, so one hit a second falls at
        // about 0, 1 and 2 seconds.
        Assert.Equal(3, hits);
        Assert.True(Jointed(victim) < victimJoints, "the line cut the ragdoll behind the spared one");
        Assert.Equal(shieldJoints, Jointed(shield));
    }

    [Fact]
    public void AnEffectLineMarksTheGroundWithPooledHitsThatGoBackAfterHalfASecond()
    {
        var pool = PoolingEffectLaserHit.instance!;
        var queued = pool.QueuedCount;
        StillLine(new Vector2(0, 5), new Vector2(0, -5), "", effect: true);
        scene.Host.RunFrames(10);
        // The line takes one effect from the pool each frame, so ten frames leave the queue ten
        // shorter.
        Assert.Equal(queued - 10, pool.QueuedCount);
        scene.Host.RunSeconds(DisableEffectTv3.ShowSeconds + 0.05f);
        // Once effects start to return, about 30 stay out: half a second at one a frame, with a
        // margin of 2 either way.
        Assert.InRange(pool.QueuedCount, queued - 32, queued - 28);

        var quiet = StillLine(new Vector2(3, 5), new Vector2(3, -5), "", effect: false);
        quiet.GameObject.SetActive(true);
        var before = pool.QueuedCount;
        scene.Host.RunFrame();
        // The first line is still running, but by now it gets back one effect for each one it
        // takes. An unchanged count therefore means that the quiet line took none.
        Assert.Equal(before, pool.QueuedCount);
    }
}
