using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers the chainsaw titan, its skill objects and its locked entry in the item bar's Titan category (the entry's
/// name is its id in the lock table).
/// </summary>
public static class ChainSawContent
{
    /// <summary>The titan's template name.</summary>
    public const string TitanName = ChainSawTitanTemplate.Name;

    public static void Register(Runtime runtime)
    {
        ChainSawEffects.Register(runtime);
        runtime.Templates.Register(TitanName, ChainSawTitanTemplate.Build);
        ItemCatalog.Register(new CatalogEntry("Chainsaw titan", TitanName, itemCategories.Titan, () => ChainSawArt.Icon(ItemCatalog.IconSize))
        {
            LockItem = true,
        });
    }
}
