using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Engine;

/// <summary>
/// Common base of <see cref="GameObject"/> and <see cref="Component"/>: a name, an alive flag and the
/// create/destroy entry points game code calls.
/// </summary>
/// <remarks>
/// Destroy is deferred: the object stays readable for the rest of the frame and reads as gone from the end of the
/// frame on. The implicit bool conversion is false for null and for destroyed objects, so "if (target)" means
/// "when it still exists"; <see cref="EngineObjectExtensions.Exists{T}"/> says the same in a way the compiler
/// follows, so "if (target.Exists()) target.Foo()" needs no null-forgiving operator.
/// </remarks>
public abstract class EngineObject
{
    /// <summary>False once the object has been destroyed (at the end of the frame in which Destroy was called).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from the Destroy call until the end of that frame.</summary>
    public bool IsDestroying { get; internal set; }

    public abstract string Name { get; set; }

    public static implicit operator bool(EngineObject? o) => o is not null && o.IsAlive;

    public override string ToString() => Name;

    /// <summary>Destroys an object or component at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0)
    {
        if (target is null) return;
        if (!target.IsAlive)
        {
            Log.Debug($"'{target.Name}' is destroyed already; the second destroy does nothing.");
            return;
        }
        Runtime.Current.Lifecycle.Destroy(target, delay);
    }

    /// <summary>Copies a template, a prototype or a live object into the active scene.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        ObjectCopier.Instantiate(original, position, rotation, parent, keepPose: false);

    /// <summary>Copies an object keeping its local pose, under <paramref name="parent"/> when given.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : EngineObject =>
        ObjectCopier.Instantiate(original, Vector3.Zero, Quaternion.Identity, parent, keepPose: true);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        if (go == null) return;
        Runtime.Current.Scenes.MakePersistent(go.Transform.Root.GameObject);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type <typeparamref name="T"/> in the loaded scenes, in hierarchy order.</summary>
    public static List<T> FindObjectsByType<T>(bool includeInactive = false) where T : class =>
        Runtime.Current.Scenes.FindAll<T>(includeInactive);
}

/// <summary>The existence check of engine objects in a form the nullable analysis understands.</summary>
public static class EngineObjectExtensions
{
    /// <summary>True when <paramref name="target"/> is not null and not destroyed: the same test as <c>if (target)</c>.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? target) where T : EngineObject => target is not null && target.IsAlive;
}
