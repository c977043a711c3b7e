/*
 * Copies a hierarchy in passes that share one CopyContext and one list of source and copy
 * components. CloneStructure first creates every object and component and records each pair in the
 * context. Only then does CopyFields fill the copies through CopyValue, which picks remapping,
 * cloning or sharing by the value's runtime type. OnCopied hooks run last, when all fields are in
 * place. FieldsOf supplies the reflected fields, cached per type.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copies of object hierarchies: every object and component with its field values. References to objects,
/// transforms and components inside the copied hierarchy point to their copies; references outside stay as they
/// are. Lists and arrays are copied and remapped, <see cref="ICopyByValue"/> data is cloned, delegates whose target
/// is a copied component are re-bound to the copy. Fields marked <see cref="NoCopyAttribute"/> keep their defaults.
/// </summary>
internal static class ObjectCopier
{
    // A main-thread cache, shared by every run (see "Threads" in docs/architecture.md).
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    /// <summary>
    /// Copies the whole object even when given one of its components. With keepPose true, position
    /// and rotation are ignored and the local pose taken from the source stands.
    /// </summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent, bool keepPose) where T : EngineObject
    {
        var sourceObject = original as GameObject ?? (original as Component)?.GameObject
            ?? throw new ArgumentException("Only objects and components can be copied.", nameof(original));
        if (!sourceObject.IsAlive) throw new InvalidOperationException($"Cannot copy destroyed object '{sourceObject.Name}'.");

        var runtime = Runtime.Current;
        var context = new CopyContext();
        var pairs = new List<(Component Source, Component Copy)>();
        // Paired with EndBatch in the finally block, so a copy that throws halfway does not leave
        // the batch open.
        runtime.Lifecycle.BeginBatch();
        try
        {
            var root = CloneStructure(sourceObject, parent, context, pairs);
            // Needs the complete map: a component may refer to one created later in the walk, and
            // a missing entry would leave the reference on the source hierarchy.
            foreach (var (src, copy) in pairs) CopyFields(src, copy, context);
            foreach (var (src, copy) in pairs) copy.RunOnCopied(src, context);
            if (!keepPose)
            {
                root.Transform.Position = position;
                root.Transform.Rotation = rotation;
            }
            // Maps the argument itself, so passing a component returns its counterpart and passing
            // an object returns the new root.
            return context.Remap(original);
        }
        finally
        {
            runtime.Lifecycle.EndBatch();
        }
    }

    /// <summary>
    /// Builds one object, then recurses into its children, adding to the same context and pairs
    /// list. No component fields are copied here apart from Enabled.
    /// </summary>
    private static GameObject CloneStructure(GameObject src, Transform? parent, CopyContext context, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(src.Name, parent) { Tag = src.Tag, Layer = src.Layer };
        copy.SetActiveSilently(src.ActiveSelf);
        copy.Transform.CopyLocalPose(src.Transform);
        context.Add(src, copy);
        context.Add(src.Transform, copy.Transform);
        foreach (var c in src.Components)
        {
            // A destroyed component gets no copy and no map entry, so fields that refer to it keep
            // pointing at the source.
            if (!c.IsAlive) continue;
            var cc = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                ?? throw new InvalidOperationException($"{c.GetType().Name} needs a parameterless constructor to be copied."));
            context.Add(c, cc);
            pairs.Add((c, cc));
        }
        // Components join after the whole object's list is known, in the original order.
        foreach (var (s, cc) in pairs)
        {
            // The list spans the whole walk and already holds the ancestors' components. For a
            // child with one component under a parent with two, it has three entries here and the
            // parent's two are skipped.
            if (s.GameObject != src) continue;
            copy.AddComponent(cc);
            cc.Enabled = s.Enabled;
        }
        foreach (var child in src.Transform.Children)
            if (child.GameObject.IsAlive) CloneStructure(child.GameObject, copy.Transform, context, pairs);
        return copy;
    }

    private static void CopyFields(object src, object dst, CopyContext context)
    {
        foreach (var f in FieldsOf(src.GetType()))
        {
            var value = f.GetValue(src);
            f.SetValue(dst, CopyValue(value, context));
        }
    }

    private static object? CopyValue(object? value, CopyContext context)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            // Covers both directions: mapped objects become their copies, unmapped ones come back
            // unchanged.
            case EngineObject or Transform:
                return context.Remap(value);
            case Delegate d:
                return RebindDelegate(d, context);
            case Array array:
                return CopyArray(array, context);
            // Matches List<T> exactly. Other collections, including dictionaries and classes
            // derived from List<T>, reach the default case unless they implement ICopyByValue.
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return CopyList(list, context);
            case ICopyByValue:
                // The clone starts from its parameterless constructor, so fields that FieldsOf
                // leaves out keep the values set there. It is not entered in the context: two
                // fields sharing one instance end up with two separate clones.
                var clone = Activator.CreateInstance(value.GetType(), nonPublic: true)!;
                CopyFields(value, clone, context);
                return clone;
            default:
                // Other reference types are shared with the source. Structs are copied whole, and
                // references inside them are not remapped.
                return value;
        }
    }

    private static Array CopyArray(Array array, CopyContext context)
    {
        var copy = (Array)array.Clone();
        var elementType = array.GetType().GetElementType()!;
        // The shallow clone is already enough for these elements; others are replaced one by one
        // below.
        if (elementType.IsValueType || elementType == typeof(string)) return copy;
        for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), context), i);
        return copy;
    }

    private static IList CopyList(IList list, CopyContext context)
    {
        // The parameterless constructor is cached by the runtime; the sized one goes through the binder on every copy.
        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        var elementType = list.GetType().GetGenericArguments()[0];
        var plain = elementType.IsValueType || elementType == typeof(string);
        foreach (var item in list) copy.Add(plain ? item : CopyValue(item, context));
        return copy;
    }

    /// <summary>
    /// Handles each handler of a multicast delegate separately and combines them in the same order.
    /// With one handler on a copied component and one static handler, the first is re-bound and the
    /// second reused. A lambda that captured locals has a closure object as target, which is not in
    /// the map, so it stays shared.
    /// </summary>
    private static Delegate? RebindDelegate(Delegate d, CopyContext context)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var rebound = target != null && context.IsInside(target)
                ? Delegate.CreateDelegate(part.GetType(), context.Remap(target), part.Method)
                : part;
            result = Delegate.Combine(result, rebound);
        }
        return result;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var list = new List<FieldInfo>();
            // Walks up the base types because reflection does not return a base class's private
            // fields for a derived type; DeclaredOnly keeps inherited ones from being listed
            // twice. Stopping at Component leaves its own state out of the copy. Readonly fields
            // are skipped and keep what the constructor gave them.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly && !f.IsDefined(typeof(NoCopyAttribute)) && !f.IsLiteral) list.Add(f);
            cached = [.. list];
            FieldCache[type] = cached;
            return cached;
        }
    }
}
