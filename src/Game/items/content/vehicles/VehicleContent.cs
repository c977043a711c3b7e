using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the car and the truck (Vehicles) and the catapult and the magnet (Machine) with their item-bar entries.
/// The game's setup calls <see cref="Register"/> once; none of them counts as a live item.
/// </summary>
public static class VehicleContent
{
    public const string Car = "Car";
    public const string Truck = "Truck";
    public const string Catapult = "Catapult";
    public const string Magnet = "Magnet";

    private static readonly (string Template, string Title, itemCategories Category, ItemLook Look)[] BarEntries =
    [
        (Car, "Car", itemCategories.Vehicles, VehicleLooks.Car),
        (Truck, "Truck", itemCategories.Vehicles, VehicleLooks.Truck),
        (Catapult, "Catapult", itemCategories.Machine, VehicleLooks.Catapult),
        (Magnet, "Magnet", itemCategories.Machine, VehicleLooks.Magnet),
    ];

    public static void Register(Runtime runtime)
    {
        VehicleTemplates.Register(runtime.Templates);
        foreach (var (name, title, category, look) in BarEntries) ItemsContent.AddEntry(name, title, category, look);
    }
}
