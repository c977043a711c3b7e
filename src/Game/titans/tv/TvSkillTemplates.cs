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

    /// <summary>The family tag of the TV titans (limbs the meteors and beams spare).</summary>
    public const string TvTag = "TitanTv";

    /// <summary>Tag of the zombie titan, whose bullets spare it.</summary>
    public const string ZombieTag = "ZombieMonster";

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
        templates.Register(RingBullet, () => BuildRingBullet(RingBullet, TvArt.Screen));
        templates.Register(ZombieBullet, () => BuildRingBullet(ZombieBullet, new Color(0.5f, 1f, 0.3f)));
        templates.Register(RingGun, () => TitanGunContent.BuildGatling<GunTvV2>(RingGun));
        templates.Register(SwordShot, BuildSwordShot);
        templates.Register(PopBurst, BuildPopBurst);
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
    private static GameObject BuildRingBullet(string name, Color tail)
    {
        var go = TitanGunContent.BuildBullet(name, tail);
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

    private static GameObject BuildPopBurst()
    {
        var go = new GameObject(PopBurst);
        ItemEffects.Burst(go, count: 24, lifetime: 0.6f, speed: MinMaxCurve.Between(3f, 7f), size: MinMaxCurve.Between(0.12f, 0.3f),
            MinMaxGradient.Between(new Color(1f, 0.3f, 0.3f), new Color(1f, 0.9f, 0.6f)));
        return go;
    }
}
