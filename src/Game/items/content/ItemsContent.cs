using Engine;

namespace Game.Items;

/// <summary>
/// Registers the gun family, their projectiles, the explosive projectiles and their effects as templates. The game's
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

    /// <summary>The guns, in item-bar order.</summary>
    public static readonly string[] Guns = [Pistol, Rifle, Sniper, Blaster, Shotgun, MachineGun, RocketLauncher, BulletGun];

    /// <summary>The explosive projectiles that can also be dropped on their own, in item-bar order.</summary>
    public static readonly string[] ExplosiveProjectiles = [Rocket, GunProjectile];

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        templates.Register(HitSparkName, ItemEffects.HitSpark);
        templates.Register(ExplosionName, ItemEffects.Explosion);
        ProjectileTemplates.Register(templates);
        GunTemplates.Register(templates);
    }
}
