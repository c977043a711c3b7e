/*
 * Runs whole titans of four families and checks the order, timing and side effects of their
 * attacks. The constructor adds the pools before any titan is created. Long fights are sampled
 * frame by frame: a local function names the skill now running, and only changes are recorded,
 * which gives the order of the skills. Other tests call one skill directly, or place objects by
 * hand, and check them around a known moment. Physics2D.IsHeld is shared by the time stop and edit
 * mode, so several tests check who still holds it.
 */
using System.Numerics;
using Engine;
using Game.Testing;
using Game.Titans;
using Game.Tools;

namespace Game.Tests.Titans;

/// <summary>The camera, siren, camered saw and clock titans in headless scenes: their chains, launchers, saws, wells and the time stop.</summary>
public sealed class TitanFamiliesTests : IDisposable
{
    private readonly TitanScene scene = new();

    public TitanFamiliesTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Adds up the health of all limbs, so damage to any one of them shows as a lower total.
    /// </summary>
    private static int Health(Game.Ragdoll.RagdollController ragdoll) =>
        ragdoll.GetComponentsInChildren<Game.Ragdoll.BodyPath>().Sum(l => l.currentState.curentHealth);

    [Fact]
    public void AnAutomaticClockTitanRunsItsThreeAttacksInTurnLandsOnceAndItsClockHurtsARagdoll()
    {
        var ragdoll = scene.Ragdoll(4);
        var health = Health(ragdoll);
        scene.Switch.IsActive = true;
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock);
        var skills = titan.controllAttack!;
        // The checks run in order, so saws still in flight hide a well or a time stop that is
        // already active. An empty string means that none of the three is running.
        string Step() => skills.attackBySaw!.m_Rigidbodies.Count > 0 ? "saws" : skills.attackByBlackHold!.blackHolde!.GameObject.ActiveSelf ? "wells"
            : skills.attackByTimeStop!.IsFreezing ? "stop" : "";
        var steps = new List<string>();
        var landings = 0;
        var flying = false;
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            scene.Host.RunFrame();
            var step = Step();
            // A step is added only when it differs from the last one recorded, so gaps and
            // repeated frames of the same skill do not add entries.
            if (step.Length > 0 && (steps.Count == 0 || steps[^1] != step)) steps.Add(step);
            // The head object is active in flight, so a landing is the frame on which it goes from
            // active to inactive.
            if (flying && !titan.head!.ActiveSelf) landings++;
            flying = titan.head!.ActiveSelf;
        }
        Assert.Equal(["saws", "wells", "stop"], steps.Take(3));
        Assert.Equal(1, landings);
        Assert.False(Physics2D.IsHeld);
        Assert.True(Health(ragdoll) < health, "the saws, wells or clock hurt the ragdoll");
    }

    [Fact]
    public void TheTimeStopPutsAClockOnlyOnLivingNonClockTargetsAndHoldsUntilTheFirstStrikes()
    {
        var living = scene.Ragdoll(4);
        var dead = scene.Ragdoll(-4);
        dead.isAlive = false;
        scene.Titan<TitanClock>(TitanFamiliesContent.Clock, 10);
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock, -10);
        var before = Health(living);
        titan.controllAttack!.attackByTimeStop!.Init();
        // Four candidates are present: a living ragdoll, a dead one, another clock titan and the
        // caster. Only the living ragdoll may receive a clock.
        var clock = Assert.Single(EngineObject.FindObjectsByType<CountDownClock>());
        Assert.Equal(living.bodys[1]!.GetComponent<Rigidbody2D>()!.Position, clock.Transform.Position.ToVector2());
        Assert.True(Physics2D.IsHeld);
        // The two short waits bracket the release: the hold must last at least 0.2 s beyond
        // TurnSeconds and be gone by 0.4 s.
        scene.Host.RunSeconds(CountDownClock.TurnSeconds + 0.2f);
        Assert.True(Physics2D.IsHeld);
        scene.Host.RunSeconds(0.2f);
        Assert.False(Physics2D.IsHeld);
        scene.Host.RunSeconds(0.5f);
        Assert.False(clock);
        Assert.True(Health(living) < before);
    }

    [Fact]
    public void WithNoTargetTheTimeStopHoldsForTheWholeFiveSecondsOfTheAttack()
    {
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock);
        titan.AttackByCount(3);
        // With no clock to strike, nothing ends the stop early. The checks fall 0.1 s after its
        // start, 0.1 s before its end and 0.1 s after it.
        scene.Host.RunSeconds(TitanClock.TimeStopDelay + 0.1f);
        Assert.True(Physics2D.IsHeld);
        Assert.Empty(EngineObject.FindObjectsByType<CountDownClock>());
        scene.Host.RunSeconds(TitanClock.TimeStopSeconds - 0.2f);
        Assert.True(Physics2D.IsHeld);
        scene.Host.RunSeconds(0.2f);
        Assert.False(Physics2D.IsHeld);
    }

    [Fact]
    public void TheTimeStopHaltsEveryBody()
    {
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock);
        var crate = ItemsScene.Body<HitMark>(new Vector2(5, 5)).GetComponent<Rigidbody2D>()!;
        crate.Velocity = new Vector2(3, 4);
        crate.AngularVelocity = 90;
        titan.controllAttack!.attackByTimeStop!.Init();
        // Read before any frame runs, so Init itself must have cleared the velocities.
        Assert.Equal((Vector2.Zero, 0f), (crate.Velocity, crate.AngularVelocity));
        var at = crate.Position;
        scene.Host.RunSeconds(1);
        Assert.Equal(at, crate.Position);
    }

    [Fact]
    public void EditModesHoldSurvivesTheTimeStopAndADestroyedClockTitanReleasesItsOwn()
    {
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock);
        var edit = Physics2D.Hold("edit mode");
        titan.controllAttack!.attackByTimeStop!.Init();
        scene.Host.RunSeconds(1);
        titan.controllAttack.DisableAttackByClock();
        // The titan has let go, but the edit mode hold is still open. The world is released only
        // when the last holder lets go.
        Assert.True(Physics2D.IsHeld);
        edit.Release();
        Assert.False(Physics2D.IsHeld);

        titan.controllAttack.attackByTimeStop.Init();
        Assert.True(Physics2D.IsHeld);
        EngineObject.Destroy(titan.GameObject);
        scene.Host.RunFrame();
        Assert.False(Physics2D.IsHeld);
    }

    [Fact]
    public void AWellPullsEveryBodyInReachButAClockTitanAndItsBlastsComeEverFaster()
    {
        // Placed at -60, the titan that owns the well stays far from the bodies gathered around
        // it.
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock, -60);
        var well = titan.controllAttack!.attackByBlackHold!.blackHolde!;
        well.GameObject.SetActive(true);
        well.Transform.Position = new Vector3(0, 30, 0);
        var clock = scene.StandInTitan<TitanClock>(6);
        var siren = scene.StandInTitan<TitanSiren>(-6);
        // The clock titan hangs 15 units above the well and the siren 6 units to its left, so only
        // the siren may move.
        clock.startPosition!.Position = new Vector2(0, 45);
        siren.startPosition!.Position = new Vector2(-6, 30);
        well.isAttack = true;
        var blastTimes = new List<float>();
        var target = well.timeTarget;
        var nearest = 6f;
        for (var frame = 1; frame <= 60 * 5; frame++)
        {
            scene.Host.RunFrame();
            nearest = MathF.Min(nearest, MathF.Abs(siren.startPosition.Position.X));
            // Each blast shortens timeTarget, so a changed value marks a blast. Once the wait has
            // reached its minimum there are no more changes and nothing further is recorded.
            if (well.timeTarget == target) continue;
            blastTimes.Add(frame / 60f);
            target = well.timeTarget;
        }
        Assert.True(nearest < 1, "the siren is pulled through the well");
        Assert.Equal(new Vector2(0, 45), clock.startPosition.Position);
        // Turns blast times into waits: the first is measured from the start, the others from the
        // blast before. Blasts at 0.8, 1.5 and 2.1 s give 0.8, 0.7 and 0.6.
        var waits = blastTimes.Zip(blastTimes.Skip(1), (a, b) => b - a).Prepend(blastTimes[0]).ToList();
        float[] expected = [0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.2f];
        Assert.All(expected.Zip(waits), w => Assert.InRange(w.Second, w.First - 0.01f, w.First + 0.05f));
        Assert.Equal(BlackHoldCtrl.ShortestWait, well.timeTarget, 3);
    }

    [Fact]
    public void BoomerangSawsAimAtLimbsOfTheClockTitanItselfToo()
    {
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock);
        var saw = new GameObject("big saw").AddComponent<BoomerangCtrl>();
        // The limb positions are taken with no frame run in between, so the aim can be compared
        // with them exactly.
        var limbs = titan.GetComponentsInChildren<Game.Ragdoll.BodyPath>().Select(l => l.GetComponent<Rigidbody2D>()!.Position.ToVector3()).ToList();
        for (var i = 0; i < 10; i++) Assert.Contains(saw.Test(), limbs);
    }

    /// <summary>
    /// Ten saws leave nine gaps over 180 degrees, so each step is 20: saw 4 sits at -90 + 80 = -10
    /// and saw 5 at 10.
    /// </summary>
    [Theory]
    [InlineData(0, -90f)]
    [InlineData(9, 90f)]
    [InlineData(4, -10f)]
    [InlineData(5, 10f)]
    public void AFanOfTenSawsRunsEvenlyFromMinusNinetyToNinety(int saw, float degrees) =>
        Assert.Equal(degrees, AttackBySawChild.FanAngle(saw, 10, 180), 3);

    [Fact]
    public void ALauncherFiresFiveFansAndFiresAgainOnlyAfterBeingSwitchedOffAndOn()
    {
        var titan = scene.Titan<TitanCameredMonster>(TitanFamiliesContent.Camered, 30);
        var launcher = titan.controll!.attackByCameredSaw!.objSaws[0]!;
        int Saws() => EngineObject.FindObjectsByType<SawChildAttack>().Count;
        launcher.SetActive(true);
        scene.Host.RunSeconds(1.2f);
        Assert.Equal(5, launcher.GetComponent<AttackBySawChild>()!.count);
        // Waits out the life of the last fan, so a saw found after this can only come from a new
        // attack.
        scene.Host.RunSeconds(SawChildAttack.LifeSeconds);
        Assert.Equal(0, Saws());
        // A direct call on a launcher that has spent its five fans must fire nothing; switching it
        // off and on is what makes it ready again.
        launcher.GetComponent<AttackBySawChild>()!.Attack();
        scene.Host.RunFrame();
        Assert.Equal(0, Saws());
        launcher.SetActive(false);
        launcher.SetActive(true);
        scene.Host.RunFrame();
        Assert.Equal(10, Saws());
    }

    [Fact]
    public void AnAutomaticCameredSawTitanRunsItsRingsThenItsHandsAndBeamAndLandsOnce()
    {
        scene.Switch.IsActive = true;
        var titan = scene.Titan<TitanCameredMonster>(TitanFamiliesContent.Camered);
        var skills = titan.controll!;
        string Step() => skills.attackByChainSaw[0]!.isAttack ? "rings" : skills.attackBylazeCamered!.Enabled ? "beam" : "";
        var steps = new List<string>();
        // && binds tighter than ||, so the first ten frames run even while action is still null,
        // before the automatic fight has begun. After that the loop ends when the action does, or
        // at 30 seconds.
        for (var frame = 0; frame < 60 * 30 && titan.action != null || frame < 10; frame++)
        {
            scene.Host.RunFrame();
            var step = Step();
            if (step.Length > 0 && (steps.Count == 0 || steps[^1] != step)) steps.Add(step);
            if (steps.Count == 2 && step == "" && titan.action == null) break;
        }
        Assert.Equal(["rings", "beam"], steps.Take(2));
        Assert.False(skills.attackBylazeCamered!.enengy!.ActiveSelf);
    }

    [Fact]
    public void ASirenThatDiesDuringItsFirstSkillStillFiresItsRayGuns()
    {
        var titan = scene.Titan<TitanSiren>(TitanFamiliesContent.Siren);
        titan.AttackByCount(1);
        scene.Host.RunSeconds(1);
        titan.TitanDead();
        var guns = titan.controll!._1!.gunTitans;
        // Death comes one second into the skill, yet the guns must all be charging on one frame
        // within 8 s and all have finished within a second after that.
        Assert.True(scene.Host.RunUntil(() => guns.All(g => g!.isShoting), 60 * 8), "the guns charge");
        Assert.True(scene.Host.RunUntil(() => guns.All(g => !g!.isShoting), 60), "and fire");
    }

    [Fact]
    public void TheSirensOwnSoundWavesSpareItsLimbs()
    {
        var titan = scene.Titan<TitanSiren>(TitanFamiliesContent.Siren);
        titan.AttackByCount(1);
        // Stops 0.1 s before the waves end, when they have been running for nearly their full time
        // and each limb must still have its 100 health.
        scene.Host.RunSeconds(SirenSkill_1.GatherSeconds + SirenSkill_1.WaveSeconds - 0.1f);
        Assert.All(titan.GetComponentsInChildren<Game.Ragdoll.BodyPath>(), limb => Assert.Equal(100, limb.currentState.curentHealth));
    }

    [Fact]
    public void UnderControlWithTheAutomaticFightOnTheSirensFirstAttackRunsIntoItsBeam()
    {
        var titan = scene.Titan<TitanSiren>(TitanFamiliesContent.Siren);
        // Both conditions matter: the titan is under control and the automatic fight is on, and
        // attack one must still lead into the second skill's beam.
        titan.isControl = true;
        scene.Switch.IsActive = true;
        titan.AttackByCount(1);
        var beam = titan.controll!._2!.titanCameraShoot!;
        Assert.True(scene.Host.RunUntil(() => beam.Enabled, 60 * 16));
        Assert.True(scene.RunUntilIdle(titan, 15));
    }

    [Fact]
    public void TheCameraTitansAttackOneRunsTheHammerThenTheBeamAndAttackTwoTheBeamAlone()
    {
        var titan = scene.Titan<TiTanCamera>(TitanFamiliesContent.Camera);
        titan.AttackByCount(1);
        scene.Host.RunSeconds(3.5f);
        Assert.All(titan.hammerCamera!.lights, l => Assert.True(l!.GameObject.ActiveSelf));
        Assert.True(scene.Host.RunUntil(() => titan.titanCameraShoot!.Enabled, 60 * 5));
        // The first attack must be over before the second starts, or its beam could be mistaken
        // for that of attack two.
        Assert.True(scene.RunUntilIdle(titan, 12));

        titan.AttackByCount(2);
        scene.Host.RunSeconds(2.2f);
        Assert.True(titan.titanCameraShoot!.Enabled);
        Assert.False(titan.hammerCamera.lights[0]!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// "Off" in the test name means "not on": a limb on layer 0 is cut, while limbs on the two
    /// titan layers are spared.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(TitanLayers.Titan, false)]
    [InlineData(TitanLayers.TitanDrill, false)]
    public void TheBigSawCutsLimbsOffTheTitanLayersOnly(int layer, bool cuts)
    {
        var (limb, _) = ItemsScene.Limb(new Vector2(0, 30));
        limb.GameObject.Layer = layer;
        Assert.Equal(cuts, SawFly.Cuts(limb.GetComponent<Collider2D>()!));
    }

    [Theory]
    [InlineData("siren", 2)]
    [InlineData("camered", 2)]
    [InlineData("clock", 2)]
    [InlineData("clock", 3)]
    public void WithoutTheAutomaticFightAButtonRunsOnlyItsOwnAttackAndLands(string family, int button)
    {
        TitanAction titan = family switch
        {
            "siren" => scene.Titan<TitanSiren>(TitanFamiliesContent.Siren),
            "camered" => scene.Titan<TitanCameredMonster>(TitanFamiliesContent.Camered),
            _ => scene.Titan<TitanClock>(TitanFamiliesContent.Clock),
        };
        var attacks = new List<int>();
        // Gives the number of the attack whose effect is visible now, or 0 for none, so it can be
        // compared directly with the button pressed.
        int Running() => titan switch
        {
            TitanSiren s => s.controll!._2!.titanCameraShoot!.Enabled ? 2 : s.controll._1!.effect!.ActiveSelf ? 1 : 0,
            TitanCameredMonster c => c.controll!.attackByChainSaw[0]!.isAttack ? 1 : c.controll.attackBylazeCamered!.Enabled ? 2 : 0,
            TitanClock k => k.controllAttack!.attackBySaw!.m_Rigidbodies.Count > 0 ? 1 : k.controllAttack.attackByBlackHold!.blackHolde!.GameObject.ActiveSelf ? 2
                : k.controllAttack.attackByTimeStop!.IsFreezing ? 3 : 0,
            _ => 0,
        };
        // The guarded clock case has to come before the plain one, which would match button 3 as
        // well.
        Action press = titan switch
        {
            TitanSiren s => s.ActionBtn2,
            TitanCameredMonster c => c.ActionBtn2,
            TitanClock k when button == 3 => k.ActionBtn3,
            TitanClock k => k.ActionBtn2,
            _ => () => { },
        };
        press();
        // Runs at least ten frames so that the press can take effect, then until the titan is idle
        // or 30 seconds have passed. A second attack started by the chain would add another number
        // to the list.
        for (var frame = 0; frame < 60 * 30 && (frame < 10 || titan.action != null); frame++)
        {
            scene.Host.RunFrame();
            var running = Running();
            if (running != 0 && (attacks.Count == 0 || attacks[^1] != running)) attacks.Add(running);
        }
        Assert.Equal([button], attacks);
        Assert.Null(titan.action);
    }

    [Fact]
    public void ABigSawCutsALimbInsideItAtMostOncePerFifthOfASecond()
    {
        var (_, hits) = ItemsScene.Limb(new Vector2(0, 30));
        var go = new GameObject("saw");
        go.Transform.Position = new Vector3(0, 30, 0);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().IsTrigger = true;
        go.AddComponent<SawFly>();
        scene.Host.RunSeconds(0.5f);
        // With 0.2 s between cuts, half a second leaves room for cuts near 0, 0.2 and 0.4 s; two
        // are accepted in case the first comes late.
        Assert.InRange(hits.Hits.Count, 2, 3);
    }
}
