/*
 * Checks the order and timing of component callbacks: creation, enabling, updates, destruction and
 * scene loads. Most of it rests on Recorder, which adds labelled steps such as "a.Awake" to a
 * static list that the tests read after an action or a frame. Prepare sets up a named situation
 * and returns the action to examine, so the steps of the set-up can be cleared first. The small
 * components further down cover what the step list does not show, such as counts of frame and
 * physics steps.
 */
using System.Numerics;
using Engine.Testing;
using Engine.Tests.Fixtures;

namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Steps is static and outlives a test, so what an earlier test left there has to go before
    /// this one records.
    /// </summary>
    public LifecycleTests() => Recorder.Steps.Clear();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row: a situation set up and run for one frame, an action, then the steps the action itself runs and
    /// the steps of the two frames after it. "a" is a root object with a child "b" unless the row builds its own.
    /// </summary>
    [Theory]
    [InlineData("add component", "a.Awake a.OnEnable", "a.Start a.Update a.LateUpdate", "a.Update a.LateUpdate")]
    [InlineData("add to inactive object", "", "", "")]
    [InlineData("instantiate", "a.Awake b.Awake a.OnEnable b.OnEnable", "a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate", "a.Update b.Update a.LateUpdate b.LateUpdate")]
    [InlineData("disable component", "a.OnDisable", "b.Update b.LateUpdate", "b.Update b.LateUpdate")]
    [InlineData("enable component again", "a.OnEnable", "b.Update a.Update b.LateUpdate a.LateUpdate", "b.Update a.Update b.LateUpdate a.LateUpdate")]
    [InlineData("deactivate parent", "a.OnDisable b.OnDisable", "", "")]
    [InlineData("activate parent again", "a.OnEnable b.OnEnable", "a.Update b.Update a.LateUpdate b.LateUpdate", "a.Update b.Update a.LateUpdate b.LateUpdate")]
    [InlineData("activate never active object", "a.Awake b.Awake a.OnEnable b.OnEnable", "a.Start b.Start a.Update b.Update a.LateUpdate b.LateUpdate", "a.Update b.Update a.LateUpdate b.LateUpdate")]
    [InlineData("destroy parent", "", "a.OnDisable b.OnDisable a.OnDestroy b.OnDestroy", "")]
    [InlineData("destroy child", "", "a.Update a.LateUpdate b.OnDisable b.OnDestroy", "a.Update a.LateUpdate")]
    [InlineData("destroy component", "", "b.Update b.LateUpdate a.OnDisable a.OnDestroy", "b.Update b.LateUpdate")]
    [InlineData("destroy after 0.02 s", "", "a.Update b.Update a.LateUpdate b.LateUpdate", "a.OnDisable b.OnDisable a.OnDestroy b.OnDestroy")]
    [InlineData("load scene", "", "a.Update p.Update a.LateUpdate p.LateUpdate a.OnDisable a.OnDestroy n.Awake n.OnEnable", "n.Start p.Update n.Update p.LateUpdate n.LateUpdate")]
    public void StepsRunInLifecycleOrder(string situation, string duringAction, string firstFrame, string secondFrame)
    {
        var act = Prepare(situation);
        // This frame gets the Start calls of the set-up out of the way, so that they do not show
        // up among the steps of the action.
        host.RunFrame();
        Recorder.Steps.Clear();

        act();
        // Take also empties the list, so each comparison sees just the steps since the one before.
        Assert.Equal(duringAction, Recorder.Take());
        host.RunFrame();
        Assert.Equal(firstFrame, Recorder.Take());
        host.RunFrame();
        Assert.Equal(secondFrame, Recorder.Take());
    }

    private Action Prepare(string situation)
    {
        switch (situation)
        {
            case "add component":
                var bare = new GameObject("a");
                return () => bare.AddComponent(new Recorder { Label = "a" });
            case "add to inactive object":
                var inactive = new GameObject("a");
                // The object is made inactive before it gets its component, so not even Awake may
                // run.
                inactive.SetActive(false);
                return () => inactive.AddComponent(new Recorder { Label = "a" });
            case "instantiate":
                // The builder runs here, as part of the set-up; the action then copies the
                // finished prototype, and just the copy's steps are expected.
                var proto = host.Runtime.Templates.BuildPrototype(RootWithChild);
                return () => EngineObject.Instantiate(proto, Vector3.Zero, Quaternion.Identity);
            case "activate never active object":
                // Switched off while still empty, so neither recorder has been awake yet.
                // Activating it must therefore run Awake and Start, unlike the row that activates
                // a parent again.
                var dormant = new GameObject("a");
                dormant.SetActive(false);
                dormant.AddComponent(new Recorder { Label = "a" });
                Recorder.Create("b", dormant.Transform);
                return () => dormant.SetActive(true);
            // The load waits for the end of the next frame: "a" still updates, then is destroyed,
            // and "n" wakes but starts a frame later. "p" lives on because of DontDestroyOnLoad.
            case "load scene":
                host.Runtime.Scenes.Register(SceneDefinition.Simple(1, "next", _ => Recorder.Create("n")));
                Recorder.Create("a");
                EngineObject.DontDestroyOnLoad(Recorder.Create("p"));
                return () => host.Runtime.Scenes.LoadScene(1);
        }

        // The remaining situations share this pair; those above have already returned, so no extra
        // "a" and "b" add steps to theirs.
        var a = RootWithChild();
        var b = a.Transform.GetChild(0).GameObject;
        var recorderA = a.GetComponent<Recorder>()!;
        // Just the chosen arm is evaluated, so PrepareThen runs its set-up for its own row alone.
        // In the delayed row a frame lasts 1/60 s: after one frame 0.017 s have passed and the
        // object lives, after two 0.033 s exceed the 0.02 s and it goes.
        return situation switch
        {
            "disable component" => () => recorderA.Enabled = false,
            "enable component again" => PrepareThen(() => recorderA.Enabled = false, () => recorderA.Enabled = true),
            "deactivate parent" => () => a.SetActive(false),
            "activate parent again" => PrepareThen(() => a.SetActive(false), () => a.SetActive(true)),
            "destroy parent" => () => EngineObject.Destroy(a),
            "destroy child" => () => EngineObject.Destroy(b),
            "destroy component" => () => EngineObject.Destroy(recorderA),
            "destroy after 0.02 s" => () => EngineObject.Destroy(a, 0.02f),
            _ => throw new ArgumentException(situation),
        };
    }

    /// <summary>Runs <paramref name="before"/> now (its steps belong to the set-up) and returns <paramref name="action"/>.</summary>
    private Action PrepareThen(Action before, Action action)
    {
        // Without this frame the recorders would be switched off before their first Start, and
        // that Start would turn up after the action.
        host.RunFrame();
        before();
        return action;
    }

    /// <summary>
    /// Creates "a" before its child "b", the order in which the rows expect their steps. It serves
    /// both as a direct set-up and as the builder of a prototype.
    /// </summary>
    private static GameObject RootWithChild()
    {
        var a = Recorder.Create("a");
        Recorder.Create("b", a.Transform);
        return a;
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndThenTheObjectReadsAsGone()
    {
        var a = RootWithChild();
        var child = a.Transform.GetChild(0).GameObject;
        host.RunFrame();

        EngineObject.Destroy(a);
        // Until the frame ends the object stays fully usable, name and components included;
        // IsDestroying is what tells that it is on its way out.
        Assert.True(a.IsAlive);
        Assert.True(a.IsDestroying);
        Assert.Equal("a", a.Name);
        Assert.NotNull(a.GetComponent<Recorder>());

        host.RunFrame();
        Assert.False(a.IsAlive);
        // Tests the object itself as a truth value: the reference is still there, but it reads as
        // false once destroyed, and so does the child that went with its parent.
        Assert.False(a);
        Assert.False(child);
        Assert.Null(GameObject.Find("a"));
        Assert.DoesNotContain(a, host.Runtime.Scenes.Active.Roots);
    }

    [Fact]
    public void ASecondDestroyIsHarmlessAndSaidOnlyAtDebugLevel()
    {
        var a = Recorder.Create("a");
        host.RunFrame();
        Recorder.Steps.Clear();
        using var log = new LogCapture(withDebug: true);

        EngineObject.Destroy(a);
        EngineObject.Destroy(a);
        EngineObject.Destroy(a, 0.5f);
        host.RunFrame();
        EngineObject.Destroy(a);
        // Runs past the 0.5 s of the delayed call, so a second round of OnDisable and OnDestroy
        // would be caught below.
        host.RunSeconds(1);

        Assert.Equal("a.OnDisable a.OnDestroy", Recorder.Take());
        // Three calls follow the first Destroy, but exactly two messages are expected.
        Assert.Equal(2, log.Count(LogLevel.Debug, "second destroy"));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void DestroyingOneComponentLeavesTheObjectAndItsOtherComponents()
    {
        var a = Recorder.Create("a");
        var camera = a.AddComponent<Camera>();
        var recorder = a.GetComponent<Recorder>()!;
        host.RunFrame();

        EngineObject.Destroy(recorder);
        host.RunFrame();

        Assert.True(a);
        Assert.False(recorder);
        Assert.Null(a.GetComponent<Recorder>());
        Assert.Same(camera, a.GetComponent<Camera>());
    }

    [Fact]
    public void ADisabledObjectGetsNoFrameOrPhysicsSteps()
    {
        var go = new GameObject("stepper");
        var stepper = go.AddComponent<StepCounter>();
        host.RunFrame();
        go.SetActive(false);
        // Taken after the object is switched off, so that any later step shows as a difference.
        var (updates, fixedSteps) = (stepper.Updates, stepper.FixedSteps);

        host.RunSeconds(1);

        Assert.Equal(updates, stepper.Updates);
        Assert.Equal(fixedSteps, stepper.FixedSteps);
    }

    [Fact]
    public void PhysicsStepsRunFiftyTimesASecondAlsoWhileTheWorldIsHeld()
    {
        var stepper = new GameObject("stepper").AddComponent<StepCounter>();
        using var hold = host.Runtime.Physics.Hold("test");
        host.RunSeconds(1);
        // Sixty frames of 1/60 s hold fifty steps of 0.02 s; 49 is accepted because the last step
        // can fall just past the end through rounding.
        Assert.InRange(stepper.FixedSteps, 49, 50);
        Assert.Equal(60, stepper.Updates);
    }

    private sealed class StepCounter : Component, IUpdatable, IFixedUpdatable
    {
        public int Updates;
        public int FixedSteps;
        public void Update() => Updates++;
        public void FixedUpdate() => FixedSteps++;
    }

    private sealed class SelfDestroyer : Component
    {
        public bool RanStart;
        /// <summary>
        /// The object is marked while AddComponent is still running. As destruction is deferred,
        /// the test still gets its component back, but Start must not follow.
        /// </summary>
        protected override void Awake() => Destroy(GameObject);
        protected override void Start() => RanStart = true;
    }

    [Fact]
    public void AnObjectDestroyedInItsOwnAwakeSkipsStart()
    {
        var c = new GameObject("x").AddComponent<SelfDestroyer>();
        host.RunFrames(2);
        Assert.False(c.RanStart);
        Assert.False(c.GameObject.IsAlive);
    }

    private sealed class SeesChild : Component
    {
        public bool SawChildComponent;
        /// <summary>
        /// The search runs in the root's own Awake, so it finds the child just when the whole copy
        /// was built before the first Awake. Inactive objects are included so that the child's
        /// state does not matter.
        /// </summary>
        protected override void Awake() => SawChildComponent = GetComponentInChildren<Recorder>(includeInactive: true) != null;
    }

    [Fact]
    public void InstantiateCreatesTheWholeHierarchyBeforeAnyAwake()
    {
        var proto = host.Runtime.Templates.BuildPrototype(() =>
        {
            var root = new GameObject("root");
            root.AddComponent<SeesChild>();
            Recorder.Create("child", root.Transform);
            return root;
        });
        // Drops whatever building the prototype recorded, so that just the copy's steps are
        // compared.
        Recorder.Steps.Clear();
        var copy = EngineObject.Instantiate(proto, new Vector3(1, 2, 0), Quaternion.Identity);
        Assert.True(copy.GetComponent<SeesChild>()!.SawChildComponent);
        Assert.Equal("child.Awake child.OnEnable", Recorder.Take());
        Assert.DoesNotContain(proto.GetComponentsInChildren<Recorder>(true), r => r.Started);
    }
}
