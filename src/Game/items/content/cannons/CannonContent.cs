using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the cannons and the gun mount (Machine), the fuel can and the wheeled bomb (Explosives), the shells, the
/// firecracker rocket and its burst, with their item-bar entries. The game's setup calls <see cref="Register"/> once,
/// after <see cref="ExplosivesContent"/> (whose fire blast the fuel can uses). Cannons and mounts count as no live items.
/// </summary>
public static class CannonContent
{
    public const string Tank = "Tank";
    public const string Howitzer = "Howitzer";
    public const string FirecrackerLauncher = "FirecrackerLauncher";
    public const string GunMount = "GunMount";
    public const string FuelCan = "FuelCan";
    public const string WheeledBomb = "WheeledBomb";

    public const string TankShell = "TankShell";
    public const string HowitzerShell = "HowitzerShell";
    public const string FirecrackerRocket = "FirecrackerRocket";

    private static readonly (string Template, string Title, itemCategories Category, ItemLook Look)[] BarEntries =
    [
        (Tank, "Tank", itemCategories.Machine, CannonLooks.Tank),
        (Howitzer, "Howitzer", itemCategories.Machine, CannonLooks.Howitzer),
        (FirecrackerLauncher, "Firecracker launcher", itemCategories.Machine, CannonLooks.Launcher),
        (GunMount, "Gun mount", itemCategories.Machine, CannonLooks.Mount),
        (FuelCan, "Fuel can", itemCategories.Explosives, CannonLooks.FuelCan),
        (WheeledBomb, "Wheeled bomb", itemCategories.Explosives, CannonLooks.WheeledBombIcon),
    ];

    /// <summary>The cannons' templates, each fired by its button.</summary>
    public static readonly string[] Cannons = [Tank, Howitzer, FirecrackerLauncher];

    public static void Register(Runtime runtime)
    {
        CannonProjectiles.Register(runtime.Templates);
        CannonTemplates.Register(runtime.Templates);
        foreach (var (name, title, category, look) in BarEntries) ItemsContent.AddEntry(name, title, category, look);
    }
}
