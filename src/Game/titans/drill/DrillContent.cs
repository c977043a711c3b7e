using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>Registers the drill titan and drill titan V3 with their entries in the item bar's Titan category: the first locked under its lock-table id, V3 open (the table has no row for it).</summary>
public static class DrillContent
{
    public const string TitanName = DrillTitanTemplate.Name, TitanV3Name = DrillTitanTemplate.NameV3;

    public const string EntryName = "Drill titan", EntryV3Name = "Drill titan V3";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(TitanName, DrillTitanTemplate.Build);
        runtime.Templates.Register(TitanV3Name, DrillTitanTemplate.BuildV3);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => DrillArt.Icon(ItemCatalog.IconSize, DrillArt.First)) { LockItem = true });
        ItemCatalog.Register(new CatalogEntry(EntryV3Name, TitanV3Name, itemCategories.Titan, () => DrillArt.Icon(ItemCatalog.IconSize, DrillArt.Cobalt)));
    }
}
