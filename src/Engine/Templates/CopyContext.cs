namespace Engine;

/// <summary>The map from originals to copies during one instantiation; components use it in <see cref="Component.OnCopied"/>.</summary>
public sealed class CopyContext
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => map[original] = copy;

    /// <summary>The copy of an object inside the copied hierarchy, or the object itself when it lies outside.</summary>
    public T Remap<T>(T original) where T : class => original != null && map.TryGetValue(original, out var c) ? (T)c : original!;

    public bool IsInside(object original) => map.ContainsKey(original);
}
