using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>Registers the gunman titan and its entry in the item bar's Titan category, locked under its lock-table id.</summary>
public static class GunmanContent
{
    /// <summary>The titan's template name.</summary>
    public const string TitanName = GunmanTitanTemplate.Name;

    /// <summary>The entry's name, also its id in the lock table.</summary>
    public const string EntryName = "Gunman titan";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(TitanName, GunmanTitanTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => GunmanArt.Icon(ItemCatalog.IconSize)) { LockItem = true });
    }
}
