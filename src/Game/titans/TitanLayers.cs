using Engine;

namespace Game.Titans;

/// <summary>
/// The physics layers of titan parts and the family tags that tell titan parts, skills and projectiles apart; a skill
/// spares limbs that carry its own family's tag or layer. The names are given to the run's world when the titans'
/// content is registered.
/// </summary>
public static class TitanLayers
{
    /// <summary>Layer of every titan part.</summary>
    public const int Titan = 9;

    /// <summary>Layer of the drill titans' parts.</summary>
    public const int TitanDrill = 10;

    /// <summary>Layer of the car robot's car: a body of it falling into a destroying black hole brings the robot.</summary>
    public const int Optimus = 11;

    /// <summary>The name of <see cref="Optimus"/>.</summary>
    public const string OptimusName = "Optimus";

    /// <summary>Names the titan layers in the running world (<see cref="Game.Shell.GameConst.layerTitan"/>, <see cref="Game.Shell.GameConst.layerTitanDrill"/>).</summary>
    public static void Name()
    {
        Layers.SetName(Titan, Game.Shell.GameConst.layerTitan);
        Layers.SetName(TitanDrill, Game.Shell.GameConst.layerTitanDrill);
        Layers.SetName(Optimus, OptimusName);
    }
}
