/*
 * Checks that run slots give every run its own value, and guards the engine against static state
 * kept anywhere else. The first two tests use a slot directly, across runs and across threads. The
 * last one scans the engine's assembly for mutable static fields and compares them with a list of
 * permitted ones, so a new static field fails the test until it moves into a slot or gets an
 * entry.
 */
namespace Engine.Tests.Guards;

/// <summary>Per-run static values, and the engine's own static state, which is only what a process may share.</summary>
public sealed class RunSlotTests
{
    /// <summary>Process-wide state of the engine with the reason it may outlive a run; anything else goes in a run slot.</summary>
    private static readonly Dictionary<string, string> SharedByTheProcess = new()
    {
        ["Runtime.current"] = "the run itself",
        ["Runtime.runNumber"] = "counts the runs",
        ["Log.Sinks"] = "log configuration of the process (locked)",
        ["Log.MinimumLevel"] = "log configuration of the process",
        ["Log.ToStandardError"] = "log configuration of the process",
        ["NullAudioOutput.logged"] = "says once per process that there is no sound",
        ["Collider2D.lastId"] = "ids only grow, unique across runs",
        ["Texture2D.nextId"] = "ids only grow, unique across runs",
        ["Camera.ScreenSize"] = "the window's size, set by the window every frame",
        ["Text.Measurer"] = "the window's font, installed with the window",
        ["AnimationEventCalls.Methods"] = "a cache of each type's methods (main thread)",
        ["AnimationEventCalls.Unreceived"] = "a cache of the type and name pairs no method answers (main thread)",
        ["Invoker.Methods"] = "a cache of each type's methods (main thread)",
        ["ObjectCopier.FieldCache"] = "a cache of each type's copied fields (main thread)",
        ["StayHandlers.known"] = "a cache of which contact-handler types handle lasting contacts (main thread)",
        ["UiSkin.Rounded"] = "the skin's pictures, painted once (main thread)",
        ["UiSkin.circle"] = "the skin's pictures, painted once (main thread)",
        ["UiSkin.ring"] = "the skin's pictures, painted once (main thread)",
        ["UiSkin.check"] = "the skin's pictures, painted once (main thread)",
        ["UiSkin.arrow"] = "the skin's pictures, painted once (main thread)",
        ["UiSkin.hue"] = "the skin's pictures, painted once (main thread)",
        ["LightningEffect.Hits"] = "scratch list, emptied before each use (main thread)",
        ["ParticleSystem.NearbyColliders"] = "scratch list, emptied before each use (main thread)",
        ["ParticleSystem.NearbyBounds"] = "scratch list, emptied before each use (main thread)",
        ["ParticleSystem.NearbyCells"] = "scratch grid, reset before each use (main thread)",
        ["ParticleSystem.SweepHits"] = "scratch list, emptied before each use (main thread)",
        ["ParticleSystem.StruckObjects"] = "scratch list, emptied before each use (main thread)",
        ["ParticleSystem.FamilyLists"] = "scratch lists lent out and given back within one call (main thread)",
        ["Physics2D.colliderScratch"] = "scratch list of each thread, emptied before each use",
        ["Physics2D.hitScratch"] = "scratch list of each thread, emptied before each use",
    };

    [Fact]
    public void ASlotStartsEveryRunAtItsInitialValueAndForgetsAnEndedRun()
    {
        var slot = new RunSlot<List<string>>(() => ["fresh"]);
        using (new HeadlessHost())
        {
            slot.Value.Add("first run");
            Assert.Equal(["fresh", "first run"], slot.Value);
        }
        // Read between two runs, with no host alive: the slot still answers with a fresh value,
        // and the text added during the ended run is gone.
        Assert.Equal(["fresh"], slot.Value);

        using var second = new HeadlessHost();
        Assert.Equal(["fresh"], slot.Value);
        // Replaces the value made by the factory for the current run.
        slot.Value = ["set"];
        Assert.Equal(["set"], slot.Value);
    }

    [Fact]
    public void AllThreadsReadTheOneValueOfTheRun()
    {
        using var host = new HeadlessHost();
        var made = 0;
        var slot = new RunSlot<object>(() =>
        {
            // The factory may be called from any of the parallel readers, so the counter is raised
            // atomically; a plain increment could lose a call and hide a second creation.
            Interlocked.Increment(ref made);
            return new object();
        });
        var seen = new object[8];
        // The first reads happen in parallel, so threads can compete to create the value. One
        // creation, and the same object in all eight places, shows that they agree on it.
        Parallel.For(0, seen.Length, i => seen[i] = slot.Value);
        Assert.Equal(1, made);
        Assert.All(seen, v => Assert.Same(slot.Value, v));
    }

    [Fact]
    public void TheEngineKeepsNoOtherStaticState()
    {
        // Keeps the fields that have no entry in the list, so a failure prints the names that need
        // attention.
        var unlisted = StaticState.MutableFields(typeof(Runtime).Assembly).FindAll(f => !SharedByTheProcess.ContainsKey(f));
        Assert.Empty(unlisted);
    }
}
