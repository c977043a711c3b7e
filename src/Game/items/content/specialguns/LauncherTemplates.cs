using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The plasma, gravity, light-ball and firework guns and their projectiles. Blasts are tuned like the launcher's
/// rocket (force 500 over 4 units), smaller: a plasma ball pushes 300 over 2.5 units, a light ball 200 over 2, a
/// firework 150 over 2.5. Balls that are never set off go after <see cref="ProjectileLife"/> s.
/// </summary>
internal static class LauncherTemplates
{
    /// <summary>Seconds a bubble, a light ball or a firework lives when nothing ends it first.</summary>
    public const float ProjectileLife = 8f;

    /// <summary>Fuse of a plasma ball that meets nothing, seconds.</summary>
    public const float PlasmaFuse = 3f;

    /// <summary>
    /// Speed factor of a firework's ballistic climb, and the cap on its speed: the stated factor 10 sends a rocket of
    /// unit reach at over 100 units/s at its first 1° of climb, so ours flies at a quarter of it and never faster than 25.
    /// </summary>
    public const float FireworkSpeed = 2.5f, FireworkMaxSpeed = 25f;

    /// <summary>Push of the trapping bubble on the body it carries at each contact, away from what it touched.</summary>
    public const float BubbleBounce = 400f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SpecialGunsContent.BubblePop, () => Burst(SpecialGunsContent.BubblePop, 14, new Color(0.7f, 0.95f, 1f), Color.White));
        templates.Register(SpecialGunsContent.FireworkBurst, FireworkBurst);
        templates.Register(SpecialGunsContent.BubbleShine, BubbleShine);
        templates.Register(SpecialGunsContent.TrapBubble, TrapBubble);
        templates.Register(SpecialGunsContent.PlasmaBall, PlasmaBall);
        templates.Register(SpecialGunsContent.GravityBubble, () => GravityBubble(templates));
        templates.Register(SpecialGunsContent.LightBall, LightBall);
        templates.Register(SpecialGunsContent.FireworkRocket, FireworkRocket);

        templates.Register(SpecialGunsContent.PlasmaGun, () => GunTemplates.Gun<PlasmaGun>(SpecialGunsContent.PlasmaGun, SpecialGunLooks.Plasma, 1.6f, SpecialGunSounds.Plasma, g =>
        {
            GunTemplates.Tune(g, null, damage: 60, force: 0, speed: 12, interval: 1f, recoil: 0);
            Launches(g, templates, SpecialGunsContent.PlasmaBall, SpecialGunLooks.PlasmaBall);
        }));
        templates.Register(SpecialGunsContent.GravityGun, () => GunTemplates.Gun<GravityGun>(SpecialGunsContent.GravityGun, SpecialGunLooks.Gravity, 1.6f, SpecialGunSounds.Plasma, g =>
        {
            GunTemplates.Tune(g, null, damage: 0, force: 0, speed: 8, interval: 0.6f, recoil: 40);
            Launches(g, templates, SpecialGunsContent.GravityBubble, SpecialGunLooks.Bubble);
        }));
        templates.Register(SpecialGunsContent.LightBallGun, () => GunTemplates.Gun<LightBallGun>(SpecialGunsContent.LightBallGun, SpecialGunLooks.LightBallGun, 1.4f, SpecialGunSounds.Chimes[0]!, g =>
        {
            GunTemplates.Tune(g, null, damage: 0, force: 0, speed: 14, interval: 0.4f, recoil: 40);
            Launches(g, templates, SpecialGunsContent.LightBall, SpecialGunLooks.LightBall);
            g.audios = SpecialGunSounds.Chimes;
        }));
        templates.Register(SpecialGunsContent.FireworkGun, () => GunTemplates.Gun<FirewordGun>(SpecialGunsContent.FireworkGun, SpecialGunLooks.FireworkGun, 1.8f, SpecialGunSounds.Firework, g =>
        {
            GunTemplates.Tune(g, null, damage: 0, force: 0, speed: 10, interval: 0.7f, recoil: 60);
            Launches(g, templates, SpecialGunsContent.FireworkRocket, SpecialGunLooks.Rockets[0]);
        }));
    }

    /// <summary>The gun fires copies of the plain template <paramref name="projectile"/>, from a muzzle clear of the gun.</summary>
    private static void Launches(RangedWeapon gun, TemplateRegistry templates, string projectile, ItemLook look)
    {
        gun.bullet = templates.Get(projectile);
        gun.cartouchFX = null;
        GunTemplates.ClearMuzzleFor(gun, look);
    }

    /// <summary>The plasma ball: a glowing trigger that blows on anything but weapons, and by itself after its fuse.</summary>
    private static GameObject PlasmaBall()
    {
        var (go, body) = Ball(SpecialGunsContent.PlasmaBall, SpecialGunLooks.PlasmaBall, mass: 0.2f, gravity: 0);
        var ball = go.AddComponent<CircleCollider2D>();
        ball.Radius = SpecialGunLooks.PlasmaBall.Size.X / 2;
        ball.IsTrigger = true;
        var plast = go.AddComponent<BulletPlast>();
        ProjectileTemplates.Arm(plast, SpecialGunsContent.PlasmaBall, body, ball, force: 300, range: 2.5f, damage: 60);
        plast.delayTime = PlasmaFuse;
        plast.hitLayer = LayerMask.Everything;
        return go;
    }

    /// <summary>The gravity gun's bubble: a floating trigger that traps the ragdoll it touches and pops on most else.</summary>
    private static GameObject GravityBubble(TemplateRegistry templates)
    {
        var (go, _) = Ball(SpecialGunsContent.GravityBubble, SpecialGunLooks.Bubble, mass: 0.05f, gravity: 0);
        var skin = go.AddComponent<CircleCollider2D>();
        skin.Radius = SpecialGunLooks.Bubble.Size.X / 2;
        skin.IsTrigger = true;
        var bubble = go.AddComponent<BulletBubble>();
        bubble.explosionBubble = templates.Get(SpecialGunsContent.BubblePop);
        bubble.bubbleIns = templates.Get(SpecialGunsContent.TrapBubble);
        go.AddComponent<AutoDestroy>().time = ProjectileLife;
        return go;
    }

    /// <summary>The bubble round a trapped ragdoll: a kinematic shell that follows the body, shimmers inside and bounces it off what it meets.</summary>
    private static GameObject TrapBubble()
    {
        var go = new GameObject(SpecialGunsContent.TrapBubble);
        ProjectileTemplates.Sprite(go, SpecialGunLooks.TrapBubble);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<CircleCollider2D>().Radius = SpecialGunLooks.TrapBubble.Size.X / 2;
        var bubble = go.AddComponent<AutoDestroyBubble>();
        bubble.bounce = -BubbleBounce;
        bubble.explosionBubble = Runtime.Current.Templates.Get(SpecialGunsContent.BubbleShine);
        return go;
    }

    /// <summary>The shimmer inside a trapping bubble: sparkles that keep coming while the bubble lasts.</summary>
    private static GameObject BubbleShine()
    {
        var go = new GameObject(SpecialGunsContent.BubbleShine);
        var sparkle = ItemEffects.Scatter(go, 12, 1.2f, MinMaxCurve.Between(0.2f, 0.6f), MinMaxCurve.Between(0.05f, 0.12f),
            MinMaxGradient.Between(new Color(0.8f, 0.95f, 1f), Color.White), radius: 0.9f, gravity: 0);
        sparkle.Main.Loop = true;
        sparkle.Main.SimulationSpace = ParticleSimulationSpace.Local;
        sparkle.Main.StopAction = ParticleStopAction.None;
        sparkle.Emission.RateOverTime = 10;
        return go;
    }

    /// <summary>A light ball: a bouncing glowing ball that takes a random colour and bursts on its fourth bounce.</summary>
    private static GameObject LightBall()
    {
        var (go, body) = Ball(SpecialGunsContent.LightBall, SpecialGunLooks.LightBall, mass: 0.3f, gravity: 1);
        var skin = go.AddComponent<CircleCollider2D>();
        skin.Radius = SpecialGunLooks.LightBall.Size.X / 2;
        skin.SharedMaterial = new PhysicsMaterial2D("light ball", 0.2f, 0.85f);
        var glow = new GameObject("glow", go.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = SpecialGunLooks.LightBallGlow.Sprite("light ball glow");
        glow.SortingOrder = ItemEffects.SortingOrder - 2;
        var ball = go.AddComponent<BulletLightBall>();
        ProjectileTemplates.Arm(ball, SpecialGunsContent.LightBall, body, skin, force: 200, range: 2f, damage: 25);
        ball.imgBullet = go.GetComponent<SpriteRenderer>();
        ball.glowEffect = glow;
        ball.audios = SpecialGunSounds.Chimes;
        ball.ExplosivesVisual = Runtime.Current.Templates.Get(SpecialGunsContent.FireworkBurst);
        go.AddComponent<AutoDestroy>().time = ProjectileLife;
        return go;
    }

    /// <summary>A firework rocket in one of four looks: climbs along its curve and bursts in sparkles on its first contact once armed.</summary>
    private static GameObject FireworkRocket()
    {
        var looks = SpecialGunLooks.Rockets;
        var (go, body) = Ball(SpecialGunsContent.FireworkRocket, looks[0], mass: 0.2f, gravity: 0);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = looks[0].Size;
        var rocket = go.AddComponent<BulletFireword>();
        ProjectileTemplates.Arm(rocket, SpecialGunsContent.FireworkRocket, body, box, force: 150, range: 2.5f, damage: 30);
        rocket.ExplosivesVisual = Runtime.Current.Templates.Get(SpecialGunsContent.FireworkBurst);
        rocket.imgBullet = go.GetComponent<SpriteRenderer>();
        rocket.spriteFirewords = Array.ConvertAll(looks, l => (Sprite?)l.Sprite(SpecialGunsContent.FireworkRocket));
        rocket.speed = FireworkSpeed;
        rocket.maxSpeed = FireworkMaxSpeed;
        go.AddComponent<AutoDestroy>().time = ProjectileLife;
        return go;
    }

    /// <summary>A projectile's object: its sprite and a swept body of <paramref name="mass"/> kg falling with <paramref name="gravity"/>; an item when dropped.</summary>
    private static (GameObject, Rigidbody2D) Ball(string name, ItemLook look, float mass, float gravity)
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = gravity;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        go.AddComponent<ItemObject>();
        return (go, body);
    }

    /// <summary>Sparkles of every colour thrown out all round.</summary>
    private static GameObject FireworkBurst()
    {
        var go = new GameObject(SpecialGunsContent.FireworkBurst);
        ItemEffects.Scatter(go, 60, 1f, MinMaxCurve.Between(2f, 6f), MinMaxCurve.Between(0.05f, 0.12f),
            MinMaxGradient.Between(new Color(1f, 0.3f, 0.6f), new Color(0.4f, 0.9f, 1f)), radius: 0.1f, gravity: 0.3f);
        return go;
    }

    private static GameObject Burst(string name, int count, Color from, Color to)
    {
        var go = new GameObject(name);
        ItemEffects.Burst(go, count, lifetime: 0.4f, speed: MinMaxCurve.Between(1f, 3f), size: 0.07f, MinMaxGradient.Between(from, to));
        return go;
    }
}
