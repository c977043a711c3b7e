using System.Reflection;

namespace Engine;

/// <summary>
/// Which contact-handler types have an <see cref="ICollisionHandler.OnCollisionStay2D"/> of their own rather than the
/// interface's empty one: lasting contacts are delivered only to those. Looked up once per type, on the main thread.
/// </summary>
internal static class StayHandlers
{
    private static readonly Dictionary<Type, bool> known = [];

    public static bool Implements(Type type)
    {
        if (known.TryGetValue(type, out var implements)) return implements;
        var map = type.GetInterfaceMap(typeof(ICollisionHandler));
        var stay = typeof(ICollisionHandler).GetMethod(nameof(ICollisionHandler.OnCollisionStay2D), BindingFlags.Public | BindingFlags.Instance)!;
        implements = map.TargetMethods[Array.IndexOf(map.InterfaceMethods, stay)].DeclaringType != typeof(ICollisionHandler);
        known[type] = implements;
        return implements;
    }
}
