using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Testing;

/// <summary>
/// Finds the static state of an assembly that would outlive a run: static fields that can be assigned, and read-only
/// static fields that hold a collection (a list or table filled while the game runs). Constant tables in arrays,
/// <see cref="RunSlot{T}"/>s and the compiler's own caches are not state.
/// </summary>
public static class StaticState
{
    /// <summary>"Type.member" of every such field in <paramref name="assembly"/> (an auto-property by its own name), in name order.</summary>
    public static List<string> MutableFields(Assembly assembly)
    {
        var found = new List<string>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.IsDefined(typeof(CompilerGeneratedAttribute)) || type.IsEnum) continue;
            const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(statics))
                if (!field.IsLiteral && (!field.IsInitOnly || IsCollection(field.FieldType))) found.Add($"{Name(type)}.{MemberName(field)}");
        }
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    private static bool IsCollection(Type type) =>
        !type.IsArray && (typeof(ICollection).IsAssignableFrom(type)
            || type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>)));

    private static string MemberName(FieldInfo field)
    {
        const string backing = ">k__BackingField";
        var name = field.Name;
        return name.StartsWith('<') && name.EndsWith(backing, StringComparison.Ordinal) ? name[1..^backing.Length] : name;
    }

    private static string Name(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;
}
