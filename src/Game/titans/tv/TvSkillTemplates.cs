using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The templates of the TV titans' skills and of the pools they share with later families: the meteor
/// ("TvBullet", and drill titan V2's "BulletDrillV2"), the ring bullets of <see cref="PoolingBulletTv"/> and
/// <see cref="PoolingZombie"/> with the ring's gun, the sword shot, the stun's pop burst and the mirror lasers' beam segment.
/// </summary>
public static class TvSkillTemplates
{
    public const string Meteor = "TvBullet", DrillMeteor = "BulletDrillV2", RingBullet = "BulletTv", ZombieBullet = "BulletZombie";
    public const string SwordShot = "TvSwordShot", PopBurst = "TvPopBurst", RingGun = "TitanGatlingGunTv";
    public const string BeamSegment = "TvBeamSegment", Mirror = "MirrorPanel";

    /// <summary>The family tag of the TV titans (limbs the meteors and beams spare).</summary>
    public const string TvTag = "TitanTv";

    /// <summary>Width of a meteor at scale 1, units (the rain scales it 3 to 6 times).</summary>
    public const float MeteorWidth = 0.3f;

    /// <summary>Damage of a ring bullet's hit (the ring's guns do not arm their bullets).</summary>
    public const int RingBulletDamage = 25;

    /// <summary>The sword shot's damage, size and life.</summary>
    public const int SwordDamage = 60;

    public const float SwordSize = 1.2f, SwordLife = 3;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(Meteor, () => BuildMeteor(Meteor, TvTag));
        templates.Register(DrillMeteor, () => BuildMeteor(DrillMeteor, ChildDrillAttack.DrillTag));
        templates.Register(RingBullet, () => BuildRingBullet<BulletTitanGunman>(RingBullet, TvArt.Screen));
        templates.Register(ZombieBullet, () => BuildRingBullet<BulletZombie>(ZombieBullet, new Color(0.5f, 1f, 0.3f)));
        templates.Register(RingGun, () => TitanGunContent.BuildGatling<GunTvV2>(RingGun));
        templates.Register(SwordShot, BuildSwordShot);
        templates.Register(PopBurst, BuildPopBurst);
        templates.Register(BeamSegment, BuildBeamSegment);
        templates.Register(Mirror, BuildMirror);
    }

    /// <summary>A meteor sparing limbs tagged <paramref name="spare"/>: a weightless trigger body that bursts at once on what sets it off.</summary>
    private static GameObject BuildMeteor(string name, string spare)
    {
        var go = new GameObject(name);
        TitanGunContent.Picture(go, TvArt.Meteor(MeteorWidth));
        var body = TitanGunContent.Weightless(go);
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = MeteorWidth * 0.4f;
        circle.Offset = new Vector2(0, MeteorWidth * 0.45f);
        circle.IsTrigger = true;
        var meteor = go.AddComponent<TvBullet>();
        meteor.id = name;
        meteor.rigid = body;
        meteor.nameTag = spare;
        go.AddComponent<PooledLife>();
        return go;
    }

    /// <summary>A ring gun's bullet, fired without arming: its template's hit, damage and push, home after 10 s at the latest.</summary>
    internal static GameObject BuildRingBullet<T>(string name, Color tail) where T : BulletTitanGunman, new()
    {
        var go = TitanGunContent.BuildBullet<T>(name, tail);
        var bullet = go.GetComponent<BulletTitanGunman>()!;
        bullet.damage = RingBulletDamage;
        bullet.bulletForce = 1000;
        go.AddComponent<PooledLife>();
        return go;
    }

    /// <summary>The sword's shot: a light trigger that cuts the limbs it passes (not the TV titans') and goes after 3 s.</summary>
    private static GameObject BuildSwordShot()
    {
        var go = new GameObject(SwordShot);
        TitanGunContent.Picture(go, TvArt.SwordShot(SwordSize));
        TitanGunContent.Weightless(go);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = SwordSize * 0.4f;
        circle.IsTrigger = true;
        var saw = go.AddComponent<SawAttack>();
        saw.tagName = TvTag;
        saw.damage = SwordDamage;
        saw.hit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        go.AddComponent<ProjectileLife>().lifetime = SwordLife;
        return go;
    }

    /// <summary>Width of a mirror-laser beam, and the mirror panel's size.</summary>
    public const float BeamWidth = 0.08f;

    public static readonly Vector2 MirrorSize = new(0.25f, 2.4f);

    /// <summary>One segment of a mirror laser: a red line, off until it comes on.</summary>
    private static GameObject BuildBeamSegment()
    {
        var go = new GameObject(BeamSegment);
        var line = go.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = BeamWidth;
        line.StartColor = line.EndColor = TvArt.Laser;
        line.SortingOrder = ItemEffects.SortingOrder + 4;
        line.PositionCount = 2;
        line.Enabled = false;
        go.AddComponent<LineBullet>();
        return go;
    }

    /// <summary>A mirror panel: a heavy framed pane tagged as a mirror, which bounces the TV titan's lasers.</summary>
    private static GameObject BuildMirror()
    {
        var go = new GameObject(Mirror) { Tag = LineBullet.MirrorTag };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = TvArt.Mirror(MirrorSize.X, MirrorSize.Y);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 8;
        go.AddComponent<BoxCollider2D>().Size = MirrorSize;
        go.AddComponent<Tools.ItemObject>();
        return go;
    }

    private static GameObject BuildPopBurst()
    {
        var go = new GameObject(PopBurst);
        ItemEffects.Burst(go, count: 24, lifetime: 0.6f, speed: MinMaxCurve.Between(3f, 7f), size: MinMaxCurve.Between(0.12f, 0.3f),
            MinMaxGradient.Between(new Color(1f, 0.3f, 0.3f), new Color(1f, 0.9f, 0.6f)));
        return go;
    }
}
