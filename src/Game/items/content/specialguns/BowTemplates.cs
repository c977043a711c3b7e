using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The bow, the crossbow, their arrows and the throwing star. An arrow pushes the limb it pins by 150 (a 1 kg forearm
/// moves about 3 m/s), a bolt by 200; a swiped star is heavy in flight (6 kg, so the bar's throw sends it at about
/// 33 m/s and a hard strike sticks it in ground) and light once it sticks.
/// </summary>
internal static class BowTemplates
{
    /// <summary>Damage and push of an arrow and of a bolt.</summary>
    public const int ArrowDamage = 30, BoltDamage = 40;

    public const float ArrowPush = 150, BoltPush = 200;

    /// <summary>Mass of an arrow or bolt, kilograms, and the share of gravity it falls with.</summary>
    public const float ArrowMass = 0.05f, ArrowGravity = 0.2f;

    /// <summary>Mass of a star in flight, kilograms (the bar's throw is one step of 10,000 N).</summary>
    public const float StarMass = 6f;

    /// <summary>Damage of a star to a limb, and the total impulse that sticks it in ground.</summary>
    public const int StarDamage = 30, StarStickImpulse = 100;

    /// <summary>How far the drawn string pulls back behind the bow's middle, world units.</summary>
    public const float DrawDepth = 0.32f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SpecialGunsContent.Arrow, () => Arrow(SpecialGunsContent.Arrow, SpecialGunLooks.Arrow, ArrowDamage, ArrowPush));
        templates.Register(SpecialGunsContent.Bolt, () => Arrow(SpecialGunsContent.Bolt, SpecialGunLooks.Bolt, BoltDamage, BoltPush));
        templates.Register(SpecialGunsContent.Bow, Bow);
        templates.Register(SpecialGunsContent.Crossbow, Crossbow);
        templates.Register(SpecialGunsContent.NinjaDarts, Star);
    }

    private static GameObject Bow()
    {
        var look = SpecialGunLooks.Bow;
        return GunTemplates.Gun<Bow>(SpecialGunsContent.Bow, look, 0.8f, SpecialGunSounds.Twang, g =>
        {
            GunTemplates.Tune(g, SpecialGunsContent.Arrow, damage: 0, force: 0, speed: 25, interval: 0.5f, recoil: 0);
            GunTemplates.ClearMuzzleFor(g, SpecialGunLooks.Arrow);
            g.cartouchFX = null;
            g.shootEffects = [];
            var stringX = 0.02f;
            g.top = Point(g, "top", look.Local(new Vector2(stringX, look.Size.Y - 0.02f)));
            g.bottom = Point(g, "bottom", look.Local(new Vector2(stringX, 0.02f)));
            g.coincide = Point(g, "coincide", look.Local(new Vector2(stringX, look.Origin.Y)));
            g.stretch = Point(g, "stretch", look.Local(new Vector2(stringX - DrawDepth, look.Origin.Y)));
            g.lineRenderer = ItemEffects.Beam(g.GameObject, SpecialGunLooks.BowString, 0.02f);
            g.lineRenderer.Enabled = true;
            g.visibleArrow = Drawn(g.Transform, "visibleArrow", SpecialGunLooks.Arrow with { Origin = new Vector2(0, SpecialGunLooks.Arrow.Size.Y / 2) }, g.coincide.LocalPosition);
            g.visibleArrow.SetActive(false);
        });
    }

    private static GameObject Crossbow()
    {
        var look = SpecialGunLooks.Crossbow;
        return GunTemplates.Gun<Crossbow>(SpecialGunsContent.Crossbow, look, 2f, SpecialGunSounds.Twang, g =>
        {
            GunTemplates.Tune(g, SpecialGunsContent.Bolt, damage: 0, force: 0, speed: 32, interval: 0.5f, recoil: 40);
            GunTemplates.ClearMuzzleFor(g, SpecialGunLooks.Bolt);
            g.cartouchFX = null;
            g.shootEffects = [];
            g.bulletVisible = Drawn(g.Transform, "bulletVisible", SpecialGunLooks.Bolt, look.Local(new Vector2(0.55f, 0.4f)));
        });
    }

    /// <summary>An arrow or bolt: a light trigger body falling a little, swept so it cannot skip a limb.</summary>
    private static GameObject Arrow(string name, ItemLook look, int damage, float push)
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = ArrowMass;
        body.GravityScale = ArrowGravity;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(look.Size.X * 0.3f, look.Size.Y);
        box.Offset = new Vector2(look.Size.X * 0.35f, 0);
        box.IsTrigger = true;
        var arrow = go.AddComponent<BowArrow>();
        arrow.id = name;
        arrow.damage = damage;
        arrow.bulletForce = push;
        arrow.rigid = body;
        arrow.parent = body;
        arrow.hitClip = SpecialGunSounds.ArrowHit;
        return go;
    }

    /// <summary>The throwing star: a solid disc that does not strike limbs, and a smaller trigger inside it that pins into them.</summary>
    private static GameObject Star()
    {
        var go = new GameObject(SpecialGunsContent.NinjaDarts) { Tag = GunTemplates.WeaponTag };
        ProjectileTemplates.Sprite(go, SpecialGunLooks.Star);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = StarMass;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        go.AddComponent<CircleCollider2D>().Radius = SpecialGunLooks.Star.Size.X / 2;
        var edge = go.AddComponent<CircleCollider2D>();
        edge.Radius = SpecialGunLooks.Star.Size.X * 0.35f;
        edge.IsTrigger = true;
        var star = go.AddComponent<NinjaDarts>();
        star.id = SpecialGunsContent.NinjaDarts;
        star.damage = StarDamage;
        star.implusDamage = StarStickImpulse;
        go.AddComponent<ItemObject>();
        return go;
    }

    private static Transform Point(RangedWeapon gun, string name, Vector3 at)
    {
        var point = new GameObject(name, gun.Transform);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    /// <summary>A sprite of <paramref name="look"/> on the weapon, drawn just above it.</summary>
    private static GameObject Drawn(Transform weapon, string name, ItemLook look, Vector3 at)
    {
        var go = new GameObject(name, weapon);
        go.Transform.LocalPosition = at;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look.Sprite(name);
        sprite.SortingOrder = ItemEffects.SortingOrder - 1;
        return go;
    }
}
