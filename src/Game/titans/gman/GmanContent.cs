using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>Registers the G-man titan, its flying sword and its item-bar entry (open: the lock table has no row for it).</summary>
public static class GmanContent
{
    public const string TitanName = GmanTitanTemplate.Name, Sword = GmanTitanTemplate.Sword;

    public const string EntryName = "G-man titan";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(Sword, GmanTitanTemplate.BuildSword);
        runtime.Templates.Register(TitanName, GmanTitanTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => ArmourArt.GmanIcon(ItemCatalog.IconSize)));
    }
}
