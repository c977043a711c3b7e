/*
 * Checks the homing missile alone and then the skill that fires it in volleys. The single-missile
 * tests spawn the template with a target Transform, run the scene and look at the body's motion,
 * at whether the missile still exists and at the number of explosions. The volley tests build a
 * bare AttackByMissile with two launch points and a radar. Init starts a volley, the radar's
 * markers show which bodies were picked out, and the missiles found in the scene show which of
 * them were aimed at.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The homing missile's steering, fuse and blast, and the gunman's volley with its radar.</summary>
public sealed class HomingMissileTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The goal is an empty object without a collider, so a missile can steer at it but has nothing
    /// there to bump into.
    /// </summary>
    private static Transform Point(Vector2 at)
    {
        var go = new GameObject("goal");
        go.Transform.Position = at.ToVector3();
        return go.Transform;
    }

    /// <summary>
    /// The target is set before the scene runs another frame, so the missile's first step already
    /// has something to steer at.
    /// </summary>
    private HomingMissile Missile(Vector2 at, Transform? target)
    {
        var missile = Runtime.Current.Templates.Instantiate(TitanGunContent.Missile, at.ToVector3(), Quaternion.Identity)!.GetComponent<HomingMissile>()!;
        missile.target = target;
        return missile;
    }

    private static int Blasts() => EngineObject.FindObjectsByType<ParticleSystem>().Count(p => p.GameObject.Name.StartsWith(Game.Items.ItemsContent.ExplosionName, StringComparison.Ordinal));

    [Theory]
    [InlineData(-8f, 1)]
    [InlineData(8f, -1)]
    public void AMissileTurnsItsNoseTowardsATargetOnEitherSide(float targetX, int turnSign)
    {
        var missile = Missile(new Vector2(0, 30), Point(new Vector2(targetX, 30)));
        scene.Host.RunFrames(2);
        // A positive spin is anticlockwise and swings an upward nose to the left, so a target at x
        // = -8 must give +1 and one at x = 8 must give -1.
        Assert.Equal(turnSign, MathF.Sign(missile.rb!.AngularVelocity));
        scene.Host.RunSeconds(0.6f);
        Assert.Equal(MathF.Sign(targetX), MathF.Sign(missile.rb.Velocity.X));
    }

    [Fact]
    public void AMissileBesideItsTargetLightsItsFuseEveryStepButBlowsOnce()
    {
        // At 0.3 units the missile is beside its goal from the start, so the fuse is lit again on
        // step after step. The count of one blast would fail if each lighting led to an explosion
        // of its own.
        var missile = Missile(new Vector2(0, 30), Point(new Vector2(0.3f, 30)));
        scene.Host.RunSeconds(1);
        Assert.False(missile.GameObject);
        Assert.Equal(1, Blasts());
    }

    [Fact]
    public void ABlastSparesLimbsOfItsOwnTagAndWoundsTheOthers()
    {
        var spared = scene.Ragdoll(-1).Limb("chest");
        var hurt = scene.Ragdoll(1).Limb("chest");
        // The whole ragdoll gets the tag, not just its chest. The two ragdolls stand one unit to
        // either side of the missile, so the tag is what tells them apart for the blast.
        foreach (var limb in spared.GetComponentInParent<RagdollController>()!.GetComponentsInChildren<BodyPath>()) limb.GameObject.Tag = TitanGunman.FamilyTag;
        var at = spared.Transform.Position.Y;
        Missile(new Vector2(0, at - 0.5f), Point(new Vector2(0, at)));
        scene.Host.RunSeconds(1);
        Assert.Equal(100, spared.currentState.curentHealth);
        // A wound may show as lost health or as the hurt flag, and either one is enough.
        Assert.True(hurt.currentState.curentHealth < 100 || hurt.hurt);
    }

    [Fact]
    public void AMissileWhoseTargetIsGoneBlowsWhereItIsAfterItsFuse()
    {
        var target = Point(new Vector2(0, 60));
        var missile = Missile(new Vector2(0, 30), target);
        scene.Host.RunSeconds(0.5f);
        EngineObject.Destroy(target.GameObject);
        // The fuse is timed from the loss of the target: the missile must still exist 0.1 seconds
        // before the fuse runs out and be gone 0.2 seconds after.
        scene.Host.RunSeconds(TitanGunContent.MissileFuse - 0.1f);
        Assert.True(missile.GameObject);
        scene.Host.RunSeconds(0.3f);
        Assert.False(missile.GameObject);
        Assert.Equal(1, Blasts());
    }

    [Fact]
    public void AMissileThatNeverArrivesBlowsTenSecondsAfterLaunch()
    {
        // The goal is 4970 units away, too far to reach in the time allowed, so the flight limit
        // is what ends the missile.
        var missile = Missile(new Vector2(0, 30), Point(new Vector2(0, 5000)));
        scene.Host.RunSeconds(HomingMissile.MaxFlightSeconds - 0.2f);
        Assert.True(missile.GameObject);
        // Covers the last 0.2 seconds of flight, a full fuse lit at the limit and 0.1 seconds of
        // slack.
        scene.Host.RunSeconds(0.2f + TitanGunContent.MissileFuse + 0.1f);
        Assert.False(missile.GameObject);
    }

    /// <summary>A bare missile skill with launchers high over the ground and the missile template.</summary>
    private AttackByMissile Skill()
    {
        var go = new GameObject("missiles");
        go.Transform.Position = new Vector3(0, 20, 0);
        var skill = go.AddComponent<AttackByMissile>();
        skill.missile = Runtime.Current.Templates.Get(TitanGunContent.Missile);
        skill.pos1 = Point(new Vector2(-1, 20));
        skill.pos2 = Point(new Vector2(1, 20));
        var radar = new GameObject("radar", go.Transform).AddComponent<RadaCheck>();
        radar.target = Runtime.Current.Templates.Get(TitanGunContent.Marker);
        skill.radaCheck = radar;
        // The frame runs only after the fields are set, so the new components start with their
        // launchers, template and radar in place.
        scene.Host.RunFrame();
        return skill;
    }

    private static List<HomingMissile> Missiles() => [.. EngineObject.FindObjectsByType<HomingMissile>()];

    [Fact]
    public void WithNothingToAimAtTheVolleyRunsItsSeventySalvosAndFiresNothing()
    {
        var skill = Skill();
        skill.Init();
        // At each check t seconds have run. The loop therefore ends between 1 and 0.5 seconds
        // before VolleySeconds, and the extra second after it carries the volley to its end or up
        // to half a second past it.
        for (var t = 0.5f; t < AttackByMissile.VolleySeconds - 0.5f; t += 0.5f)
        {
            scene.Host.RunSeconds(0.5f);
            Assert.Empty(Missiles());
            Assert.Equal(1, skill.RunningVolleys);
        }
        scene.Host.RunSeconds(1);
        Assert.Equal(0, skill.RunningVolleys);
    }

    [Fact]
    public void GunmanTitansAreNeverMarkedNorAimedAtWhileOthersAndRagdollsAre()
    {
        var gunman = scene.StandInTitan<TitanAction>(-6, TitanGunman.FamilyTag);
        var other = scene.StandInTitan<TitanAction>(6);
        var ragdoll = scene.Ragdoll(10);
        var skill = Skill();
        skill.Init();
        // Waits out one full sweep, so the radar has had the chance to mark the bodies around it.
        scene.Host.RunSeconds(RadaCheck.SweepSeconds + 0.1f);
        // A marker hangs as a child on the body it marks, so the parent's Rigidbody2D tells who
        // was marked.
        var marked = skill.radaCheck!.markers.Select(m => m.Transform.Parent!.GameObject.GetComponent<Rigidbody2D>()).ToList();
        Assert.Contains(other.startPosition, marked);
        Assert.Contains(TitanTargets.AimBody(ragdoll), marked);
        Assert.DoesNotContain(gunman.startPosition, marked);

        var aimed = new HashSet<Transform?>();
        // Targets are gathered over 30 samples, 6 frames apart, because a single look would show
        // only the missiles in flight at that moment.
        for (var i = 0; i < 30; i++)
        {
            scene.Host.RunFrames(6);
            foreach (var missile in Missiles()) aimed.Add(missile.target);
        }
        Assert.Contains(other.startPosition!.Transform, aimed);
        Assert.DoesNotContain(gunman.startPosition!.Transform, aimed);
    }

    [Fact]
    public void AThirdVolleyWhileTwoRunIsIgnoredAndSaidSo()
    {
        var skill = Skill();
        // Opened after Skill(), so messages from the setup are not counted.
        using var log = new LogCapture();
        skill.Init();
        skill.Init();
        skill.Init();
        Assert.Equal(2, skill.RunningVolleys);
        // Exactly one match also shows that the first two calls were taken without the message.
        Assert.Equal(1, log.Count("ignored"));
    }
}
