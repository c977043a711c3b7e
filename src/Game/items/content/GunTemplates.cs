using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The guns of the item bar. Damage and pushes are set for ragdolls of about 10 kg (limbs of 0.35 to 1.6 kg) at the
/// 0.02 s physics step: a pistol round's push of 300 moves the struck arm by about 3.5 m/s and the chest by under
/// 2 m/s; a sniper round pierces three limbs and knocks the chest back at about 7 m/s; the launcher's rocket throws
/// a ragdoll it strikes at about 5 m/s, its arms much faster.
/// </summary>
internal static class GunTemplates
{
    /// <summary>Tag of weapons: gatling rounds pass through them.</summary>
    public const string WeaponTag = BulletGatling.WeaponTag;

    /// <summary>Push of one shotgun pellet on the limb it strikes: a blast of 3 to 9 pushes about as hard as one to three pistol rounds.</summary>
    private const float PelletPush = 100;

    private static readonly Color FlashYellow = new(1f, 0.85f, 0.4f, 0.9f);
    private static readonly Color FlashBlue = new(0.5f, 0.9f, 1f, 0.9f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ItemsContent.Pistol, () => Gun<Pistol>(ItemsContent.Pistol, GunLooks.Pistol, 0.8f, ItemSounds.Pistol, g =>
            Tune(g, ItemsContent.PistolBullet, damage: 20, force: 300, speed: 25, interval: 0.35f, recoil: 60)));
        templates.Register(ItemsContent.Rifle, () => Gun<RifleController>(ItemsContent.Rifle, GunLooks.Rifle, 1.6f, ItemSounds.Rifle, g =>
            Tune(g, ItemsContent.RifleBullet, damage: 22, force: 350, speed: 30, interval: 0.15f, recoil: 80)));
        templates.Register(ItemsContent.Sniper, () => Gun<Sniper>(ItemsContent.Sniper, GunLooks.Sniper, 2.2f, ItemSounds.Sniper, g =>
            Tune(g, ItemsContent.SniperBullet, damage: 60, force: 450, speed: 45, interval: 1.2f, recoil: 250)));
        templates.Register(ItemsContent.Blaster, () => Gun<Blastergun>(ItemsContent.Blaster, GunLooks.Blaster, 1f, ItemSounds.Blaster, g =>
        {
            Tune(g, ItemsContent.BlasterBolt, damage: 28, force: 350, speed: 22, interval: 0.3f, recoil: 50);
            g.shotMuzzle = ItemEffects.MuzzleFlash(g.Transform, GunLooks.Blaster.Muzzle, FlashBlue);
            g.shotMuzzle.Main.StartLifetime = 0.12f;
            g.shootEffects = [];
            g.cartouchFX = null;
        }));
        templates.Register(ItemsContent.Shotgun, () => Gun<Shotgun>(ItemsContent.Shotgun, GunLooks.Shotgun, 1.8f, ItemSounds.Shotgun, g =>
        {
            Tune(g, null, damage: 15, force: 250, speed: 25, interval: 0.8f, recoil: 200);
            g.bulletParticle = ItemEffects.Pellets(g.Transform, GunLooks.Shotgun.Muzzle);
            var pellets = g.bulletParticle.GameObject.AddComponent<ParticleBullet>();
            pellets.bulletForce = PelletPush;
            pellets.bulletHit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        }));
        templates.Register(ItemsContent.MachineGun, () => Gun<MachineGun>(ItemsContent.MachineGun, GunLooks.MachineGun, 3f, ItemSounds.MachineGun, g =>
            Tune(g, ItemsContent.GatlingBullet, damage: 10, force: 200, speed: 28, interval: 0.08f, recoil: 60)));
        templates.Register(ItemsContent.RocketLauncher, () => Gun<RPG>(ItemsContent.RocketLauncher, GunLooks.RocketLauncher, 2.5f, ItemSounds.RocketLaunch, g =>
        {
            Tune(g, null, damage: 0, force: 0, speed: 14, interval: 1.5f, recoil: 200);
            g.bullet = Runtime.Current.Templates.Get(ItemsContent.Rocket);
            g.cartouchFX = null;
            ClearMuzzleFor(g, GunLooks.Rocket);
            var loaded = new GameObject("loadedRocket", g.Transform);
            loaded.Transform.LocalPosition = GunLooks.RocketLauncher.Muzzle with { X = GunLooks.RocketLauncher.Size.X / 2 };
            var sprite = loaded.AddComponent<SpriteRenderer>();
            sprite.Sprite = GunLooks.LoadedRocket.Sprite("loadedRocket");
            sprite.SortingOrder = ItemEffects.SortingOrder - 2;
            g.bulletVisible = loaded;
        }));
        templates.Register(ItemsContent.BulletGun, () => Gun<BulletGunCtrl>(ItemsContent.BulletGun, GunLooks.BulletGun, 1.2f, ItemSounds.BulletGun, g =>
        {
            Tune(g, null, damage: 0, force: 0, speed: 10, interval: 1f, recoil: 120);
            g.bullet = Runtime.Current.Templates.Get(ItemsContent.GunProjectile);
            g.cartouchFX = null;
            ClearMuzzleFor(g, GunLooks.FlyingGun, ProjectileTemplates.GunProjectileScale);
        }));
    }

    /// <summary>A gun: sprite, body of <paramref name="mass"/> kg, box collider, muzzle, flash and cartridge, selectable as a gun, tagged "Weapon".</summary>
    internal static GameObject Gun<T>(string name, ItemLook look, float mass, AudioClip sound, Action<T> tune) where T : RangedWeapon, new()
    {
        var go = new GameObject(name) { Tag = WeaponTag };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Sprite(name);
        sprite.SortingOrder = ItemEffects.SortingOrder - 1;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        go.AddComponent<BoxCollider2D>().Size = look.Size * 0.95f;
        var muzzle = new GameObject("shootPoint", go.Transform);
        muzzle.Transform.LocalPosition = look.Muzzle;
        var gun = go.AddComponent<T>();
        go.AddComponent<RangedWeaponeObject>();
        gun.id = name;
        gun.rigid = body;
        gun.shootPoint = muzzle.Transform;
        gun.shootSound = sound;
        gun.shootEffects = [ItemEffects.MuzzleFlash(go.Transform, look.Muzzle, FlashYellow)];
        gun.cartouchFX = ItemEffects.Cartridge(go.Transform, new Vector3(0, look.BarrelHeight - look.Size.Y / 2, 0));
        tune(gun);
        HeldGuns.Add(gun, look);
        return go;
    }

    /// <summary>Moves the muzzle out so that a launched projectile of <paramref name="projectile"/> starts clear of the gun.</summary>
    internal static void ClearMuzzleFor(RangedWeapon gun, ItemLook projectile, float scale = 1) =>
        gun.shootPoint!.LocalPosition += new Vector3(projectile.Size.X * scale / 2, 0, 0);

    internal static void Tune(RangedWeapon gun, string? round, int damage, float force, float speed, float interval, float recoil)
    {
        if (round != null) gun.bulletPrefab = Runtime.Current.Templates.Get(round)!.GetComponent<Bullet>();
        gun.damage = damage;
        gun.bulletForce = force;
        gun.bulletSpeed = speed;
        gun.shootDuration = interval;
        gun.vibration = recoil;
    }
}
