/*
 * Checks how scenes are loaded, swapped and torn down. The constructor registers a simple scene
 * and one built in steps, then loads the first at once, so tests begin with "first object" in
 * place. Later loads are only requested by the call and carried out by running frames on the host.
 * Objects of the old scene are destroyed at the swap unless they were made persistent.
 */
using Engine.Testing;

namespace Engine.Tests;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// Used both as the step count given to the scene definition and as the number of yields in the
    /// builder, so the two agree. The last object is therefore "part 3".
    /// </summary>
    private const int BuildSteps = 4;
    private readonly HeadlessHost host = new();

    public SceneTests()
    {
        host.Runtime.Scenes.Register(SceneDefinition.Simple(0, "First", _ => new GameObject("first object")));
        host.Runtime.Scenes.Register(new SceneDefinition(1, "Second", BuildInSteps, BuildSteps));
        host.Runtime.Scenes.LoadImmediately(0);
    }

    public void Dispose() => host.Dispose();

    private static IEnumerable<object?> BuildInSteps(Scene scene)
    {
        for (var i = 0; i < BuildSteps; i++)
        {
            new GameObject($"part {i}");
            yield return null;
        }
    }

    [Fact]
    public void ALoadKeepsPersistentObjectsAndDestroysTheRest()
    {
        var kept = new GameObject("kept");
        var keptChild = new GameObject("kept child", kept.Transform);
        // Called on the child, yet it is the root that must move to the persistent scene, taking
        // the child along.
        EngineObject.DontDestroyOnLoad(keptChild);
        var dropped = GameObject.Find("first object")!;

        host.Runtime.Scenes.LoadScene(1);
        // LoadScene only asks for the load: the old scene stays active and alive until the next
        // frame, which runs all four build steps and swaps.
        Assert.True(dropped.IsAlive);
        Assert.Equal("First", host.Runtime.Scenes.Active.Name);
        host.RunFrame();

        Assert.Equal("Second", host.Runtime.Scenes.Active.Name);
        // An engine object converts to false once destroyed, even though the reference itself is
        // not null.
        Assert.False(dropped);
        Assert.True(kept);
        Assert.True(keptChild);
        Assert.Same(host.Runtime.Scenes.Persistent, kept.Scene);
        Assert.NotNull(GameObject.Find("part 3"));
    }

    [Fact]
    public void ReloadingBuildsTheActiveSceneAfresh()
    {
        var before = GameObject.Find("first object")!;
        host.Runtime.Scenes.ReloadActive();
        host.RunFrame();
        var after = GameObject.Find("first object");
        Assert.False(before);
        Assert.NotNull(after);
        Assert.NotSame(before, after);
    }

    [Fact]
    public void AnAsynchronousLoadReportsRisingProgressUpToOneAndThenIsDone()
    {
        var op = host.Runtime.Scenes.LoadSceneAsync(1);
        var completed = 0;
        op.Completed += _ => completed++;
        var progress = new List<float>();
        // The limit of 100 frames makes a load that gets stuck fail instead of hanging.
        while (!op.IsDone && progress.Count < 100)
        {
            host.RunFrame();
            progress.Add(op.Progress);
        }

        Assert.True(op.IsDone);
        Assert.Equal(1f, progress[^1]);
        Assert.True(progress.Count > BuildSteps, "the build is spread over frames");
        // Equal to its own sorted copy, so progress does not fall. It stays at 0.9 or below until
        // the last frame reports 1.
        Assert.Equal(progress.Order(), progress);
        Assert.All(progress.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(1, completed);
        Assert.Equal("Second", host.Runtime.Scenes.Active.Name);
        Assert.Null(GameObject.Find("first object"));
    }

    [Fact]
    public void ObjectsOfASceneBeingBuiltDoNotRunUntilTheSwap()
    {
        var op = host.Runtime.Scenes.LoadSceneAsync(1);
        // Two frames are too few for four build steps, so the swap is still to come and Find sees
        // only the old scene.
        host.RunFrames(2);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("part 0"));
        Assert.NotNull(GameObject.Find("first object"));
    }

    [Fact]
    public void LoadingAnUnknownSceneIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Runtime.Scenes.LoadScene(9));
        // Assert.Throws wants the exact type: an unknown number gives the out-of-range exception,
        // an unknown name the plain ArgumentException.
        Assert.Throws<ArgumentException>(() => host.Runtime.Scenes.LoadScene("Nowhere"));
    }
}
