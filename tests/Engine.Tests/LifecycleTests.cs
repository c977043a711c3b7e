using Engine.Testing;

namespace Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Component, IUpdatable, IFixedUpdatable, ILateUpdatable
    {
        public static readonly List<string> Steps = [];
        public string Label = "";

        private void Add(string step) => Steps.Add($"{Label}.{step}");
        protected override void Awake() => Add("Awake");
        protected override void OnEnable() => Add("OnEnable");
        protected override void Start() => Add("Start");
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");
        public void Update() => Add("Update");
        public void FixedUpdate() => Add("FixedUpdate");
        public void LateUpdate() => Add("LateUpdate");
    }

    [Fact]
    public void AddingToALiveObjectRunsAwakeAndEnableAtOnceAndStartBeforeTheFirstStep()
    {
        Recorder.Steps.Clear();
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Label = "a" });
        Assert.Equal(["a.Awake", "a.OnEnable"], Recorder.Steps);
        Recorder.Steps.Clear();
        host.RunFrame();
        Assert.Equal("a.Start", Recorder.Steps[0]);
        Assert.Contains("a.Update", Recorder.Steps);
        Assert.True(Recorder.Steps.IndexOf("a.Update") < Recorder.Steps.IndexOf("a.LateUpdate"));
    }

    [Fact]
    public void DisableAndDestroyRunTheirStepsAndDestroyIsDeferredToTheEndOfTheFrame()
    {
        var go = new GameObject("a");
        go.AddComponent(new Recorder { Label = "a" });
        host.RunFrame();
        Recorder.Steps.Clear();

        go.SetActive(false);
        Assert.Equal(["a.OnDisable"], Recorder.Steps);
        host.RunFrame();
        Assert.Equal(["a.OnDisable"], Recorder.Steps);
        go.SetActive(true);
        Assert.Equal(["a.OnDisable", "a.OnEnable"], Recorder.Steps);

        Recorder.Steps.Clear();
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive);
        host.RunFrame();
        Assert.False(go.IsAlive);
        Assert.False(go);
        Assert.Equal(["a.OnDisable", "a.OnDestroy"], Recorder.Steps);
    }

    private sealed class SelfDestroyer : Component
    {
        public bool RanStart;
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

    private sealed class SeesSibling : Component
    {
        public bool SawChildComponent;
        protected override void Awake() => SawChildComponent = GetComponentInChildren<Recorder>(includeInactive: true) != null;
    }

    [Fact]
    public void InstantiateCreatesTheWholeHierarchyBeforeAnyAwake()
    {
        var proto = host.Runtime.Templates.BuildPrototype(() =>
        {
            var root = new GameObject("root");
            root.AddComponent<SeesSibling>();
            var child = new GameObject("child", root.Transform);
            child.AddComponent(new Recorder { Label = "child" });
            return root;
        });
        Recorder.Steps.Clear();
        var copy = EngineObject.Instantiate(proto, new System.Numerics.Vector3(1, 2, 0), System.Numerics.Quaternion.Identity);
        Assert.True(copy.GetComponent<SeesSibling>()!.SawChildComponent);
        Assert.Equal(["child.Awake", "child.OnEnable"], Recorder.Steps);
        Assert.DoesNotContain(proto.GetComponentsInChildren<Recorder>(true), r => r.Started);
    }
}
