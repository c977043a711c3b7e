namespace Engine;

/// <summary>Marks a component field that the object copier leaves at its default in copies (run-time state, caches, engine handles).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NoCopyAttribute : Attribute;
