namespace Engine;

/// <summary>A set of root objects loaded together; one scene is active, one holds the objects kept across loads.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The registered build index, or -1 for the engine's own scenes.</summary>
    public int BuildIndex { get; }

    /// <summary>True while the scene's objects live: awake, steps and lookups. A scene being built is not running yet.</summary>
    public bool IsRunning { get; internal set; }

    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go)
    {
        go.SetSceneRecursive(this);
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    public override string ToString() => $"{Name} ({BuildIndex})";
}
