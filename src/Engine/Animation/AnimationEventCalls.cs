/*
 * Delivers a clip event to an object by reflection. Send walks the receiver's live, enabled
 * components, asks Resolve for a method by component type and name, and invokes it with what
 * Arguments builds. Resolve keeps its answers, misses included, in a static dictionary, so the
 * reflection search runs once per pair.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls an animation event's method by name on every component of an object that has one.</summary>
/// <remarks>Methods are looked up once per component type and name; an event nobody receives is logged once.</remarks>
internal static class AnimationEventCalls
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // Main-thread caches, shared by every run (see "Threads" in docs/architecture.md).
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];
    private static readonly HashSet<string> Unreceived = [];

    public static void Send(GameObject receiver, AnimationEvent e)
    {
        var received = false;
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Skipped components don't count as receivers, so an event that meets only disabled
            // ones is logged as unreceived.
            if (!c.IsAlive || !c.Enabled) continue;
            var method = Resolve(c.GetType(), e.FunctionName);
            if (method == null) continue;
            received = true;
            try
            {
                method.Invoke(c, Arguments(method, e));
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps whatever the called method throws, so the inner exception is the
                // one to report.
                Safe.Report(ex.InnerException ?? ex, $"animation event {e.FunctionName}", c);
            }
        }
        // Add returns false for a name already in the set, so a second object missing the same
        // method logs nothing.
        if (!received && Unreceived.Add(e.FunctionName)) Log.Warning($"Animation event '{e.FunctionName}' on '{receiver.Name}' has no receiver.");
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return null;
        var type = parameters[0].ParameterType;
        // Resolve admits four parameter types, so the last branch is reached only for
        // AnimationEvent.
        object? value = type == typeof(float) ? e.FloatParameter
            : type == typeof(int) ? e.IntParameter
            : type == typeof(string) ? e.StringParameter
            : e;
        return [value];
    }

    private static MethodInfo? Resolve(Type type, string name)
    {
        if (Methods.TryGetValue((type, name), out var cached)) return cached;
        MethodInfo? found = null;
        // Walks from the derived type to its bases one level at a time, because GetMethods on the
        // derived type leaves out private methods of base classes. The most derived match wins.
        for (var t = type; t != null && found == null; t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && IsEventArgument(ps[0].ParameterType)))
                {
                    found = m;
                    break;
                }
            }
        Methods[(type, name)] = found;
        return found;
    }

    private static bool IsEventArgument(Type t) =>
        t == typeof(float) || t == typeof(int) || t == typeof(string) || t == typeof(AnimationEvent);
}
