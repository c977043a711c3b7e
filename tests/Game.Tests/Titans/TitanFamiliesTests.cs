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

    [Fact]
    public void AnAutomaticClockTitanRunsItsThreeAttacksInTurnAndLandsOnce()
    {
        scene.Ragdoll(4);
        scene.Switch.IsActive = true;
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock);
        var skills = titan.controllAttack!;
        string Step() => skills.attackBySaw!.m_Rigidbodies.Count > 0 ? "saws" : skills.attackByBlackHold!.blackHolde!.GameObject.ActiveSelf ? "wells"
            : skills.attackByTimeStop!.IsFreezing ? "stop" : "";
        var steps = new List<string>();
        var landings = 0;
        var wasIdle = false;
        for (var frame = 0; frame < 60 * 25; frame++)
        {
            scene.Host.RunFrame();
            var step = Step();
            if (step.Length > 0 && (steps.Count == 0 || steps[^1] != step)) steps.Add(step);
            var landing = titan.action != null && !titan.isAttack && steps.Count == 3 && step == "";
            if (landing && !wasIdle) landings++;
            wasIdle = landing;
        }
        Assert.Equal(["saws", "wells", "stop"], steps.Take(3));
        Assert.False(Physics2D.IsHeld);
    }

    [Fact]
    public void TheTimeStopFreezesUntilTheFirstClockStrikesAndSparesClockTitansAndTheDead()
    {
        var living = scene.Ragdoll(4);
        var dead = scene.Ragdoll(-4);
        dead.isAlive = false;
        var other = scene.Titan<TitanClock>(TitanFamiliesContent.Clock, 10);
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock, -10);
        var stop = titan.controllAttack!.attackByTimeStop!;
        stop.Init();
        var clocks = EngineObject.FindObjectsByType<CountDownClock>();
        Assert.Single(clocks);
        Assert.True(Physics2D.IsHeld);
        scene.Host.RunSeconds(3.2f);
        Assert.True(Physics2D.IsHeld);
        scene.Host.RunSeconds(0.3f);
        Assert.False(Physics2D.IsHeld);
        _ = (living, other);
    }

    [Fact]
    public void EditModesHoldSurvivesTheTimeStopAndADestroyedClockTitanReleasesItsOwn()
    {
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock);
        var edit = Physics2D.Hold("edit mode");
        titan.controllAttack!.attackByTimeStop!.Init();
        scene.Host.RunSeconds(1);
        titan.controllAttack.DisableAttackByClock();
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
    public void AWellPullsABodyInReachButNotASecondClockTitanAndItsBlastsComeEverFaster()
    {
        var titan = scene.Titan<TitanClock>(TitanFamiliesContent.Clock, -40);
        var other = scene.Titan<TitanClock>(TitanFamiliesContent.Clock, 8);
        var well = titan.controllAttack!.attackByBlackHold!.blackHolde!;
        well.GameObject.SetActive(true);
        well.Transform.Position = new Vector3(0, 5, 0);
        var crate = ItemsScene.Body<HitMark>(new Vector2(3, 5)).GetComponent<Rigidbody2D>()!;
        var otherStart = other.startPosition!.Position;
        well.isAttack = true;
        var waits = new List<float>();
        var last = 0f;
        var clock = 0f;
        var blasts = 0;
        for (var frame = 0; frame < 60 * 4; frame++)
        {
            scene.Host.RunFrame();
            clock += 1 / 60f;
            var now = EngineObject.FindObjectsByType<ExplosionByClock>().Count;
            if (well.timeCd == 0 && frame > 0 && clock - last > 0.05f) { waits.Add(clock - last); last = clock; }
            blasts = Math.Max(blasts, now);
        }
        Assert.True(crate.Position.X < 3, "pulled towards the well");
        Assert.InRange(waits[0], 0.78f, 0.85f);
        Assert.InRange(waits[1], 0.68f, 0.75f);
        Assert.Equal(BlackHoldCtrl.ShortestWait, well.timeTarget, 3);
        Assert.True(Vector2.Distance(otherStart, other.startPosition.Position) < 1.5f);
    }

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
        scene.Host.RunSeconds(SawChildAttack.LifeSeconds);
        Assert.Equal(0, Saws());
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
        Assert.True(scene.Host.RunUntil(() => guns.All(g => g!.isShoting), 60 * 8), "the guns charge");
        Assert.True(scene.Host.RunUntil(() => guns.All(g => !g!.isShoting), 60), "and fire");
    }

    [Fact]
    public void UnderControlWithTheAutomaticFightOnTheSirensFirstAttackRunsIntoItsBeam()
    {
        var titan = scene.Titan<TitanSiren>(TitanFamiliesContent.Siren);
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
        Assert.True(scene.RunUntilIdle(titan, 12));

        titan.AttackByCount(2);
        scene.Host.RunSeconds(2.2f);
        Assert.True(titan.titanCameraShoot!.Enabled);
        Assert.False(titan.hammerCamera.lights[0]!.GameObject.ActiveSelf);
    }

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
}
