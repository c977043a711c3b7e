using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The physics layer of every ragdoll limb, named "Character": what robots and creatures scan for limbs, and what
/// turns a walking robot when it bumps into one.
/// </summary>
public static class CharacterLayer
{
    public const int Layer = 7;

    public const string LayerName = "Character";

    /// <summary>The layer as a mask.</summary>
    public const int Mask = 1 << Layer;

    /// <summary>Names the layer in the run's physics world.</summary>
    public static void Register() => Layers.SetName(Layer, LayerName);
}
