/*
 * Aims a hand-built beam at limbs that record their hits, and checks who is hurt, how often, what
 * gets burnt and how a sweep ends; a second class does the like for a light saber and its blast.
 * Beam returns the component switched off, and a test sets its angle and speed or starts a sweep
 * before running frames. The saber tests share a pool holding one blast, so reuse can be checked
 * by reference. Time moves through the host, and the waits sit just before and just after the
 * moment under test.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Testing;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The camera beam's sweep and hits, the light sabers' strikes and their pooled blasts.</summary>
public sealed class CameraBeamTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A switched-off beam of length 10 whose centre is at <paramref name="centre"/>, sparing <paramref name="spared"/>, burning with the laser burn.</summary>
    private static TitanCameraShoot Beam(Vector2 centre, string spared = "Spared")
    {
        var go = new GameObject("beam");
        go.Transform.Position = centre.ToVector3();
        go.AddComponent<LineRenderer>();
        var beam = go.AddComponent<TitanCameraShoot>();
        beam.lineRenderer = go.GetComponent<LineRenderer>();
        beam.nameTitan = spared;
        beam.laserHit = Runtime.Current.Templates.Get(PlonkContent.Burn);
        // Left off so that no frame can sweep or hit before the test has set angle and speed.
        beam.Enabled = false;
        return beam;
    }

    /// <summary>
    /// Counts burns through their FadeAway component, so marks left by earlier frames are included
    /// while they last.
    /// </summary>
    private static int Burns() => EngineObject.FindObjectsByType<FadeAway>().Count;

    [Fact]
    public void TheNearerOfTwoLimbsOnTheRayIsHurtAndTheNextHitWaitsATenthOfASecond()
    {
        var (_, nearHits) = ItemsScene.Limb(new Vector2(0, 6));
        var (_, farHits) = ItemsScene.Limb(new Vector2(0, 3));
        var beam = Beam(new Vector2(0, 9));
        // With speed 0 the angle stays at pi/2, which points straight down: from y = 9 a beam of
        // length 10 reaches y = -1, past both limbs at 6 and 3.
        beam.speed = 0;
        beam.angle = MathF.PI / 2;
        beam.Enabled = true;
        scene.Host.RunFrame();
        Assert.Single(nearHits.Hits);
        Assert.Empty(farHits.Hits);
        Assert.Same(beam, nearHits.Hits[0].Source);

        // At 60 frames a second, five frames after the first hit are 0.083 s and too early for
        // another; three more make 0.133 s, so the second hit has landed.
        scene.Host.RunFrames(5);
        Assert.Single(nearHits.Hits);
        scene.Host.RunFrames(3);
        Assert.Equal(2, nearHits.Hits.Count);
        Assert.Empty(farHits.Hits);
    }

    [Fact]
    public void ASweepTurnsFromTheRightUnderTheCentreToTheLeftAndSwitchesItselfOffAtPi()
    {
        var beam = Beam(new Vector2(0, 20));
        beam.Enabled = true;
        beam.ResetAngle(true);
        // A sweep covers pi radians at 0.5 radians a second and lasts about 6.28 s. Half of that
        // brings the beam under its centre, with the end at y = 20 - 10 = 10.
        scene.Host.RunSeconds(MathF.PI / 0.5f / 2);
        var end = beam.EndPoint();
        Assert.InRange(end.X, -0.2f, 0.2f);
        Assert.InRange(end.Y, 9.8f, 10.2f);
        Assert.True(beam.Enabled);

        // The running total is now about 6.18 s, just short of the end; the next 0.15 s carries it
        // to 6.33 s and past it.
        scene.Host.RunSeconds(MathF.PI - 0.1f);
        Assert.True(beam.Enabled);
        scene.Host.RunSeconds(0.15f);
        Assert.False(beam.Enabled);
        Assert.False(beam.lineRenderer!.Enabled);
        Assert.Equal(MathF.PI, beam.angle, 3);
    }

    /// <summary>
    /// Tag and layer are separate rules: the spared tag prevents the hit but not the burn, while
    /// the Titan layer prevents the burn.
    /// </summary>
    [Fact]
    public void TheBeamSparesItsOwnTagAndBurnsOnlyWhatIsOffTheTitanLayer()
    {
        var (own, ownHits) = ItemsScene.Limb(new Vector2(0, 6));
        own.GameObject.Tag = "Spared";
        var titanPart = ItemsScene.Body<HitMark>(new Vector2(0, 4));
        titanPart.GameObject.Layer = TitanLayers.Titan;
        var beam = Beam(new Vector2(0, 9));
        beam.speed = 0;
        beam.angle = MathF.PI / 2;
        beam.Enabled = true;
        scene.Host.RunFrame();
        Assert.Empty(ownHits.Hits);
        Assert.Equal(1, Burns());

        titanPart.GameObject.Layer = 0;
        scene.Host.RunFrame();
        // One burn remains from the first frame, and this frame adds two, since both bodies are
        // now off the Titan layer: 1 + 2 = 3.
        Assert.Equal(3, Burns());
    }

    [Fact]
    public void TheSirensSecondSkillChargesTwoSecondsSweepsSevenAndPutsTheBeamAway()
    {
        var beam = Beam(new Vector2(0, 20));
        var charge = new GameObject("charge");
        charge.SetActive(false);
        beam.enengy = charge;
        var skill = new GameObject("skill").AddComponent<SirenSkill_2>();
        skill.titanCameraShoot = beam;
        var done = false;
        skill.StartRoutine(Run());
        // Wraps the skill's routine so that done turns true only after the nested routine has
        // finished.
        IEnumerator<object?> Run()
        {
            yield return skill.ActionAttack2();
            done = true;
        }

        // The checks fall at 1.9, 2.1, 8.9 and 9.1 s, on either side of the end of the two-second
        // charge and of the seven-second sweep that follows it.
        scene.Host.RunSeconds(1.9f);
        Assert.True(charge.ActiveSelf);
        Assert.False(beam.Enabled);
        scene.Host.RunSeconds(0.2f);
        Assert.True(beam.Enabled);
        Assert.True(beam.lineRenderer!.Enabled);
        scene.Host.RunSeconds(6.8f);
        Assert.False(done);
        scene.Host.RunSeconds(0.2f);
        Assert.True(done);
        Assert.False(beam.Enabled);
        Assert.False(charge.ActiveSelf);
    }
}

/// <summary>The light sabers of the camera titan's hammer and the pooled light blast.</summary>
public sealed class LightSaberTests : IDisposable
{
    private readonly TitanScene scene = new();

    /// <summary>A pool of one blast, so that every strike takes the same copy.</summary>
    public LightSaberTests()
    {
        var go = new GameObject("pool");
        // Kept inactive while it is being set up, so poolSize and template are in place when the
        // pool is switched on.
        go.SetActive(false);
        var pool = go.AddComponent<PoolingEffTitanCamera>();
        pool.poolSize = 1;
        pool.template = Runtime.Current.Templates.Get(CameraEffects.LightBlast);
        go.SetActive(true);
        scene.Host.RunFrame();
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Builds a saber that reaches from at to the child object at end. It carries the camera
    /// titan's family tag, which marks what it must pass over.
    /// </summary>
    private static LightCameraAttack Saber(Vector2 at, Vector2 end)
    {
        var go = new GameObject("saber") { Tag = TiTanCamera.FamilyTag };
        go.Transform.Position = at.ToVector3();
        var far = new GameObject("end", go.Transform);
        far.Transform.Position = end.ToVector3();
        var saber = go.AddComponent<LightCameraAttack>();
        saber.vecEnd = far.Transform;
        return saber;
    }

    [Fact]
    public void ASaberStrikesTheGroundOncePerResetAndTheReusedBlastExplodesAgain()
    {
        var (limb, hits) = ItemsScene.Limb(new Vector2(0.6f, 0.5f));
        var body = limb.GetComponent<Rigidbody2D>()!;
        // A static body is not pushed by the blast, so the limb is still in reach when the second
        // one goes off.
        body.BodyType = RigidbodyType2D.Static;
        var saber = Saber(new Vector2(0, 8), new Vector2(0, -5));
        scene.Host.RunSeconds(0.4f);
        var blast = saber.explosive;
        Assert.NotNull(blast);
        // The saber runs from y = 8 down to -5, yet the blast sits near y = 0, where it met the
        // ground and not at its far end.
        Assert.InRange(blast.Transform.Position.Y, -0.1f, 0.6f);
        scene.Host.RunSeconds(1);
        Assert.False(blast.ActiveSelf, "back in its pool");
        Assert.Same(blast, saber.explosive);
        var struck = hits.Hits.Count;
        Assert.True(struck > 0, "the blast hurt the limb beside it");

        // Another second without a reset must add no hits; this is what makes the rise after
        // ResetCount the work of a new strike.
        scene.Host.RunSeconds(1);
        Assert.Equal(struck, hits.Hits.Count);

        saber.ResetCount();
        scene.Host.RunSeconds(1.4f);
        Assert.Same(blast, saber.explosive);
        Assert.True(hits.Hits.Count > struck, "the pooled blast went off again");
    }

    [Fact]
    public void ASaberThatMeetsOnlyItsOwnTitanKeepsCastingAndStrikesNothing()
    {
        var part = ItemsScene.Body<HitMark>(new Vector2(0, 12));
        part.GameObject.Tag = TiTanCamera.FamilyTag;
        // Points upward from y = 8 to 20, away from the ground, which leaves the part with the
        // saber's own tag as the thing in its way.
        var saber = Saber(new Vector2(0, 8), new Vector2(0, 20));
        scene.Host.RunSeconds(1);
        Assert.Null(saber.explosive);
        Assert.Null(saber.enumerator);
    }
}
