using Engine;

namespace Game.Tools;

/// <summary>
/// The physics layers of build parts: every part lies on <see cref="Part"/>, the door part on <see cref="Door"/>. The
/// drag ray and the snap search look only at these two layers.
/// </summary>
public static class BuildLayers
{
    public const int Part = 12;
    public const int Door = 13;

    public const string PartName = "Building";
    public const string DoorName = "Door";

    /// <summary>Both layers: what the drag picks up and where the snap search looks.</summary>
    public const int Mask = (1 << Part) | (1 << Door);

    /// <summary>Names the two layers in the run's physics world.</summary>
    public static void Name()
    {
        Layers.SetName(Part, PartName);
        Layers.SetName(Door, DoorName);
    }
}
