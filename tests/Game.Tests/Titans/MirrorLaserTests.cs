/*
 * Checks the beam that an emitter builds from a list of segments bouncing between mirrors, and the
 * laser that cuts limbs along it. Each test sets out mirrors or ragdolls, makes its emitters by
 * hand, aims them through randomPoint and lets the scene run. Results come from the emitter's own
 * count and segment list, and from the joints the ragdolls have left.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The mirror lasers: the count cap between two mirrors, emitters that keep to themselves, the limb cut and its cooldown.</summary>
public sealed class MirrorLaserTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    private static GameObject Mirror(float x, float y = 10)
    {
        var mirror = Runtime.Current.Templates.Instantiate(TvSkillTemplates.Mirror, new Vector3(x, y, 0), Quaternion.Identity)!;
        // A static body neither falls nor gets pushed, so the beam's path stays the same for the
        // whole run.
        mirror.GetComponent<Rigidbody2D>()!.BodyType = RigidbodyType2D.Static;
        return mirror;
    }

    /// <summary>An emitter at <paramref name="at"/> aiming along <paramref name="aim"/> (slightly tilted so the beam zigzags), drawing.</summary>
    private LineLazerTV Emitter(Vector2 at, Vector2 aim)
    {
        var go = new GameObject("emitter");
        go.Transform.Position = at.ToVector3();
        var emitter = go.AddComponent<LineLazerTV>();
        emitter.posStartLine = go.Transform;
        emitter.lineRender = Runtime.Current.Templates.Get(TvSkillTemplates.BeamSegment);
        scene.Host.RunFrame();
        // The aim is a point in the world, not a direction. It is set after the emitter's first
        // frame, so nothing done at its start can overwrite it.
        emitter.randomPoint = (at + aim).ToVector3();
        return emitter;
    }

    /// <summary>
    /// The list also holds segments that are waiting or already destroyed, so one counts only if it
    /// exists and is drawing.
    /// </summary>
    private static int Active(LineLazerTV emitter) => emitter.linelists.Count(s => s.Exists() && s.isDrawLine);

    [Fact]
    public void BetweenTwoFacingMirrorsSegmentsStopAtTheCountCapAndAboutFortyComeOn()
    {
        Mirror(-3);
        Mirror(3);
        // The beam rises 0.001 per unit, or about 0.006 on each crossing of the 6 units between
        // the mirrors, so some forty crossings climb only about 0.24 and stay on them.
        var emitter = Emitter(new Vector2(0, 10), new Vector2(1, 0.001f));
        scene.Host.RunSeconds(20);
        Assert.InRange(emitter.count, LineLazerTV.MaxCount, LineLazerTV.MaxCount + 2);
        Assert.InRange(Active(emitter), 39, 41);
        Assert.True(emitter.linelists.Count > Active(emitter), "the next segment is made but stays waiting");

        emitter.HideLine();
        Assert.Equal(0, emitter.count);
        Assert.Equal(0, Active(emitter));
        // Hidden segments are not removed at once. They go after IdleLife without use, and one
        // stays in the list.
        scene.Host.RunSeconds(LineBullet.IdleLife + 0.5f);
        Assert.Single(emitter.linelists);
    }

    [Fact]
    public void EmittersKeepTheirOwnCountsSoDestroyingOneLeavesTheOthersBeamWorking()
    {
        Mirror(-3);
        Mirror(3);
        // The second pair of mirrors stands ten units higher, so the two beams do not meet.
        Mirror(-3, 20);
        Mirror(3, 20);
        var first = Emitter(new Vector2(0, 10), new Vector2(1, 0.001f));
        var second = Emitter(new Vector2(0, 20), new Vector2(1, 0.001f));
        scene.Host.RunSeconds(3);
        var before = Active(second);
        EngineObject.Destroy(first.GameObject);
        scene.Host.RunSeconds(3);
        // The second beam is still growing after three seconds, so a higher count after six shows
        // that it went on without the first.
        Assert.True(Active(second) > before);
        Assert.DoesNotContain(EngineObject.FindObjectsByType<LineBullet>(true), s => s.emitter == first);
    }

    [Fact]
    public void ABeamCutsTheNearestForeignLimbOncePerFourSecondsAndPassesThroughTheTvTitansOwn()
    {
        var own = scene.Ragdoll(3);
        var foreign = scene.Ragdoll(6);
        foreach (var limb in own.GetComponentsInChildren<BodyPath>()) limb.GameObject.Tag = TvSkillTemplates.TvTag;
        static int Joints(RagdollController r) => r.GetComponentsInChildren<HingeJoint2D>().Count;
        var ownJoints = Joints(own);
        var foreignJoints = Joints(foreign);
        var target = foreign.GetComponentsInChildren<BodyPath>().First(l => l.Name == RagdollLimbs.Chest);
        // The emitter starts 8 units left of the foreign chest, near x = -2, so the beam has to
        // pass the tagged ragdoll at x = 3 first.
        var emitter = Emitter(target.Transform.Position.ToVector2() - new Vector2(8, 0), new Vector2(1, 0));
        var laser = emitter.lazer!;
        var cuts = 0;
        var cooling = 0f;
        for (var frame = 0; frame < 60 * 10; frame++)
        {
            // Aimed anew each frame, because the chest moves as the ragdoll does.
            emitter.randomPoint = target.Transform.Position;
            scene.Host.RunFrame();
            // The clock rises during a cooldown, so a value below that of the last frame means a
            // new cooldown and thus a new cut. The first cut has no earlier clock to compare with
            // and is caught by cuts == 0.
            if (laser.isResetAttack && (cuts == 0 || laser.timeCheck < cooling)) cuts++;
            cooling = laser.timeCheck;
        }
        // Ten seconds with four between cuts leave room for cuts at about 0, 4 and 8 seconds.
        Assert.Equal(3, cuts);
        Assert.Equal(ownJoints, Joints(own));
        Assert.True(Joints(foreign) < foreignJoints, "the beam broke a joint of the foreign ragdoll");
    }
}
