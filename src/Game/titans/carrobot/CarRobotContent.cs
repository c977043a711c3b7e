using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>Registers the car robot: its skills' effects, the robot and its entry in the item bar's Titan category (locked under its lock-table id), the car and its sky hole.</summary>
public static class CarRobotContent
{
    /// <summary>The robot's template name, also its object name and the key of its first-use hint.</summary>
    public const string TitanName = "TitanOptimus";

    /// <summary>The car's template name.</summary>
    public const string CarName = "OptimusCar";

    /// <summary>The entry's name, also its id in the lock table.</summary>
    public const string EntryName = "Car robot titan";

    public static void Register(Runtime runtime)
    {
        CarRobotEffects.Register(runtime);
        runtime.Templates.Register(CarName, CarTemplate.Build);
        runtime.Templates.Register(CarRobotEffects.SkyHoleCar, CarRobotEffects.BuildSkyHoleCar);
        runtime.Templates.Register(TitanName, CarRobotTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => CarRobotArt.Icon(ItemCatalog.IconSize)) { LockItem = true });
    }
}
