using Engine;
using Game.Shell;

namespace Game.Items;

/// <summary>
/// Registers the gun family, their projectiles, the explosive projectiles and their effects as templates, and the
/// guns (Firearrms) and the explosive projectiles (Explosives) as item-bar entries with painted icons; the machine
/// gun and the rocket launcher start locked. The game's
/// setup calls <see cref="Register"/> once at start-up (after the ragdoll's content); each template's name is also
/// the item id its copies count and report under.
/// </summary>
public static class ItemsContent
{
    public const string Pistol = "Pistol";
    public const string Rifle = "Rifle";
    public const string Sniper = "Sniper";
    public const string Blaster = "Blaster";
    public const string Shotgun = "Shotgun";
    public const string MachineGun = "MachineGun";
    public const string RocketLauncher = "RPG";
    public const string BulletGun = "BulletGun";

    public const string PistolBullet = "PistolBullet";
    public const string RifleBullet = "RifleBullet";
    public const string SniperBullet = "SniperBullet";
    public const string BlasterBolt = "BlasterBolt";
    public const string GatlingBullet = "GatlingBullet";
    public const string Rocket = "Rocket";
    public const string RobotRocket = "RobotRocket";
    public const string GunProjectile = "GunProjectile";

    public const string HitSparkName = "BulletHit";
    public const string ExplosionName = "Explosion";

    /// <summary>The explosion of the scene's explosion pool: it plays when taken and goes back to the pool.</summary>
    public const string PooledExplosionName = "PooledExplosion";

    /// <summary>The gun entries of the item bar, in bar order: template, shown name, look of the icon.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarGuns =
    [
        (Pistol, "Pistol", GunLooks.Pistol),
        (Rifle, "Rifle", GunLooks.Rifle),
        (Sniper, "Sniper", GunLooks.Sniper),
        (Blaster, "Blaster", GunLooks.Blaster),
        (Shotgun, "Shotgun", GunLooks.Shotgun),
        (MachineGun, "Machine gun", GunLooks.MachineGun),
        (RocketLauncher, "Rocket launcher", GunLooks.RocketLauncher),
        (BulletGun, "Gun launcher", GunLooks.BulletGun),
    ];

    /// <summary>The explosive projectiles that can also be dropped on their own.</summary>
    private static readonly (string Template, string Title, ItemLook Look)[] BarExplosives =
    [
        (Rocket, "Rocket", GunLooks.Rocket),
        (GunProjectile, "Flying gun", GunLooks.FlyingGun),
    ];

    /// <summary>Guns whose bar entries start locked; the lock table holds their entry names.</summary>
    private static readonly string[] LockedGuns = [MachineGun, RocketLauncher];

    /// <summary>The guns' templates, in item-bar order.</summary>
    public static readonly string[] Guns = Array.ConvertAll(BarGuns, g => g.Template);

    /// <summary>The templates of the explosive projectiles on the item bar, in bar order.</summary>
    public static readonly string[] ExplosiveProjectiles = Array.ConvertAll(BarExplosives, e => e.Template);

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        templates.Register(HitSparkName, ItemEffects.HitSpark);
        templates.Register(ExplosionName, ItemEffects.Explosion);
        templates.Register(PooledExplosionName, ItemEffects.PooledExplosion);
        ProjectileTemplates.Register(templates);
        GunTemplates.Register(templates);
        foreach (var (name, title, look) in BarGuns) AddEntry(name, title, itemCategories.Firearrms, look, LockedGuns.Contains(name));
        foreach (var (name, title, look) in BarExplosives) AddEntry(name, title, itemCategories.Explosives, look);
    }

    /// <summary>An item-bar entry whose icon is painted from <paramref name="look"/>; a <paramref name="locked"/> one starts locked.</summary>
    internal static void AddEntry(string template, string title, itemCategories category, ItemLook look, bool locked = false) =>
        ItemCatalog.Register(new CatalogEntry(title, template, category, () => look.Icon(ItemCatalog.IconSize, title + " icon")) { LockItem = locked });
}
