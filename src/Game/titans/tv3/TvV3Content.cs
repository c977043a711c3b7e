using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The TV titan V3's skill templates: the flying hand (a weightless body that docks or goes after 10 s or at the map's
/// edge, where it may start) and the hand guns' shot (a <see cref="BulletGunTv3"/> that goes at its first hit, after 10 s or at the map's
/// edge); and the hand guns themselves, built onto the titan.
/// </summary>
public static class TvV3Content
{
    public const string FlyingHand = "TitanTv3FlyingHand", HandShot = "TitanTv3HandShot";

    /// <summary>The shot's size at scale 1, its damage on a limb and its stated push.</summary>
    public const float ShotSize = 0.3f, ShotForce = 600;

    public const int ShotDamage = 30;

    /// <summary>The hand's mass: the stated throw of 800 sends it at about 10 u/s.</summary>
    public const float HandMass = 0.3f;

    public static void Register(Runtime runtime)
    {
        runtime.Templates.Register(FlyingHand, BuildHand);
        runtime.Templates.Register(HandShot, BuildShot);
    }

    /// <summary>A hidden hand gun under <paramref name="parent"/> at <paramref name="at"/>, firing to its left (right when <paramref name="mirrored"/>).</summary>
    public static GunAttack HandGun(Transform parent, Vector2 at, bool mirrored, int sortingOrder)
    {
        var go = new GameObject("Hand gun", parent);
        go.SetActive(false);
        go.Transform.LocalPosition = at.ToVector3();
        if (mirrored) go.Transform.LocalScale = new Vector3(-1, 1, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = TvV3Art.Gun();
        renderer.SortingOrder = sortingOrder;
        var muzzle = new GameObject("muzzle", go.Transform);
        muzzle.Transform.LocalPosition = new Vector3(-TvV3Art.GunLength / 2, 0, 0);
        var gun = go.AddComponent<GunAttack>();
        gun.shootPoint = muzzle.Transform;
        gun.bullet = Runtime.Current.Templates.Get(HandShot);
        gun.maxBulletSize = 3;
        return gun;
    }

    private static GameObject BuildHand()
    {
        var go = new GameObject(FlyingHand) { Tag = TitanTvV3.FamilyTag };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = TvV3Art.Hand();
        renderer.SortingOrder = ItemEffects.SortingOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = HandMass;
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        go.AddComponent<GunTvV3>();
        go.AddComponent<ProjectileLife>().margin = AttackByGunTvV3.StartOut + AttackByGunTvV3.PairHeight;
        return go;
    }

    private static GameObject BuildShot()
    {
        var go = new GameObject(HandShot);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = TvV3Art.Shot(ShotSize);
        renderer.SortingOrder = ItemEffects.SortingOrder + 1;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 0.2f;
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = ShotSize * 0.4f;
        circle.IsTrigger = true;
        var shot = go.AddComponent<BulletGunTv3>();
        shot.id = HandShot;
        shot.rigid = body;
        shot.damage = ShotDamage;
        shot.bulletForce = ShotForce;
        shot.targetHitCount = 1;
        shot.bulletHit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        go.AddComponent<ProjectileLife>();
        return go;
    }
}
