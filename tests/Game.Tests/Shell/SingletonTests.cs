/*
 * Pins down the rules of the Singleton base class with a small Hub of its own: which instance is
 * adopted, when it is initialized and what is logged. An instance can be adopted in its creation
 * step or by a lookup that comes first, and the initialization counter shows that the two paths do
 * not both initialize it. Each test gets a fresh host and log capture.
 */
using Engine;
using Engine.Testing;
using Game.Shell;

namespace Game.Tests.Shell;

public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// These texts must match the logged messages character for character, because the tests count
    /// their occurrences.
    /// </summary>
    private const string AlreadySet = "[SingletonComponent] Instance already set for type Hub";
    private const string NullInstance = "[SingletonComponent] Returning null instance for component of type Hub.";

    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    private sealed class Hub : Singleton<Hub>
    {
        /// <summary>
        /// Counts OnInitialize calls, so both a missed and a repeated initialization show up.
        /// </summary>
        public int initializations;

        protected override void OnInitialize()
        {
            base.OnInitialize();
            initializations++;
        }
    }

    /// <summary>Asks for the hub from its own creation step, before the hub's creation step has run.</summary>
    private sealed class EarlyAsker : Component
    {
        public Hub? seen;

        protected override void Awake() => seen = Hub.Instance;
    }

    private static Hub MakeHub(string name) => new GameObject(name).AddComponent<Hub>();

    [Fact]
    public void TheFirstHubIsAdoptedAndASecondIsRefusedWithAWarning()
    {
        var first = MakeHub("first");
        var second = MakeHub("second");

        Assert.Same(first, Hub.Instance);
        Assert.Equal(1, log.Count(AlreadySet));
        Assert.Equal(1, first.initializations);
        Assert.Equal(0, second.initializations);
        // A refused hub is left alive, which is what lets a later lookup adopt it.
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void AfterTheAdoptedHubGoesTheNextLookupAdoptsTheRefusedOneAndInitializesItOnce()
    {
        var first = MakeHub("first");
        var second = MakeHub("second");
        EngineObject.Destroy(first.GameObject);
        host.RunFrame();

        // Exists reports false although the second hub is alive: it tells whether one is adopted
        // and does not search. The lookup on the next line does the adopting, so the order of
        // these two matters.
        Assert.False(Hub.Exists());
        Assert.Same(second, Hub.Instance);
        Assert.Same(second, Hub.Instance);
        Assert.Equal(1, second.initializations);
    }

    [Fact]
    public void DestroyingARefusedHubKeepsTheAdoptedOne()
    {
        var first = MakeHub("first");
        var second = MakeHub("second");
        EngineObject.Destroy(second.GameObject);
        host.RunFrame();

        Assert.True(Hub.Exists());
        Assert.Same(first, Hub.Instance);
    }

    [Fact]
    public void ALookupWithNoHubReturnsNullAndWarnsEachTime()
    {
        Assert.Null(Hub.Instance);
        Assert.Null(Hub.Instance);
        Assert.False(Hub.Exists());
        // Two lookups give two warnings, while Exists adds none.
        Assert.Equal(2, log.Count(NullInstance));
    }

    [Fact]
    public void ALookupBeforeTheHubsCreationStepAdoptsItAndItsCreationStepDoesNotInitializeAgain()
    {
        // Both objects are made inside a scene load, and the asker comes first, so its Awake runs
        // while the hub exists but has not had its own.
        host.Runtime.Scenes.Register(SceneDefinition.Simple(5, "Lookup", _ =>
        {
            new GameObject("asker").AddComponent<EarlyAsker>();
            new GameObject("hub").AddComponent<Hub>();
        }));
        host.Runtime.Scenes.LoadImmediately(5);

        var asker = EngineObject.FindFirstObjectByType<EarlyAsker>()!;
        Assert.NotNull(asker.seen);
        Assert.Same(asker.seen, Hub.Instance);
        Assert.Equal(1, asker.seen!.initializations);
        // The hub's later creation step must recognise itself as the adopted one and not warn
        // about a second.
        Assert.Equal(0, log.Count(AlreadySet));
    }

    [Fact]
    public void ANewRunStartsWithNoHubAdopted()
    {
        MakeHub("old run");
        // The first host is still undisposed here, so starting a new one must by itself drop the
        // adopted hub.
        using var relaunch = new HeadlessHost();

        Assert.False(Hub.Exists());
        var fresh = MakeHub("new run");
        Assert.Same(fresh, Hub.Instance);
        Assert.Equal(0, log.Count(AlreadySet));
    }
}
