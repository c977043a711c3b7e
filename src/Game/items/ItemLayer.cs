using Engine;

namespace Game.Items;

/// <summary>
/// The physics layer "Item" of loose item bodies (the crates and tables): arrows vanish on it, and a gravity bubble from
/// a gun inside another object passes through its parts.
/// </summary>
public static class ItemLayer
{
    public const int Layer = 8;

    public const string LayerName = "Item";

    /// <summary>Names the layer in the run's physics world.</summary>
    public static void Register() => Layers.SetName(Layer, LayerName);
}
