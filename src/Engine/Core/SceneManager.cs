namespace Engine;

/// <summary>
/// Registered scenes by build index and name, the active scene, the scene of objects kept across loads and the
/// hidden scene that holds template prototypes. Loads are applied between frames.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly Dictionary<int, SceneDefinition> byIndex = [];
    private readonly Stack<Scene> creationStack = new();
    private SceneDefinition? pendingLoad;
    private SceneLoadOperation? asyncLoad;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Active = new Scene("Untitled", -1) { IsRunning = true };
        Persistent = new Scene("DontDestroyOnLoad", -1) { IsRunning = true };
        Prototypes = new Scene("Prototypes", -1);
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    internal Scene Prototypes { get; }

    /// <summary>Raised after a scene has been built and its objects awoken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The scene new root objects go to: a scene being built, the prototypes during a template build, or the active scene.</summary>
    public Scene CreationScene => creationStack.Count > 0 ? creationStack.Peek() : Active;

    public bool IsLoading => pendingLoad != null || asyncLoad != null;

    public void Register(SceneDefinition definition) => byIndex[definition.BuildIndex] = definition;

    public IEnumerable<SceneDefinition> Registered => byIndex.Values.OrderBy(d => d.BuildIndex);

    public SceneDefinition? Find(int buildIndex) => byIndex.GetValueOrDefault(buildIndex);

    public SceneDefinition? Find(string name) => byIndex.Values.FirstOrDefault(d => d.Name == name);

    /// <summary>Replaces the active scene with this one at the end of the frame.</summary>
    public void LoadScene(int buildIndex) => pendingLoad = Require(buildIndex);

    public void LoadScene(string name) => pendingLoad = Find(name) ?? throw new ArgumentException($"No scene named '{name}'.");

    public void ReloadActive() => LoadScene(Active.BuildIndex);

    /// <summary>Builds the scene over the next frames and swaps it in when built; progress runs from 0 to 1.</summary>
    public SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        var def = Require(buildIndex);
        var staging = new Scene(def.Name, def.BuildIndex);
        var op = new SceneLoadOperation(def, staging, def.Build(staging).GetEnumerator());
        asyncLoad = op;
        return op;
    }

    /// <summary>Loads a scene at once, outside the frame (host start-up and tests).</summary>
    public void LoadImmediately(int buildIndex)
    {
        pendingLoad = Require(buildIndex);
        ApplyPendingLoad();
    }

    internal void MakePersistent(GameObject root)
    {
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
    }

    internal void PushCreationScene(Scene scene) => creationStack.Push(scene);
    internal void PopCreationScene() => creationStack.Pop();

    /// <summary>Builds one step of an asynchronous load (called once per frame).</summary>
    internal void TickAsyncLoad()
    {
        var op = asyncLoad;
        if (op == null || op.Built) return;
        PushCreationScene(op.Staging);
        bool more;
        try
        {
            more = op.Steps.MoveNext();
        }
        catch (Exception e)
        {
            Safe.Report(e, $"building scene {op.Definition.Name}");
            more = false;
        }
        finally
        {
            PopCreationScene();
        }
        op.StepsDone++;
        op.Progress = more ? Math.Min(0.9f, op.StepsDone / (float)Math.Max(1, op.Definition.ExpectedSteps + 1)) : 0.9f;
        if (!more) op.Built = true;
    }

    /// <summary>Swaps in a finished load (called at the end of the frame).</summary>
    internal void ApplyPendingLoad()
    {
        if (asyncLoad is { Built: true } op)
        {
            asyncLoad = null;
            SwapIn(op.Staging);
            op.Progress = 1;
            op.IsDone = true;
            op.RaiseCompleted();
            return;
        }
        if (pendingLoad == null) return;
        var def = pendingLoad;
        pendingLoad = null;
        asyncLoad = null;
        var scene = new Scene(def.Name, def.BuildIndex);
        PushCreationScene(scene);
        try
        {
            foreach (var _ in def.Build(scene)) { }
        }
        catch (Exception e)
        {
            Safe.Report(e, $"building scene {def.Name}");
        }
        finally
        {
            PopCreationScene();
        }
        SwapIn(scene);
    }

    private void SwapIn(Scene scene)
    {
        var old = Active;
        old.IsRunning = false;
        foreach (var root in old.Roots.ToArray()) runtime.Lifecycle.Destroy(root, 0);
        runtime.Lifecycle.FlushDestroyed();
        runtime.SceneUnloaded(old);
        Active = scene;
        scene.IsRunning = true;
        runtime.Lifecycle.ActivateTrees(scene.Roots.ToArray());
        SceneLoaded?.Invoke(scene);
    }

    private SceneDefinition Require(int buildIndex) =>
        byIndex.GetValueOrDefault(buildIndex) ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene with this build index.");

    /// <summary>The scenes that run, <see cref="RunningSceneCount"/> of them: the active one, then the persistent one.</summary>
    private Scene RunningScene(int index) => index == 0 ? Active : Persistent;

    private const int RunningSceneCount = 2;

    // The finds run every frame (the main camera is looked up by tag), so they walk the scenes with index loops, which
    // allocate nothing, and match by name or tag without a closure.

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        for (var s = 0; s < RunningSceneCount; s++)
        {
            var roots = RunningScene(s).Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var root = roots[r];
                if (!root.IsAlive) continue;
                var c = root.GetComponentInChildren<T>(includeInactive);
                if (c != null) return c;
            }
        }
        return null;
    }

    internal List<T> FindAll<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        for (var s = 0; s < RunningSceneCount; s++)
        {
            var roots = RunningScene(s).Roots;
            for (var r = 0; r < roots.Count; r++)
                if (roots[r].IsAlive) roots[r].GetComponentsInChildren(list, includeInactive);
        }
        return list;
    }

    internal GameObject? FindByName(string name) => FindObject(name, byTag: false);

    internal GameObject? FindWithTag(string tag) => FindObject(tag, byTag: true);

    internal List<GameObject> FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        for (var s = 0; s < RunningSceneCount; s++)
        {
            var roots = RunningScene(s).Roots;
            for (var r = 0; r < roots.Count; r++) Collect(roots[r], tag, list);
        }
        return list;
    }

    private static void Collect(GameObject go, string tag, List<GameObject> into)
    {
        if (!go.ActiveSelf || !go.IsAlive) return;
        if (go.Tag == tag) into.Add(go);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, tag, into);
    }

    /// <summary>The first active object, depth first, whose tag (<paramref name="byTag"/>) or name is <paramref name="value"/>.</summary>
    private GameObject? FindObject(string value, bool byTag)
    {
        for (var s = 0; s < RunningSceneCount; s++)
        {
            var roots = RunningScene(s).Roots;
            for (var r = 0; r < roots.Count; r++)
            {
                var found = FindIn(roots[r], value, byTag);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string value, bool byTag)
    {
        if (!go.ActiveSelf || !go.IsAlive) return null;
        if ((byTag ? go.Tag : go.Name) == value) return go;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var f = FindIn(children[i].GameObject, value, byTag);
            if (f != null) return f;
        }
        return null;
    }
}
