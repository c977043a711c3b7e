/*
 * Times the sword attack frame by frame, checks whom its charges fall on, and follows the hand
 * guns from launch to shot. Effects under count are swapped for probes: inert marked objects that
 * can be found by name after the code under test has copied them. Real shots are counted through
 * BulletPlast instead. The constructor adds the scene's pools before any robot is made.
 */
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Titans;

/// <summary>The car robot's sword (its timeline, the scene's lights, whom its charges hit) and its hand guns.</summary>
public sealed class CarRobotSwordTests : IDisposable
{
    private readonly TitanScene scene = new();

    public CarRobotSwordTests() => scene.AddPools();

    public void Dispose() => scene.Dispose();

    /// <summary>An inert stand-in for a template, found again by its mark.</summary>
    private static GameObject Probe(string name) => Runtime.Current.Templates.BuildPrototype(() =>
    {
        var probe = new GameObject(name);
        probe.AddComponent<ProbeMark>();
        probe.SetActive(false);
        return probe;
    });

    private sealed class ProbeMark : Component;

    /// <summary>
    /// Probes are built switched off, so the search has to include inactive objects.
    /// </summary>
    private static List<Transform> Probes(string name) =>
        [.. EngineObject.FindObjectsByType<ProbeMark>(includeInactive: true).Where(p => p.GameObject.Name == name).Select(p => p.Transform)];

    private static int Count(string name) => Probes(name).Count;

    /// <summary>Ray balls fired (the charge images carry no blast).</summary>
    private static int Shots => EngineObject.FindObjectsByType<BulletPlast>().Count;

    [Fact]
    public void TheSwordStrikesEightTimesFrom9To10Point4SecondsWhileTheScenesLightsShowFrom2To10Point8()
    {
        var robot = scene.Titan<TitanOptimus>(CarRobotContent.TitanName, 0);
        var hold = robot.controlling!.attackBySword!.sword!.GameObject.GetComponent<SwordHoldAttack>()!;
        // From here a strike leaves a probe in place of its effect, which makes strikes countable.
        hold.attackSword!.swordAttackEffect = Probe("strike probe");
        var lights = EnvirmentOptimus.instance!.envirment[0]!;
        var strikes = new List<float>();
        var lit = new List<float>();
        var brightest = 0f;
        robot.controlling.AttackBySword();
        for (var frame = 1; frame <= 60 * 12; frame++)
        {
            scene.Host.RunFrame();
            var t = frame / 60f;
            // Adding to strikes is what ends this loop. If two probes appeared in one frame, the
            // time would be entered twice, so no strike is lost.
            for (var n = Count("strike probe"); n > strikes.Count;) strikes.Add(t);
            if (lights.ActiveSelf) lit.Add(t);
            brightest = MathF.Max(brightest, hold.glow!.brightness);
        }
        // Eight strikes 0.2 s apart from 9.0 s, so the last falls at 9.0 + 7 x 0.2 = 10.4 s.
        float[] expected = [9.0f, 9.2f, 9.4f, 9.6f, 9.8f, 10.0f, 10.2f, 10.4f];
        Assert.Equal(expected.Length, strikes.Count);
        for (var i = 0; i < expected.Length; i++) Assert.InRange(strikes[i], expected[i] - 0.05f, expected[i] + 0.05f);
        Assert.InRange(lit[0], 2f, 2.05f);
        Assert.InRange(lit[^1], 10.75f, 10.85f);
        Assert.Equal(SwordHoldAttack.MaxGlow, brightest, 2);
        // The run lasts 12 s, beyond the end of the attack, so the glow must have faded back to
        // nothing.
        Assert.Equal(0, hold.glow!.brightness);
    }

    [Fact]
    public void AStrikesChargesFallOnLivingRagdollsOtherFamiliesAndPlonksButNeverOnACarRobot()
    {
        var ragdoll = scene.Ragdoll(-6);
        var dead = scene.Ragdoll(-12);
        dead.isAlive = false;
        var other = scene.StandInTitan<TitanGunman>(6, TitanGunman.FamilyTag);
        var secondRobot = scene.StandInTitan<TitanOptimus>(12, TitanOptimus.FamilyTag);
        var plonk = scene.Plonk(3);
        var robot = scene.Titan<TitanOptimus>(CarRobotContent.TitanName, 0);
        var hold = robot.controlling!.attackBySword!.sword!.GameObject.GetComponent<SwordHoldAttack>()!;

        // Three of the five candidates count: the living ragdoll, the gunman and the plonk. The
        // dead ragdoll and the second robot get nothing.
        Assert.Equal(3, hold.DropCharges());
        // Keyed by exact position. No frame runs between the drop and this read, so a charge still
        // lies precisely on the body it was meant for, and the targets stand apart so that no key
        // repeats.
        var charges = EngineObject.FindObjectsByType<Grenade>().ToDictionary(g => g.Transform.Position.ToVector2(), g => g.damage);
        Assert.Equal(700, charges[TitanTargets.AimBody(ragdoll)!.Position]);
        Assert.Equal(15000, charges[other.startPosition!.Position]);
        Assert.Equal(1000, charges[plonk.startPosition!.Position]);
        Assert.DoesNotContain(secondRobot.startPosition!.Position, charges.Keys);
    }

    [Fact]
    public void TheSecondFlyingGunStartsTenToTheRightOfTheFirstHand()
    {
        var owner = new GameObject("guns");
        var guns = owner.AddComponent<AttackByGunOptimus>();
        guns.GunHand = Probe("flying gun");
        guns.posTarget = Hand(new Vector2(-2, 5));
        guns.posTarget2 = Hand(new Vector2(3, 7));
        scene.Host.RunFrame();
        guns.SetGunInHand();
        scene.Host.RunFrame();
        // The first gun starts ten to the left of the first hand: -2 - 10 = -12.
        Assert.Equal(new Vector2(-12, 5), Flying().Single().Position.ToVector2());
        scene.Host.RunSeconds(AttackByGunOptimus.SecondGunDelay);
        // The second also starts from the first hand, ten to its right: -2 + 10 = 8 at height 5.
        // Measured from the second hand it would be at height 7.
        Assert.Equal(new Vector2(8, 5), Flying().Last().Position.ToVector2());
    }

    private static List<Transform> Flying() => Probes("flying gun");

    private static Rigidbody2D Hand(Vector2 at)
    {
        var hand = new GameObject("hand");
        hand.Transform.Position = at.ToVector3();
        var body = hand.AddComponent<Rigidbody2D>();
        // Without gravity the hand stays where it was put during the wait for the second gun.
        body.GravityScale = 0;
        return body;
    }

    [Fact]
    public void EachGunAttackDocksBothGunsAndEachHandGunFiresOneChargedShot()
    {
        var robot = scene.Titan<TitanOptimus>(CarRobotContent.TitanName, 0);
        var hands = robot.controlling!.attackByGunOptimus!;
        // The second run shows that docking leaves the guns ready to be used again.
        for (var run = 1; run <= 2; run++)
        {
            var shots = 0;
            robot.AttackByCount(2);
            for (var frame = 0; frame < 60 * (TitanOptimus.StepPause + TitanOptimus.GunSeconds + 0.5f); frame++)
            {
                var before = Shots;
                scene.Host.RunFrame();
                // Only rises are added, because balls that vanish lower the count. A course of 0,
                // 1, 0, 1 gives 1 + 0 + 1 = 2 shots.
                shots += Math.Max(0, Shots - before);
            }
            Assert.Equal(2, shots);
            Assert.False(AttackByGunOptimus.HandGun(hands.posTarget)!.ActiveSelf);
            Assert.Empty(EngineObject.FindObjectsByType<GunOptimus>());
        }
    }
}
