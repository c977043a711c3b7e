/*
 * Exercises the attacking figures by spawning one from its template, placing a ragdoll relative to
 * its reach point, stepping the simulation and reading what the figure did. A figure counts as
 * striking while its controller's attack enumerator is set, so the tests compare that field with
 * null or hold on to its reference. Waiting times are built from the controllers' own constants,
 * with small margins, so a changed delay moves the test with it. The swinging parts are judged by
 * sampling their angle or height frame by frame, since an end state alone would not show the
 * motion.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Game.Items;
using Game.Ragdoll;
using Game.Titans;

namespace Game.Tests.Items;

/// <summary>The hammer, the weightlifter and the three watching figures on the machines' small scene, with real ragdolls.</summary>
public sealed class AttackerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a theory row starts with its
    /// own scene and meets no figures or ragdolls from another row.
    /// </summary>
    private readonly MachinesScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>The busy flag of a watching figure.</summary>
    private static IEnumerator? Strike(GameObject figure) =>
        figure.GetComponent<LumberjackCtrl>()?.attack ?? figure.GetComponent<PirateCtrl>()?.attack ?? figure.GetComponent<RenektonCtrl>()?.attack;

    /// <summary>
    /// Targets are placed relative to this child's world position, so the tests hold wherever the
    /// template puts it; a template without a "point" child fails here.
    /// </summary>
    private static Vector2 Reach(GameObject figure) => figure.Transform.Find("point")!.Position.ToVector2();

    [Theory]
    [InlineData(MachinesContent.Lumberjack)]
    [InlineData(MachinesContent.Pirate)]
    [InlineData(MachinesContent.Slasher)]
    public void ADeadRagdollInReachDrawsNoStrikeButALivingOneBehindItDoes(string template)
    {
        var figure = scene.Spawn(template);
        var reach = Reach(figure);
        var dead = MachinesScene.Ragdoll(reach.X);
        dead.Dead();
        scene.Host.RunSeconds(0.5f);
        Assert.Null(Strike(figure));

        // The sign pushes the living ragdoll 0.4 further out on the figure's own side: a reach at
        // x = -1.5 puts it at -1.9, behind the dead one.
        MachinesScene.Ragdoll(reach.X + 0.4f * MathF.Sign(reach.X));
        scene.Host.RunFrames(2);

        Assert.NotNull(Strike(figure));
    }

    [Theory]
    [InlineData(MachinesContent.Lumberjack)]
    [InlineData(MachinesContent.Slasher)]
    public void ATitansLimbInReachIsPassedOver(string template)
    {
        var figure = scene.Spawn(template);
        var titan = new GameObject("titan");
        // The limb hangs under an object carrying TitanAction, so it is its parentage, not its
        // place at the reach point, that must keep the figure idle.
        titan.AddComponent<TitanAction>();
        ItemsScene.Limb(Reach(figure), titan.Transform);

        scene.Host.RunSeconds(0.5f);

        Assert.Null(Strike(figure));
    }

    [Fact]
    public void TheLumberjacksAxeHurtsARagdollThatComesClose()
    {
        var jack = scene.Spawn(MachinesContent.Lumberjack);
        var ragdoll = MachinesScene.Ragdoll(Reach(jack).X + 0.2f);

        scene.Host.RunSeconds(LumberjackCtrl.ChopSeconds);

        Assert.Contains(ragdoll.GetComponentsInChildren<BodyPath>(), limb => limb.currentState is not BodyFullPathState);
    }

    [Fact]
    public void ThePiratesThreeKnivesStrikeTogetherASecondAfterATargetAndComeBackASecondLater()
    {
        var pirate = scene.Spawn(MachinesContent.Pirate).GetComponent<PirateCtrl>()!;
        Assert.Equal(3, pirate.animator.Length);
        MachinesScene.Ragdoll(Reach(pirate.GameObject).X);
        scene.Host.RunFrames(2);
        // Two frames in, the target has been noticed but the delay is still running, so the
        // knives' animators must not have been switched on yet.
        Assert.All(pirate.animator, knife => Assert.False(knife.Enabled));

        scene.Host.RunSeconds(PirateCtrl.StrikeDelay);
        Assert.Equal(["Knife1", "Knife2", "Knife3"], pirate.animator.Select(a => a.CurrentStateName));
        Assert.All(pirate.animator, knife => Assert.True(knife.Enabled));

        scene.Host.RunSeconds(PirateCtrl.BackDelay);
        Assert.Equal(["Back1", "Back2", "Back3"], pirate.animator.Select(a => a.CurrentStateName));
    }

    [Fact]
    public void TheSlashersBladeTurnsToFiftyDegreesHoldsTwoSecondsAndTurnsBack()
    {
        var slasher = scene.Spawn(MachinesContent.Slasher).GetComponent<RenektonCtrl>()!;
        var blade = slasher.slasherRb!;
        // Contacts do not turn a kinematic body, so the angles measured below come from the
        // controller and not from the ragdoll being hit.
        Assert.True(blade.IsKinematic);
        Assert.Equal(0, blade.Rotation, 1);
        MachinesScene.Ragdoll(Reach(slasher.GameObject).X);

        Assert.True(scene.Host.RunUntil(() => blade.Rotation >= 49.9f, maxFrames: 60));
        // Stops a tenth of a second before the hold ends, when the blade must still stand at 50.
        // The next wait covers that tenth, the turn back and a tenth of margin.
        scene.Host.RunSeconds(RenektonCtrl.HoldSeconds - 0.1f);
        Assert.Equal(50, blade.Rotation, 1);
        scene.Host.RunSeconds(0.1f + RenektonCtrl.BackSeconds + 0.1f);
        Assert.Equal(0, blade.Rotation, 1);
    }

    [Theory]
    [InlineData(MachinesContent.Lumberjack, "axe")]
    [InlineData(MachinesContent.Hammer, "mallet")]
    public void APartSwungByAFigureDroppedFromAboveStaysInItsHands(string template, string part)
    {
        var figure = scene.Spawn(template, y: 2);
        var swung = figure.Transform.Find(part)!;
        var held = swung.LocalPosition;
        // The hammer strikes when clicked, while the other figure needs a target within reach
        // before it swings.
        if (figure.TryGetComponent<HammerCtrl>(out var hammer)) hammer.OnClickAttack();
        else MachinesScene.Ragdoll(Reach(figure).X + 0.2f);
        var widest = 0f;
        for (var frame = 0; frame < 150; frame++)
        {
            scene.Host.RunFrame();
            // DeltaAngle brings the angle into the range around zero, so a part at 350° counts as
            // 10° of swing and not as 350.
            widest = MathF.Max(widest, MathF.Abs(Mathf.DeltaAngle(0, swung.LocalEulerAngles.Z)));
        }

        Assert.True(figure.Transform.Position.Y < 0.5f, "the figure landed");
        Assert.True(widest > 30, $"the {part} swung ({widest}°)");
        // The part may turn but not shift: its local position has to end within 0.02 of where it
        // began, although the figure fell and swung meanwhile.
        Assert.Equal(held.X, swung.LocalPosition.X, 0.02f);
        Assert.Equal(held.Y, swung.LocalPosition.Y, 0.02f);
    }

    [Fact]
    public void ATapDuringAHammerStrikeChangesNothing()
    {
        var hammer = scene.Spawn(MachinesContent.Hammer).GetComponent<HammerCtrl>()!;
        var animator = hammer.GetComponent<Animator>()!;
        hammer.OnClickAttack();
        var strike = hammer.attack;
        scene.Host.RunSeconds(1);

        hammer.OnClickAttack();
        // Comparing references shows that the second tap neither restarted nor replaced the
        // running strike; a null check would miss a restart.
        Assert.Same(strike, hammer.attack);
        Assert.Equal(HammerCtrl.HammerAttack, animator.CurrentStateName);

        // One second of the strike has already passed, so only the rest is waited for, plus a
        // margin that carries into the resolve phase.
        scene.Host.RunSeconds(HammerCtrl.StrikeSeconds - 1 + 0.1f);
        Assert.Equal(HammerCtrl.HammerResolve, animator.CurrentStateName);
        scene.Host.RunSeconds(HammerCtrl.ResolveSeconds);
        Assert.Null(hammer.attack);
    }

    [Fact]
    public void TheWeightliftersBarRisesAndFallsEveryThreeSeconds()
    {
        var lifter = scene.Spawn(MachinesContent.Weightlifter);
        var bar = lifter.Transform.Find("bar")!.GameObject.GetComponent<Rigidbody2D>()!;
        var rest = bar.Position.Y;
        var highs = 0;
        var wasUp = false;
        // Runs for three lift periods at 60 frames a second.
        for (var frame = 0; frame < 60 * 3 * LiftingBar.LiftSeconds; frame++)
        {
            scene.Host.RunFrame();
            var up = bar.Position.Y > rest + 1;
            // Counts only the frame on which the bar passes one unit above its rest, so a lift
            // that stays high for many frames still adds one.
            if (up && !wasUp) highs++;
            wasUp = up;
        }
        Assert.Equal(3, highs);
    }
}
