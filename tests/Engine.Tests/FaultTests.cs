/*
 * Makes components and posted actions throw on purpose and checks how the run deals with it: the
 * fault count, the log text, which component is switched off, and what the headless host reports.
 * A thrower fails in one chosen step while a counter on another object shows that the rest of the
 * frame goes on. Faults do not fail the test by default here; one test turns that back on to check
 * the exception itself.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests;

/// <summary>An exception in game code never ends the game: it is logged once, the faulty component is switched off, and headless tests still fail on it.</summary>
public sealed class FaultTests : IDisposable
{
    private readonly HeadlessHost host = new() { FailOnFaults = false };
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("FixedUpdate")]
    [InlineData("collision Enter")]
    [InlineData("trigger Enter")]
    public void AThrowingStepIsLoggedOnceWithItsStackAndSwitchesOnlyThatComponentOff(string step)
    {
        // The ball starts just above the ground and falls onto it within the 30 frames, which
        // brings about the collision step.
        PhysicsScene.Ground(top: 0);
        var faulty = PhysicsScene.Ball(new Vector2(0, 0.6f), name: "Faulty").GameObject.AddComponent<Thrower>();
        // Must be set before the first frame, because Start runs in it and compares against this
        // name.
        faulty.Step = step;
        // Added just for the trigger case, around the ball's starting place, so the two overlap
        // from the beginning.
        if (step == "trigger Enter") PhysicsScene.TriggerZone(new Vector2(0, 0.6f), Vector2.One);
        var bystander = new GameObject("Bystander").AddComponent<Counter>();

        host.RunFrames(30);

        // One fault in 30 frames shows that the component stopped being called after its first
        // throw.
        Assert.Equal(1, host.Runtime.Faults.Count);
        Assert.False(faulty.Enabled);
        Assert.Equal(30, bystander.Updates);
        var error = Assert.Single(log.Lines, l => l.Contains("InvalidOperationException", StringComparison.Ordinal));
        Assert.Contains($"{step} of {nameof(Thrower)} on 'Faulty'", error);
        Assert.Contains("at Engine.Tests.FaultTests.Thrower.Throw(", error);
        Assert.Contains("switched off", error);
    }

    [Fact]
    public void AFaultOfNoComponentIsLoggedOncePerTypeAndRepeatsOnlyAtDebugLevel()
    {
        for (var i = 0; i < 5; i++)
        {
            // A posted action belongs to no component, so nothing can be switched off and it fails
            // on every pass: 5 passes × 2 actions = 10 faults, but one error line per exception
            // type.
            host.Runtime.MainThread.Post(() => throw new InvalidOperationException("again"));
            host.Runtime.MainThread.Post(() => throw new FormatException("another kind"));
            host.RunFrame();
        }

        Assert.Equal(10, host.Runtime.Faults.Count);
        Assert.Equal(1, log.Count(LogLevel.Error, "InvalidOperationException"));
        Assert.Equal(1, log.Count(LogLevel.Error, "FormatException"));
    }

    [Fact]
    public void AHeadlessTestFailsOnTheFaultAfterTheFrameHasRunToItsEnd()
    {
        host.FailOnFaults = true;
        new GameObject("Faulty").AddComponent<Thrower>().Step = "Update";
        var bystander = new GameObject("Bystander").AddComponent<Counter>();

        var failed = Assert.Throws<FaultInFrameException>(host.RunFrame);

        Assert.IsType<InvalidOperationException>(failed.InnerException);
        Assert.Contains("Update of Thrower on 'Faulty'", failed.Message);
        // The late step comes after the failing update, so a count of 1 shows that the exception
        // was held back until the frame was done.
        Assert.Equal(1, bystander.LateUpdates);
        // Must not throw: the faulty component is off by now, and the earlier fault is not
        // reported again.
        host.RunFrame();
    }

    /// <summary>Throws from the step it is told to, every time that step runs.</summary>
    private sealed class Thrower : Component, IUpdatable, ILateUpdatable, IFixedUpdatable, ICollisionHandler, ITriggerHandler
    {
        public string Step = "";

        public void Update() => Throw("Update");
        public void LateUpdate() => Throw("LateUpdate");
        public void FixedUpdate() => Throw("FixedUpdate");
        public void OnCollisionEnter2D(Collision2D collision) => Throw("collision Enter");
        public void OnTriggerEnter2D(Collider2D other) => Throw("trigger Enter");
        protected override void Start() => Throw("Start");

        /// <summary>
        /// Every step calls this, and the one whose name matches Step fails. The names must match
        /// the engine's wording, since the log message is checked against them.
        /// </summary>
        private void Throw(string step)
        {
            if (step == Step) throw new InvalidOperationException($"{step} failed");
        }
    }

    private sealed class Counter : Component, IUpdatable, ILateUpdatable
    {
        public int Updates;
        public int LateUpdates;

        public void Update() => Updates++;
        public void LateUpdate() => LateUpdates++;
    }
}
