using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the robots of the Machine category: the walking robot (counted under "Robot", at most two alive) and the
/// turret robot. The game's setup calls <see cref="Register"/> once, after <see cref="ItemsContent"/>, whose rounds,
/// rocket, effects and sounds they use.
/// </summary>
public static class RobotContent
{
    public const string WalkingRobot = "WalkingRobot";
    public const string TurretRobot = "TurretRobot";

    /// <summary>The robot templates, in bar order.</summary>
    public static readonly string[] All = [WalkingRobot, TurretRobot];

    public static void Register(Runtime runtime)
    {
        RobotTemplates.Register(runtime.Templates);
        ItemsContent.AddEntry(WalkingRobot, "Walking robot", itemCategories.Machine, RobotLooks.WalkingRobot);
        ItemsContent.AddEntry(TurretRobot, "Turret robot", itemCategories.Machine, RobotLooks.Turret);
    }
}
