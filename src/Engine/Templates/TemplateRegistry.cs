using System.Numerics;

namespace Engine;

/// <summary>
/// Named templates authored in code. A builder creates the template's root object (and its children); the
/// registry keeps the result as a dormant prototype that never runs, and instantiation copies it.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, Func<GameObject>> builders = [];
    private readonly Dictionary<string, GameObject> prototypes = [];
    private readonly HashSet<string> redefined = [];

    internal TemplateRegistry(Runtime runtime) => this.runtime = runtime;

    public IEnumerable<string> Names => builders.Keys;

    /// <summary>Names registered more than once: each later builder replaced the earlier one.</summary>
    public IReadOnlyCollection<string> Redefined => redefined;

    /// <summary>Registers (or replaces) a builder; the prototype is built on first use.</summary>
    public void Register(string name, Func<GameObject> builder)
    {
        if (builders.ContainsKey(name)) redefined.Add(name);
        builders[name] = builder;
        if (prototypes.Remove(name, out var old)) old.Scene?.RemoveRoot(old);
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>The dormant prototype of a template, or null when no template has this name.</summary>
    public GameObject? Get(string name)
    {
        if (prototypes.TryGetValue(name, out var proto)) return proto;
        if (!builders.TryGetValue(name, out var build)) return null;
        proto = BuildPrototype(build);
        proto.Name = name;
        prototypes[name] = proto;
        return proto;
    }

    /// <summary>Builds a dormant object outside any running scene (also for fixtures and pools' templates).</summary>
    public GameObject BuildPrototype(Func<GameObject> build)
    {
        runtime.Scenes.PushCreationScene(runtime.Scenes.Prototypes);
        try
        {
            var root = build();
            if (root.Transform.Parent != null) throw new InvalidOperationException("A template builder must return a root object.");
            return root;
        }
        finally
        {
            runtime.Scenes.PopCreationScene();
        }
    }

    /// <summary>Creates a copy of the named template in the active scene; null when no template has this name.</summary>
    public GameObject? Instantiate(string name, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var proto = Get(name);
        if (proto == null)
        {
            Log.Warning($"No template named '{name}'.");
            return null;
        }
        return EngineObject.Instantiate(proto, position, rotation, parent);
    }
}
