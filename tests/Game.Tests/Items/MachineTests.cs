/*
 * Exercises the tap-operated machines, the jet engine and the impact event by running a small
 * simulated scene frame by frame. Each test spawns a template into the scene, switches it on
 * through its MachineControl or sets its physics state, and then advances the host by seconds, by
 * frames or until a condition holds. Times are sampled shortly before and after the expected
 * change of phase, so the run lengths within a test add up and depend on one another. The guide
 * tests also read and write PlayerPrefs, and one opens two scenes in turn on the same data folder.
 */
using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Tests.Items;

/// <summary>The machines switched on by a tap, the jet engine and the collision helpers, on the machines' small scene.</summary>
public sealed class MachineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the clock, physics settings
    /// and spawned machines start afresh, and Dispose ends the scene after each case.
    /// </summary>
    private readonly MachinesScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Calls the control's click handler directly, without a touch passing through the input
    /// system. The machine must carry a MachineControl, or the call throws.
    /// </summary>
    private static void SwitchOn(GameObject machine) => machine.GetComponent<MachineControl>()!.OnClick(Vector2.Zero);

    [Fact]
    public void TheGuillotinesBladeDropsStaysDownThreeSecondsAndRisesInTwo()
    {
        var guillotine = scene.Spawn(MachinesContent.Guillotine).GetComponent<GuillotineMachineController>()!;
        var blade = guillotine.slasherRb!;
        var (top, bottom) = (guillotine.idlePos!.Position.Y, guillotine.endPos!.Position.Y);
        Assert.True(blade.IsKinematic);

        SwitchOn(guillotine.GameObject);
        Assert.True(scene.Host.RunUntil(() => MathF.Abs(blade.Position.Y - bottom) < 0.01f, maxFrames: 60), $"blade at {blade.Position} top {top} bottom {bottom} t {guillotine.slash}");
        // Stops 0.1 s short of the hold, where the blade must still be at the bottom. The next run
        // adds that 0.1 s before it counts half the rise.
        scene.Host.RunSeconds(GuillotineMachineController.HoldSeconds - 0.1f);
        Assert.Equal(bottom, blade.Position.Y, 2);

        scene.Host.RunSeconds(0.1f + GuillotineMachineController.RiseSeconds * 0.5f);
        // Halfway through the rise the blade should be near the middle. The band from 30 to 70
        // percent of the travel leaves room for easing and for frames lost while waiting for the
        // drop.
        Assert.InRange(blade.Position.Y, bottom + 0.3f * (top - bottom), bottom + 0.7f * (top - bottom));
        Assert.True(scene.Host.RunUntil(() => guillotine.slash == null, maxFrames: 80));
        Assert.Equal(top, blade.Position.Y, 2);
    }

    [Fact]
    public void ASwitchOnClearsTheItemBarSelectionButABusyGuillotineLeavesItAlone()
    {
        var guillotine = scene.Spawn(MachinesContent.Guillotine);
        var press = scene.Spawn(MachinesContent.Press, x: 5);
        var washer = scene.Spawn(MachinesContent.WashingMachine, x: 10);
        foreach (var machine in new[] { guillotine, press, washer })
        {
            scene.SelectAnItem();
            SwitchOn(machine);
            Assert.False(scene.ItemSelected, $"{machine.Name} switched on");
        }
        scene.Host.RunFrame();

        // All three machines are now running. A tap on the busy guillotine must keep the
        // selection, while the busy press and washer still clear it.
        scene.SelectAnItem();
        SwitchOn(guillotine);
        Assert.True(scene.ItemSelected);
        foreach (var busy in new[] { press, washer })
        {
            scene.SelectAnItem();
            SwitchOn(busy);
            Assert.False(scene.ItemSelected, $"busy {busy.Name}");
        }
    }

    [Fact]
    public void ThePressLowersInFourSecondsHoldsThreeAndRisesInTwo()
    {
        var press = scene.Spawn(MachinesContent.Press).GetComponent<PressureMachine>()!;
        var plate = press.rb!;
        var bottom = press.endPos!.Position.Y;

        SwitchOn(press.GameObject);
        scene.Host.RunSeconds(PressureMachine.DownSeconds - 0.2f);
        Assert.True(plate.Position.Y > bottom + 0.01f);
        // Brings the total to lowering plus hold less 0.1 s, so the plate must still rest at the
        // bottom. The last run ends 0.2 s after the whole cycle.
        scene.Host.RunSeconds(0.3f + PressureMachine.HoldSeconds - 0.2f);
        Assert.Equal(bottom, plate.Position.Y, 2);
        Assert.True(press.isActive);
        scene.Host.RunSeconds(0.2f + PressureMachine.UpSeconds + 0.1f);
        Assert.False(press.isActive);
        Assert.Equal(press.startPos!.Position.Y, plate.Position.Y, 2);
    }

    [Theory]
    [InlineData(MachinesContent.Guillotine, GuillotineMachineController.GuideKey)]
    [InlineData(MachinesContent.Press, PressureMachine.GuideKey)]
    [InlineData(MachinesContent.WashingMachine, WashingMachine.GuideKey)]
    public void AMachineShowsItsGuideUntilItsFirstUseAlsoAfterARelaunch(string template, string key)
    {
        // A fresh folder name keeps keys stored by other runs from hiding the guide before the
        // first use.
        var folder = Path.Combine(Path.GetTempPath(), "sandbox-guide-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first scene has to be disposed before the second opens the same folder, so that
            // the second one reads what was stored, as after a relaunch.
            using (var first = new MachinesScene(folder))
            {
                var machine = first.Spawn(template);
                var guide = machine.Transform.Find("guide")!.GameObject;
                Assert.True(guide.ActiveSelf);
                SwitchOn(machine);
                Assert.False(guide.ActiveSelf);
                Assert.Equal(1, PlayerPrefs.GetInt(key));
            }
            // Declared inside the try block, so it is disposed before the finally block deletes
            // its folder.
            using var relaunched = new MachinesScene(folder);
            Assert.False(relaunched.Spawn(template).Transform.Find("guide")!.GameObject.ActiveSelf);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AGuillotineWhoseGuideIsAlreadyHiddenLeavesTheStoredKeyAsItIs()
    {
        // 7 differs from the 1 that a first use stores, so an overwrite would show up in the final
        // check.
        PlayerPrefs.SetInt(GuillotineMachineController.GuideKey, 7);
        var guillotine = scene.Spawn(MachinesContent.Guillotine);

        SwitchOn(guillotine);

        Assert.Equal(7, PlayerPrefs.GetInt(GuillotineMachineController.GuideKey));
    }

    [Fact]
    public void AWashSwirlsForSixtySecondsFromItsFirstStartAndTheDrumLetsGoOnceItsSpinFallsToOneTenth()
    {
        var washer = scene.Spawn(MachinesContent.WashingMachine).GetComponent<WashingMachine>()!;
        SwitchOn(washer.GameObject);
        scene.Host.RunSeconds(WashingMachine.SpinSeconds);
        // With nothing in the drum the angle is still 0 after the spin-up time. It changes once
        // the ball lies inside.
        Assert.Equal(0, washer.angle);

        var ball = ItemsScene.Body<Marker>(washer.rotateCenter!.Position.ToVector2() + new Vector2(0.4f, 0), new Vector2(0.3f, 0.3f));
        ball.GetComponent<Rigidbody2D>()!.GravityScale = 1;
        scene.Host.RunSeconds(1);
        Assert.NotEqual(0, washer.angle);

        scene.Host.RunSeconds(30);
        // A second start about 31 s after the spin-up must not restart the minute. If it did, the
        // wash would outlast the 1800 frames allowed below and end well beyond the 64 s limit.
        SwitchOn(washer.GameObject);
        var ended = scene.Host.RunUntil(() => !washer.isActive, maxFrames: 60 * 30);
        Assert.True(ended);
        Assert.InRange(scene.Host.Runtime.Time.TimeAsDouble, 60, 64);

        var wash = scene.Host.Runtime.Time.TimeAsDouble;
        // Holds the time of the latest frame in which the angle changed. After 480 frames it tells
        // when the drum stopped turning, measured from the end of the wash.
        var lastTurn = wash;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            var before = washer.angle;
            scene.Host.RunFrame();
            if (washer.angle != before) lastTurn = scene.Host.Runtime.Time.TimeAsDouble;
        }
        Assert.InRange(lastTurn - wash, 4.3, 4.7);
        Assert.True(washer.deltaSpeed <= WashingMachine.SwirlLevel);
    }

    /// <summary>
    /// Half the push at half the frame rate gives the same product: push / 2 × 1/30 equals push ×
    /// 1/60. Both cases must therefore cover the same distance.
    /// </summary>
    [Theory]
    [InlineData(60, MachineTemplates.JetPush)]
    [InlineData(30, MachineTemplates.JetPush / 2)]
    public void AJetEngineAtFullThrustFliesBackwardsAtItsPushTimesTheFrameTime(int framesPerSecond, float push)
    {
        scene.Host.Runtime.Time.TargetFrameRate = framesPerSecond;
        scene.Host.Runtime.Physics.Gravity = Vector2.Zero;
        var engine = scene.Spawn(MachinesContent.JetEngine, x: 0, y: 5).GetComponent<JetEngine>()!;
        engine.pushForce = push;
        scene.Host.RunSeconds(JetEngine.RampSeconds / 2);
        Assert.InRange(engine.scale, 0.45f, 0.55f);
        // Completes the ramp with 0.1 s to spare, so the distance below is measured at full
        // thrust.
        scene.Host.RunSeconds(JetEngine.RampSeconds / 2 + 0.1f);

        var from = engine.rb!.Position.X;
        scene.Host.RunSeconds(1);

        // A precision of 0 compares whole numbers, so about half a unit either way is accepted
        // around 10 units to the left.
        Assert.Equal(-10, engine.rb.Position.X - from, 0);
        Assert.Equal(MachineTemplates.ExhaustForce, engine.efector2D!.ForceMagnitude, 3);
    }

    [Fact]
    public void AJetEngineFarOutsideItsMapIsRemoved()
    {
        var engine = scene.Spawn(MachinesContent.JetEngine, x: -5000, y: 5);
        scene.Host.RunFrame();
        Assert.False(engine.Exists());
    }

    /// <summary>
    /// The middle case sits exactly on the threshold of 8 and must stay silent, which makes the
    /// comparison a strict one.
    /// </summary>
    [Theory]
    [InlineData(7.9f, false)]
    [InlineData(8f, false)]
    [InlineData(8.1f, true)]
    public void AnImpactRaisesTheEventOnlyAboveTheThreshold(float speed, bool raised)
    {
        scene.Host.Runtime.Physics.Gravity = Vector2.Zero;
        ItemsScene.Wall(new Vector2(3, 5), new Vector2(1, 4));
        var invoker = ItemsScene.Body<CollisionForceEventInvoker>(new Vector2(0, 5), new Vector2(0.5f, 0.5f));
        invoker.ImpushThreshold = 8;
        var events = 0;
        invoker.ActiveEvent.AddListener(() => events++);
        invoker.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(speed, 0);

        // The centres start 3 units apart, which even the slowest body covers in under 0.4 s, so
        // the impact falls within this run.
        scene.Host.RunSeconds(0.5f);

        Assert.Equal(raised ? 1 : 0, events);
    }

    /// <summary>
    /// Has no behaviour of its own. It serves as the type argument with which the helper builds a
    /// plain body.
    /// </summary>
    private sealed class Marker : Component;
}
