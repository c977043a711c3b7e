namespace Engine;

/// <summary>
/// Names of the 32 object layers (0 to 31) of the running world. Built in: 0 "Default", 1 "TransparentFX",
/// 2 "Ignore Raycast", 4 "Water", 5 "UI"; the game names the others at start-up with <see cref="SetName"/>. Like the
/// layer collision matrix, the names belong to the physics world of a run: a new run starts with the built-in ones.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;

    private static LayerNames Names => Runtime.Current.Physics.LayerNames;

    /// <summary>The layer's name, or "" when it has none.</summary>
    public static string LayerToName(int layer) => Names.NameOf(layer);

    /// <summary>The index of the layer called <paramref name="name"/>, or -1.</summary>
    public static int NameToLayer(string name) => Names.IndexOf(name);

    /// <summary>Names layer <paramref name="index"/>; built-in layers keep their names.</summary>
    public static void SetName(int index, string name) => Names.Set(index, name);
}

/// <summary>The layer names of one physics world.</summary>
internal sealed class LayerNames
{
    private readonly string[] names = CreateDefaults();

    public string NameOf(int layer) => layer is >= 0 and < Layers.Count ? names[layer] : "";

    public int IndexOf(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        return Array.IndexOf(names, name);
    }

    public void Set(int index, string name)
    {
        if (index is < 0 or >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(index), index, "Layers run from 0 to 31.");
        if (IsBuiltIn(index)) throw new InvalidOperationException($"Layer {index} is built in and keeps the name \"{names[index]}\".");
        names[index] = name ?? "";
    }

    private static bool IsBuiltIn(int index) => index is 0 or 1 or 2 or 4 or 5;

    private static string[] CreateDefaults()
    {
        var names = new string[Layers.Count];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
