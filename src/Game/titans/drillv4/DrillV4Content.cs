using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers drill titan V4 (entry "Drill titan V4", which the lock table does not hold and so is open) and its skill
/// templates: the gun hand, its missile (sparing the family), the ring's gatling gun and the bullet of
/// <see cref="PoolingBulletDrillV4"/>.
/// </summary>
public static class DrillV4Content
{
    public const string TitanName = DrillV4TitanTemplate.Name, EntryName = "Drill titan V4";

    public const string Bullet = "BulletDrillV4", GunHand = "TitanDrillV4GunHand", Missile = "TitanDrillV4Missile", RingGun = "TitanDrillV4RingGun";

    /// <summary>The gun hand's mass: the stated push of 500 sends it at about 7 u/s.</summary>
    public const float HandMass = 0.3f;

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        t.Register(Bullet, () => TvSkillTemplates.BuildRingBullet<BulletTitanGunman>(Bullet, new Color(1f, 0.7f, 0.2f)));
        t.Register(RingGun, () => TitanGunContent.BuildGatling<GunDrillV4>(RingGun));
        t.Register(Missile, () => TitanGunContent.BuildMissile(Missile, TitanDrillV4.FamilyTag));
        t.Register(GunHand, BuildGunHand);
        t.Register(TitanName, DrillV4TitanTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan, () => DrillV4Look.Icon(ItemCatalog.IconSize)));
    }

    /// <summary>A gun hand: a weightless body, no collider, gripping a gatling gun that fires by itself; gone after 10 s or well outside the map.</summary>
    private static GameObject BuildGunHand()
    {
        var go = new GameObject(GunHand) { Tag = TitanDrillV4.FamilyTag };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = DrillV4Look.GunHand();
        renderer.SortingOrder = ItemEffects.SortingOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = HandMass;
        body.GravityScale = 0;
        body.MaxSpeed = TitanForces.MaxSpeed;
        var gun = Runtime.Current.Templates.Instantiate(RingGun, Vector3.Zero, Quaternion.Identity, go.Transform)!;
        gun.Transform.LocalPosition = new Vector3(-DrillV4Look.HandSize.X * 0.2f, DrillV4Look.HandSize.Y * 0.16f, 0);
        gun.Tag = TitanDrillV4.FamilyTag;
        gun.GetComponent<GunDrillV4>()!.isAttack = true;
        go.AddComponent<ProjectileLife>().margin = 12;
        return go;
    }
}
