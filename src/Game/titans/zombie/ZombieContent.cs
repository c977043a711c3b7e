using Engine;
using Game.Shell;

namespace Game.Titans;

/// <summary>Registers the zombie titan (entry "Zombie titan", which the lock table does not hold and so is open) and its ring's gun.</summary>
public static class ZombieContent
{
    /// <summary>The family's tag, on every part, which its bullets and its beam spare.</summary>
    public const string Tag = "ZombieMonster";

    public const string TitanName = ZombieTitanTemplate.Name, EntryName = "Zombie titan", RingGun = "TitanZombieRingGun";

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(RingGun, () => TitanGunContent.BuildGatling<GunTVZombie>(RingGun));
        runtime.Templates.Register(TitanName, ZombieTitanTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => ZombieLook.Icon(ItemCatalog.IconSize)));
    }
}
