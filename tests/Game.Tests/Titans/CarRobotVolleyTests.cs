/*
 * Fires missile volleys from a launcher object built for the purpose and counts the missiles by
 * their target. Member builds the volley and its launchers, Init starts it, RunWholeVolley carries
 * it to its end, and Targets reads what was fired. The missiles are inactive, so they neither fly
 * off nor explode and stay under their launcher as a record of the volley. Ragdolls, titans and
 * plonks are placed before Init, except where a test is about a late arrival.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>
/// The homing-missile volleys of the car robot, its car and the spaceship: salvos, missiles per salvo, the blocking
/// tag, the snapshot of titans and the cap on volleys running at once. Missiles are inert probes made under their
/// launchers, so each salvo can be read off the launchers' children.
/// </summary>
public sealed class CarRobotVolleyTests : IDisposable
{
    private readonly TitanScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>A volley member on an object of its own with its single launcher and, for the robot's, two fanned-out launchers.</summary>
    private (HomingVolley Volley, Transform[] Launchers) Member(string member)
    {
        var go = new GameObject(member);
        go.Transform.Position = new Vector3(0, 8, 0);
        HomingVolley volley = member switch
        {
            nameof(AttackByGunOptimus) => go.AddComponent<AttackByGunOptimus>(),
            nameof(CarAttackByMissle) => go.AddComponent<CarAttackByMissle>(),
            _ => go.AddComponent<SpaceShipAtack>(),
        };
        volley.missile = Runtime.Current.Templates.BuildPrototype(() =>
        {
            var probe = new GameObject("probe missile");
            probe.AddComponent<HomingMissile>();
            probe.SetActive(false);
            return probe;
        });
        volley.pos = Launcher(go, "pos");
        var launchers = new[] { volley.pos };
        if (volley is AttackByGunOptimus robot)
        {
            robot.posSpawns = [Launcher(go, "left"), Launcher(go, "right")];
            // Ragdoll and titan missiles come from the two fanned-out launchers and plonk missiles
            // from pos, so the three together hold the robot's whole volley.
            launchers = [robot.posSpawns[0]!, robot.posSpawns[1]!, volley.pos];
        }
        scene.Host.RunFrame();
        return (volley, launchers);
    }

    private static Transform Launcher(GameObject owner, string name) => new GameObject(name, owner.Transform).Transform;

    private static List<Transform> Targets(IEnumerable<Transform> launchers) =>
        [.. launchers.SelectMany(l => l.Children).Select(m => m.GameObject.GetComponent<HomingMissile>()!.target!)];

    /// <summary>Runs the volley to its end, checking that it lasts its salvos' time and no longer.</summary>
    private void RunWholeVolley(HomingVolley volley, int salvos)
    {
        scene.Host.RunSeconds(salvos * HomingVolley.SalvoInterval - 0.1f);
        Assert.Equal(1, volley.RunningVolleys);
        scene.Host.RunSeconds(0.2f);
        Assert.Equal(0, volley.RunningVolleys);
    }

    [Theory]
    [InlineData(nameof(AttackByGunOptimus), 10, 2)]
    [InlineData(nameof(CarAttackByMissle), 30, 1)]
    [InlineData(nameof(SpaceShipAtack), 20, 1)]
    public void EachSalvoFiresPerLauncherAtRagdollsAndTitansAndOnceUnderPosAtEveryPlonk(string member, int salvos, int launchersPerKind)
    {
        var ragdoll = scene.Ragdoll(3);
        var plonk = scene.Plonk(-3);
        var other = scene.StandInTitan<TitanGunman>(6, TitanGunman.FamilyTag);
        var self = scene.StandInTitan<TitanOptimus>(0, TitanOptimus.FamilyTag);
        var (volley, launchers) = Member(member);

        volley.Init();
        // The list of titans is filled by Init and leaves out the car robot's own family.
        Assert.DoesNotContain(self, volley.actionList);
        RunWholeVolley(volley, salvos);

        var targets = Targets(launchers);
        Assert.Equal(salvos * launchersPerKind, targets.Count(t => t == TitanTargets.AimBody(ragdoll)!.Transform));
        Assert.Equal(salvos * launchersPerKind, targets.Count(t => t == other.startPosition!.Transform));
        // Counted under pos alone, since a plonk gets one missile a salvo there however many
        // launchers the member has.
        Assert.Equal(salvos, volley.pos!.Children.Count(m => m.GameObject.GetComponent<HomingMissile>()!.target == plonk.startPosition!.Transform));
        Assert.DoesNotContain(self.startPosition!.Transform, targets);
    }

    [Fact]
    public void TheSpaceshipsSalvoIsBlockedWhenItsFirstDrawIsAWingedGunRobotButLaterDrawsMayAimAtOne()
    {
        var winged = scene.StandInTitan<TitanGunman>(4, GunDamMonster.FamilyTag);
        var (alone, aloneLaunchers) = Member(nameof(SpaceShipAtack));
        alone.Init();
        RunWholeVolley(alone, 20);
        // With the winged robot as the sole titan, the first draw falls on it every time and
        // blocks all twenty salvos.
        Assert.Empty(Targets(aloneLaunchers));

        var other = scene.StandInTitan<TitanGunman>(-4);
        var (volley, launchers) = Member(nameof(SpaceShipAtack));
        volley.Init();
        RunWholeVolley(volley, 20);
        var targets = Targets(launchers);
        Assert.Contains(other.startPosition!.Transform, targets);
        // A salvo opened by a first draw on the other titan may still pick the winged one for its
        // missile, so both turn up as targets.
        Assert.Contains(winged.startPosition!.Transform, targets);
        // Twenty salvos of one missile would give 20; a blocked salvo leaves a gap in that number.
        Assert.True(targets.Count < 20, "salvos whose first draw fell on the winged gun robot fired nothing");
    }

    [Fact]
    public void WithEmptyListsAVolleyFiresNothingAndStillRunsItsFullTime()
    {
        var (volley, launchers) = Member(nameof(AttackByGunOptimus));
        volley.Init();
        // The length depends on the number of salvos and not on whether there is anything to shoot
        // at.
        RunWholeVolley(volley, 10);
        Assert.Empty(Targets(launchers));
    }

    [Fact]
    public void ARobotWithoutLaunchersStillFiresItsPlonkMissilesUnderPos()
    {
        scene.Ragdoll(3);
        var plonk = scene.Plonk(-3);
        var (volley, _) = Member(nameof(AttackByGunOptimus));
        ((AttackByGunOptimus)volley).posSpawns = [];
        // Starts with no fanned-out launchers, so the ragdoll in the scene draws no missile, while
        // the plonk still gets one a salvo from pos.
        volley.Init();
        RunWholeVolley(volley, 10);
        Assert.Equal(10, volley.pos!.ChildCount);
        Assert.All(Targets([volley.pos]), t => Assert.Equal(plonk.startPosition!.Transform, t));
    }

    [Fact]
    public void ATitanSpawnedDuringAVolleyIsNeverItsTarget()
    {
        var early = scene.StandInTitan<TitanGunman>(-5);
        var (volley, launchers) = Member(nameof(CarAttackByMissle));
        volley.Init();
        scene.Host.RunSeconds(2);
        var late = scene.StandInTitan<TitanGunman>(5);
        // Two seconds have used up 4 of the 30 salvos, so 26 remain.
        RunWholeVolley(volley, 30 - 4);
        var targets = Targets(launchers);
        // All thirty salvos went to the early titan, including those fired after the late one had
        // arrived: targets come from the list made at Init.
        Assert.Equal(30, targets.Count(t => t == early.startPosition!.Transform));
        Assert.DoesNotContain(late.startPosition!.Transform, targets);
    }

    [Fact]
    public void AtMostTwoVolleysRunAtOnce()
    {
        var (volley, _) = Member(nameof(CarAttackByMissle));
        volley.Init();
        volley.Init();
        volley.Init();
        // The third Init is ignored and not queued, as the count of 0 after both volleys end
        // confirms.
        Assert.Equal(2, volley.RunningVolleys);
        // A car volley lasts 30 x 0.5 = 15 s, so after 16 s both are over.
        scene.Host.RunSeconds(16);
        Assert.Equal(0, volley.RunningVolleys);
        // The cap applies to volleys running now and not to the number ever started, so a new one
        // is accepted again.
        volley.Init();
        Assert.Equal(1, volley.RunningVolleys);
    }
}
