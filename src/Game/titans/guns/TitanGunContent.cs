using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The templates of the titans' shared weapons: the ring's gatling gun and the fixed group's, the titan bullets of
/// both bullet pools, the charged ray ball, the homing missile with its smoke trail, the radar's target marker, the
/// firework rocket, its bomblet and its burst, and the scene's fixed gun group.
/// </summary>
public static class TitanGunContent
{
    public const string RingGun = "TitanGatlingGun", GroupGun = "TitanGatlingGunGunman";
    public const string Bullet = "BulletTitanGunman", BulletDrillV3 = "BulletTitanDrillV3", RayBall = "TitanRayBullet";
    public const string Missile = "TitanHomingMissile", Marker = "TitanTargetMarker";
    public const string Rocket = "TitanFireworkRocket", Bomblet = "TitanFireworkBomblet", Burst = "TitanFireworkBurst";

    /// <summary>Length of a gatling gun, of a titan bullet and of a missile, units.</summary>
    public const float GunLength = 1.1f, BulletLength = 0.5f, MissileLength = 0.7f;

    /// <summary>The missile's fuse, blast range, stated push and damage at the blast centre.</summary>
    public const float MissileFuse = 0.1f, MissileRange = 2.2f, MissileForce = 300;

    public const int MissileDamage = 35;

    /// <summary>
    /// The missile's turn rate: at the stated 200 a missile at 10 u/s circles 2.9 units wide, so one launched close to its
    /// target could orbit it without coming within the 1 unit that lights its fuse; at 600 it turns inside that.
    /// </summary>
    public const float MissileTurn = 600;

    /// <summary>The bomblet's blast range, stated push and damage at the blast centre.</summary>
    public const float BombletRange = 2f, BombletForce = 250;

    public const int BombletDamage = 30;

    /// <summary>The bomblets' stated throw, least and most.</summary>
    public const float BombletThrowMin = 150, BombletThrowMax = 400;

    /// <summary>How the fixed group fans its guns: directions in degrees from the right, six mounts round a hub.</summary>
    private static readonly float[] GroupAngles = [200, 235, 270, 305, 340, 90];

    /// <summary>Radius of the fixed group's fan, units.</summary>
    private const float GroupRadius = 1.6f;

    private const int EffectOrder = 21;

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        t.Register(Bullet, () => BuildBullet(Bullet, TitanGunArt.Tracer));
        t.Register(BulletDrillV3, () => BuildBullet(BulletDrillV3, new Color(0.55f, 0.9f, 1f)));
        t.Register(RingGun, () => BuildGatling<GatingGunTitanDrillV3>(RingGun));
        t.Register(GroupGun, () => BuildGatling<GatingGunTitanGunman>(GroupGun));
        t.Register(RayBall, BuildRayBall);
        t.Register(Marker, BuildMarker);
        t.Register(Missile, () => BuildMissile(Missile, TitanGunman.FamilyTag));
        t.Register(Burst, BuildBurst);
        t.Register(Bomblet, BuildBomblet);
        t.Register(Rocket, BuildRocket);
        t.Register(SetUpTitan.GroupTemplate, BuildGroup);
    }

    /// <summary>A pooled titan bullet named <paramref name="name"/>: a light trigger body with a tracer tail of <paramref name="tail"/>.</summary>
    internal static GameObject BuildBullet(string name, Color tail) => BuildBullet<BulletTitanGunman>(name, tail);

    /// <summary>The same bullet carrying a <typeparamref name="T"/> (a family's own sparing rule).</summary>
    internal static GameObject BuildBullet<T>(string name, Color tail) where T : BulletTitanGunman, new()
    {
        var go = new GameObject(name);
        Picture(go, TitanGunArt.Bullet(BulletLength, tail));
        var body = Weightless(go);
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BulletLength * 0.6f, BulletLength * 0.2f);
        box.IsTrigger = true;
        var bullet = go.AddComponent<T>();
        bullet.id = name;
        bullet.rigid = body;
        bullet.lifeTime = 1;
        bullet.targetHitCount = 1;
        bullet.bulletHit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        return go;
    }

    /// <summary>A gatling gun whose barrels point to its left, with the muzzle and its flash there.</summary>
    internal static GameObject BuildGatling<T>(string name) where T : TitanGatling, new()
    {
        var go = new GameObject(name);
        Picture(go, TitanGunArt.Gatling(GunLength));
        var muzzle = new GameObject("muzzle", go.Transform);
        muzzle.Transform.LocalPosition = new Vector3(-GunLength / 2, 0, 0);
        muzzle.Transform.LocalRotation = Euler.FromAngle(90);
        var gun = go.AddComponent<T>();
        gun.shootPoint = muzzle.Transform;
        gun.shootEffects = [ItemEffects.MuzzleFlash(go.Transform, muzzle.Transform.LocalPosition, TitanGunArt.Tracer)];
        return go;
    }

    /// <summary>The ray ball: a light trigger that blows on what it enters (not titans) or by itself after 3 s.</summary>
    private static GameObject BuildRayBall()
    {
        var go = new GameObject(RayBall);
        Picture(go, TitanGunArt.RayBall(0.5f));
        Weightless(go);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.2f;
        circle.IsTrigger = true;
        var ball = go.AddComponent<BulletPlast>();
        ball.id = RayBall;
        ball.delayTime = 3;
        ball.maxRange = 1.5f;
        ball.force = 200;
        ball.hitLayer = Physics2D.AllLayers & ~(1 << TitanLayers.Titan) & ~(1 << TitanLayers.TitanDrill);
        ball.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
        ball.exploisionSound = ItemSounds.Explosion;
        go.AddComponent<ProjectileLife>();
        return go;
    }

    private static GameObject BuildMarker()
    {
        var go = new GameObject(Marker);
        Picture(go, TitanGunArt.Marker(1f)).SortingOrder = EffectOrder + 1;
        go.AddComponent<SpinSprite>().degreesPerSecond = 90;
        return go;
    }

    /// <summary>A homing missile: a weightless trigger body, nose up, trailing smoke; it blows near its target, sparing limbs tagged <paramref name="familyTag"/>.</summary>
    internal static GameObject BuildMissile(string name, string familyTag)
    {
        var go = new GameObject(name) { Tag = familyTag };
        Picture(go, TitanGunArt.Missile(MissileLength));
        var body = Weightless(go);
        body.AngularDrag = 0;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(MissileLength * 0.3f, MissileLength * 0.8f);
        box.IsTrigger = true;
        var missile = go.AddComponent<HomingMissile>();
        missile.id = name;
        missile.nameTag = familyTag;
        missile.delayTime = MissileFuse;
        missile.maxRange = MissileRange;
        missile.force = TitanForces.Scaled(MissileForce);
        missile.damage = MissileDamage;
        missile.rotateSpeed = MissileTurn;
        missile.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
        missile.exploisionSound = ItemSounds.Explosion;
        Smoke(go.Transform, new Vector3(0, -MissileLength / 2, 0));
        return go;
    }

    private static GameObject BuildBurst()
    {
        var go = new GameObject(Burst);
        var sparks = ItemEffects.Burst(go, count: 16, lifetime: 0.7f, speed: MinMaxCurve.Between(2f, 6f), size: MinMaxCurve.Between(0.08f, 0.18f),
            MinMaxGradient.Between(new Color(1f, 0.3f, 0.6f), new Color(0.4f, 0.9f, 1f)));
        sparks.Main.GravityModifier = 0.4f;
        return go;
    }

    /// <summary>The bomblet: a small ball under gravity that blows 1.2 s after it appears, sparing the gunman.</summary>
    private static GameObject BuildBomblet()
    {
        var go = new GameObject(Bomblet);
        Picture(go, TitanGunArt.Bomblet(0.32f));
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 0.3f;
        body.MaxSpeed = TitanForces.MaxSpeed;
        go.AddComponent<CircleCollider2D>().Radius = 0.14f;
        var boom = go.AddComponent<BoomOfFireWork>();
        boom.id = Bomblet;
        boom.rigid = body;
        boom.maxRange = BombletRange;
        boom.force = TitanForces.Scaled(BombletForce);
        boom.damage = BombletDamage;
        boom.ExplosivesVisual = Runtime.Current.Templates.Get(Burst);
        boom.exploisionSound = ItemSounds.Explosion;
        return go;
    }

    /// <summary>The rocket: a weightless trigger body, nose up, that steers to its goal and bursts into bomblets after a second.</summary>
    private static GameObject BuildRocket()
    {
        var go = new GameObject(Rocket) { Tag = TitanGunman.FamilyTag };
        Picture(go, TitanGunArt.Rocket(0.6f, new Color(0.85f, 0.2f, 0.55f)));
        var body = Weightless(go);
        body.AngularDrag = 0;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.1f;
        circle.IsTrigger = true;
        var fly = go.AddComponent<FireWorkFly>();
        fly.particle = Runtime.Current.Templates.Get(Burst);
        fly.boom = Runtime.Current.Templates.Get(Bomblet);
        fly.minForce = BombletThrowMin;
        fly.maxForce = BombletThrowMax;
        Smoke(go.Transform, new Vector3(0, -0.3f, 0));
        return go;
    }

    /// <summary>The fixed gun group: a hub with six gatling guns fanned round it, each on a mount of its own, tagged as the gunman's.</summary>
    private static GameObject BuildGroup()
    {
        var go = new GameObject(SetUpTitan.GroupTemplate) { Tag = TitanGunman.FamilyTag };
        var templates = Runtime.Current.Templates;
        for (var i = 0; i < GroupAngles.Length; i++)
        {
            var angle = GroupAngles[i] * Mathf.Deg2Rad;
            var mount = new GameObject($"mount {i}", go.Transform) { Tag = TitanGunman.FamilyTag };
            mount.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * GroupRadius;
            var gun = templates.Instantiate(GroupGun, Vector3.Zero, Quaternion.Identity, mount.Transform)!;
            gun.Transform.LocalPosition = Vector3.Zero;
            gun.Transform.LocalRotation = Euler.FromAngle(GroupAngles[i] + 180);
            gun.Tag = TitanGunman.FamilyTag;
        }
        return go;
    }

    /// <summary>A titan effect's picture on <paramref name="go"/>, drawn above the titans and the characters.</summary>
    internal static SpriteRenderer Picture(GameObject go, Sprite sprite)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = EffectOrder;
        return renderer;
    }

    /// <summary>A light titan projectile's body on <paramref name="go"/>: 0.2 kg, no gravity, capped at the titans' speed.</summary>
    internal static Rigidbody2D Weightless(GameObject go)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 0.2f;
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        return body;
    }

    /// <summary>A trail of grey puffs left behind at <paramref name="at"/>.</summary>
    private static void Smoke(Transform parent, Vector3 at)
    {
        var smoke = ItemEffects.Emitter("smoke", parent, at);
        smoke.Main.Loop = true;
        smoke.Main.PlayOnAwake = true;
        smoke.Main.MaxParticles = 12;
        smoke.Main.StartLifetime = MinMaxCurve.Between(0.2f, 0.35f);
        smoke.Main.StartSpeed = MinMaxCurve.Between(0.1f, 0.3f);
        smoke.Main.StartSize = MinMaxCurve.Between(0.1f, 0.18f);
        smoke.Main.StartColor = MinMaxGradient.Between(new Color(0.7f, 0.7f, 0.7f, 0.7f), new Color(0.5f, 0.5f, 0.5f, 0.5f));
        smoke.Emission.RateOverTime = 30;
        smoke.OverLifetime.Color = ItemEffects.FadeOut;
    }
}
