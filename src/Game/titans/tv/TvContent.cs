using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers the TV titan and TV titan V2 with their entries in the item bar's Titan category (the first locked under
/// its lock-table id, V2 open: the table has no row for it), and the mirror panel that bounces the TV titan's lasers, in the Material category.
/// </summary>
public static class TvContent
{
    public const string TitanName = TvTitanTemplate.Name, TitanV2Name = TvTitanTemplate.NameV2;

    public const string EntryName = "TV titan", EntryV2Name = "TV titan V2", MirrorEntry = "Mirror";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(TitanName, TvTitanTemplate.Build);
        runtime.Templates.Register(TitanV2Name, TvTitanTemplate.BuildV2);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => TvArt.Icon(ItemCatalog.IconSize, TvArt.Wood)) { LockItem = true });
        ItemCatalog.Register(new CatalogEntry(EntryV2Name, TitanV2Name, itemCategories.Titan, () => TvArt.Icon(ItemCatalog.IconSize, TvArt.Silver)));
        ItemCatalog.Register(new CatalogEntry(MirrorEntry, TvSkillTemplates.Mirror, itemCategories.Material, () => TvArt.MirrorIcon(ItemCatalog.IconSize)));
    }
}
