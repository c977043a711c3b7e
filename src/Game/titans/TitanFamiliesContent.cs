using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers the camera, siren, camered saw and clock titans with their skill objects and their item-bar entries in the
/// Titan category; those with a row in the lock table are locked under it.
/// </summary>
public static class TitanFamiliesContent
{
    public const string Camera = CameraTitanTemplate.Name, Siren = SirenTitanTemplate.Name, Camered = CameredTitanTemplate.Name, Clock = ClockTitanTemplate.Name;

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        CameredEffects.Register(runtime);
        ClockEffects.Register(runtime);
        t.Register(Camera, CameraTitanTemplate.Build);
        t.Register(Siren, SirenTitanTemplate.Build);
        t.Register(Camered, CameredTitanTemplate.Build);
        t.Register(Clock, ClockTitanTemplate.Build);
        ItemCatalog.Register(new CatalogEntry("Camera titan", Camera, itemCategories.Titan, () => CameraArt.Icon(ItemCatalog.IconSize)) { LockItem = true });
        ItemCatalog.Register(new CatalogEntry("Siren titan", Siren, itemCategories.Titan, () => SirenArt.Icon(ItemCatalog.IconSize)) { LockItem = true });
        ItemCatalog.Register(new CatalogEntry("Camered saw titan", Camered, itemCategories.Titan, () => CameredArt.Icon(ItemCatalog.IconSize)));
        ItemCatalog.Register(new CatalogEntry("Clock titan", Clock, itemCategories.Titan, () => ClockArt.Icon(ItemCatalog.IconSize)) { LockItem = true });
    }
}
