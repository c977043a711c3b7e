using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The projectiles of the gun family. Pistol, rifle and blaster rounds are solid and swept (they stop at the first
/// thing they hit); sniper and machine-gun rounds are long triggers that pierce limbs until ground stops them.
/// Rockets blow on whatever they enter; the gun projectile fires pistol rounds and blows on its first contact.
/// </summary>
internal static class ProjectileTemplates
{
    /// <summary>Size of the gun projectile against the pistol it looks like.</summary>
    public const float GunProjectileScale = 0.6f;

    /// <summary>Mass of a round, kilograms: light enough that only its push moves what it hits.</summary>
    private const float RoundMass = 0.02f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ItemsContent.PistolBullet, () => Round<Bullet>(ItemsContent.PistolBullet, GunLooks.Round, solid: true, length: 0.08f, lifeTime: 1));
        templates.Register(ItemsContent.RifleBullet, () => Round<Bullet>(ItemsContent.RifleBullet, GunLooks.Round, solid: true, length: 0.08f, lifeTime: 1.2f));
        templates.Register(ItemsContent.BlasterBolt, () => Round<BlasterBullet>(ItemsContent.BlasterBolt, GunLooks.Bolt, solid: true, length: 0.1f, lifeTime: 1.5f));
        templates.Register(ItemsContent.SniperBullet, () => Round<Bullet>(ItemsContent.SniperBullet, GunLooks.SniperRound, solid: false, length: 0.95f, lifeTime: 1.5f));
        templates.Register(ItemsContent.GatlingBullet, () => Round<BulletGatling>(ItemsContent.GatlingBullet, GunLooks.Round, solid: false, length: 0.5f, lifeTime: 1));
        templates.Register(ItemsContent.Rocket, () => Rocket<RPGBullet>(ItemsContent.Rocket, GunLooks.Rocket, force: 500, range: 4, damage: 80));
        templates.Register(ItemsContent.RobotRocket, () => Rocket<RobotRpgBullet>(ItemsContent.RobotRocket, GunLooks.RobotRocket, force: 300, range: 3.5f, damage: 60));
        templates.Register(ItemsContent.GunProjectile, GunProjectile);
    }

    /// <summary>A round of <paramref name="look"/>: a weightless body with a box collider <paramref name="length"/> long along its flight.</summary>
    internal static GameObject Round<T>(string name, ItemLook look, bool solid, float length, float lifeTime) where T : Bullet, new()
    {
        var go = new GameObject(name);
        Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = RoundMass;
        body.GravityScale = 0;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(length, look.Size.Y);
        box.Offset = new Vector2(look.Size.X / 2 - length / 2, 0);
        box.IsTrigger = !solid;
        var bullet = go.AddComponent<T>();
        bullet.id = name;
        bullet.useCollision = solid;
        bullet.lifeTime = lifeTime;
        bullet.rigid = body;
        bullet.bulletHit = HitSpark;
        return go;
    }

    /// <summary>A rocket: a light trigger body that flies almost straight, blows on anything and by itself after 4 s.</summary>
    private static GameObject Rocket<T>(string name, ItemLook look, float force, float range, int damage) where T : Explosives, new()
    {
        var go = new GameObject(name);
        Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 0.3f;
        body.GravityScale = 0.15f;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = look.Size;
        box.IsTrigger = true;
        var rocket = go.AddComponent<T>();
        go.AddComponent<ItemObject>();
        Arm(rocket, name, body, box, force, range, damage);
        rocket.delayTime = 4f;
        rocket.hitLayer = LayerMask.Everything;
        return go;
    }

    /// <summary>The gun projectile: a small tumbling gun that fires pistol rounds every 0.5 s and blows on its first contact.</summary>
    private static GameObject GunProjectile()
    {
        const float scale = GunProjectileScale;
        var go = new GameObject(ItemsContent.GunProjectile);
        Sprite(go, GunLooks.FlyingGun, scale);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 0.4f;
        body.GravityScale = 0.6f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = GunLooks.FlyingGun.Size * scale;
        var muzzle = new GameObject("shootPoint", go.Transform);
        muzzle.Transform.LocalPosition = GunLooks.FlyingGun.Muzzle * scale;
        var projectile = go.AddComponent<BulletOfBulletGun>();
        go.AddComponent<ItemObject>();
        Arm(projectile, ItemsContent.GunProjectile, body, box, force: 250, range: 3, damage: 40);
        projectile.shootPoint = muzzle.Transform;
        projectile.bullet = Runtime.Current.Templates.Get(ItemsContent.PistolBullet);
        projectile.bulletSpeed = 18;
        projectile.shootSound = ItemSounds.BulletGun;
        return go;
    }

    /// <summary>The fields an explosive's template fills: id, own body and collider, blast values, sound and visual.</summary>
    public static void Arm(Explosives explosive, string name, Rigidbody2D body, Collider2D collider, float force, float range, int damage)
    {
        explosive.id = name;
        explosive.rigid = body;
        explosive.col = collider;
        explosive.force = force;
        explosive.maxRange = range;
        explosive.damage = damage;
        explosive.exploisionSound = ItemSounds.Explosion;
        explosive.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
    }

    /// <summary>A sprite renderer showing <paramref name="look"/>, drawn just below the effects.</summary>
    public static void Sprite(GameObject go, ItemLook look, float scale = 1)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = look.Sprite(go.Name, scale);
        renderer.SortingOrder = ItemEffects.SortingOrder - 1;
    }

    private static GameObject? HitSpark => Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
}
