using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The beam and stream guns and the paint gun. The laser cuts item bodies with its whole bullet force (1000, the
/// stated value: an item body reads it as damage, not as a push); the beams need no push; the stream particles push
/// limbs through their own handlers. Every muzzle sits past its gun's collider, so a ray never starts inside it.
/// </summary>
internal static class BeamGunTemplates
{
    /// <summary>Widths of the laser's line and of the freeze and heat beams, world units.</summary>
    public const float LaserWidth = 0.05f, WaveWidth = 0.08f;

    /// <summary>Particles per second of a stream, and the most alive at once.</summary>
    public const float StreamRate = 90;

    /// <summary>Push of a paint round on the limb it marks: about a third of a pistol round's.</summary>
    public const float PaintPush = 100;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(SpecialGunsContent.LaserHit, () => Sparks(SpecialGunsContent.LaserHit, new Color(1f, 0.35f, 0.3f), new Color(1f, 0.9f, 0.8f)));
        templates.Register(SpecialGunsContent.FrostMarker, () => Marker(SpecialGunsContent.FrostMarker, SpecialGunLooks.FreezeBeam, burning: false));
        templates.Register(SpecialGunsContent.HeatMarker, () => Marker(SpecialGunsContent.HeatMarker, SpecialGunLooks.HeatBeam, burning: true));
        templates.Register(SpecialGunsContent.PaintBullet, () =>
            ProjectileTemplates.Round<PaintBullet>(SpecialGunsContent.PaintBullet, SpecialGunLooks.PaintRound, solid: true, length: 0.1f, lifeTime: 1.2f));

        templates.Register(SpecialGunsContent.LaserGun, () => GunTemplates.Gun<LaserGun>(SpecialGunsContent.LaserGun, SpecialGunLooks.Laser, 1f, SpecialGunSounds.Laser, g =>
        {
            GunTemplates.Tune(g, null, damage: 0, force: 1000, speed: 0, interval: 0.4f, recoil: 0);
            g.lineRenderer = ItemEffects.Beam(g.GameObject, SpecialGunLooks.LaserBeam, LaserWidth);
            g.laserHit = templates.Get(SpecialGunsContent.LaserHit);
            g.shotMuzlle = g.shootEffects[0];
            g.shootEffects = [];
            g.cartouchFX = null;
        }));
        templates.Register(SpecialGunsContent.FreezeGun, () => BeamGun<FreezeGun>(templates, SpecialGunsContent.FreezeGun, SpecialGunLooks.Freeze, SpecialGunLooks.FreezeBeam, SpecialGunsContent.FrostMarker));
        templates.Register(SpecialGunsContent.HeatGun, () => BeamGun<HeatGun>(templates, SpecialGunsContent.HeatGun, SpecialGunLooks.Heat, SpecialGunLooks.HeatBeam, SpecialGunsContent.HeatMarker));
        templates.Register(SpecialGunsContent.Flamethrower, () => GunTemplates.Gun<FlameThowner>(SpecialGunsContent.Flamethrower, SpecialGunLooks.Flamethrower, 2.5f, SpecialGunSounds.Flame, g =>
        {
            GunTemplates.Tune(g, null, damage: 0, force: 0, speed: 0, interval: 0.25f, recoil: 0);
            g.fireParticle = Stream(g.Transform, "flames", SpecialGunLooks.Flamethrower.Muzzle, MinMaxCurve.Between(0.15f, 0.35f),
                MinMaxGradient.Between(new Color(1f, 0.9f, 0.4f), new Color(1f, 0.35f, 0.08f)), lifetime: 0.5f, gravity: -0.3f);
            g.fireParticle.GameObject.AddComponent<FlameThrowerPartical>();
            g.activeSound = Loop(g.GameObject, SpecialGunSounds.Flame);
            StripShotEffects(g);
        }));
        templates.Register(SpecialGunsContent.WaterGun, () => StreamGun<AxitParticle>(SpecialGunsContent.WaterGun, SpecialGunLooks.AcidGun,
            MinMaxGradient.Between(new Color(0.45f, 0.95f, 0.2f, 0.9f), new Color(0.7f, 1f, 0.3f, 0.8f))));
        templates.Register(SpecialGunsContent.FrostSprayer, () => StreamGun<IceParticle>(SpecialGunsContent.FrostSprayer, SpecialGunLooks.FrostSprayer,
            MinMaxGradient.Between(new Color(0.75f, 0.95f, 1f, 0.9f), new Color(0.5f, 0.8f, 1f, 0.8f))));
        templates.Register(SpecialGunsContent.PaintGun, () => GunTemplates.Gun<Pistol>(SpecialGunsContent.PaintGun, SpecialGunLooks.PaintGun, 0.8f, ItemSounds.BulletGun, g =>
            GunTemplates.Tune(g, SpecialGunsContent.PaintBullet, damage: 0, force: PaintPush, speed: 22, interval: 0.3f, recoil: 30)));
    }

    /// <summary>A freeze or heat gun: the wavy beam, the marker it shows where the beam ends on something else, and a mist while held.</summary>
    private static GameObject BeamGun<T>(TemplateRegistry templates, string name, ItemLook look, Color beam, string marker) where T : FreezeGun, new() =>
        GunTemplates.Gun<T>(name, look, 1.2f, SpecialGunSounds.Beam, g =>
        {
            GunTemplates.Tune(g, null, damage: 0, force: 0, speed: 0, interval: 0.5f, recoil: 0);
            g.lineRenderer = ItemEffects.Beam(g.GameObject, beam, WaveWidth);
            g.laserHit = templates.Get(marker);
            g.vfx = Stream(g.Transform, "mist", look.Muzzle, MinMaxCurve.Between(0.08f, 0.16f), beam, lifetime: 0.3f, gravity: 0);
            g.vfx.Main.StartSpeed = 2f;
            g.vfx.Collision.Enabled = false;
            StripShotEffects(g);
        });

    /// <summary>A water gun spraying particles handled by <typeparamref name="THandler"/>.</summary>
    private static GameObject StreamGun<THandler>(string name, ItemLook look, MinMaxGradient colour) where THandler : ParticleHitHandler, new() =>
        GunTemplates.Gun<WaterGun>(name, look, 1.2f, SpecialGunSounds.Spray, g =>
        {
            GunTemplates.Tune(g, null, damage: 0, force: 0, speed: 0, interval: 0.25f, recoil: 0);
            g.axitParticle = Stream(g.Transform, "stream", look.Muzzle, MinMaxCurve.Between(0.06f, 0.12f), colour, lifetime: 0.9f, gravity: 0.6f);
            g.axitParticle.GameObject.AddComponent<THandler>();
            g.activeSound = Loop(g.GameObject, SpecialGunSounds.Spray);
            StripShotEffects(g);
        });

    /// <summary>A stream emitter at the muzzle, a narrow cone along the barrel, off until a shot; its particles strike what they meet.</summary>
    private static ParticleSystem Stream(Transform gun, string name, Vector3 at, MinMaxCurve size, MinMaxGradient colour, float lifetime, float gravity)
    {
        var stream = ItemEffects.Emitter(name, gun, at);
        stream.Main.Loop = true;
        stream.Main.MaxParticles = (int)(StreamRate * lifetime) + 8;
        stream.Main.StartLifetime = MinMaxCurve.Between(lifetime * 0.7f, lifetime);
        stream.Main.StartSize = size;
        stream.Main.StartColor = colour;
        stream.Main.GravityModifier = gravity;
        stream.Emission.RateOverTime = StreamRate;
        stream.Shape.Shape = ParticleEmitterShape.Cone;
        stream.Shape.Radius = 0.02f;
        stream.Shape.Angle = 8;
        stream.Shape.Rotation = -90;
        stream.OverLifetime.Color = ItemEffects.FadeOut;
        stream.Collision.Enabled = true;
        stream.Collision.LifetimeLoss = 0.5f;
        stream.Collision.Bounce = 0.2f;
        return stream;
    }

    /// <summary>A looping sound on the gun, silent until a stream starts.</summary>
    private static AudioSource Loop(GameObject gun, AudioClip clip)
    {
        var loop = gun.AddComponent<AudioSource>();
        loop.Clip = clip;
        loop.Loop = true;
        return loop;
    }

    private static void StripShotEffects(RangedWeapon gun)
    {
        gun.shootEffects = [];
        gun.cartouchFX = null;
    }

    /// <summary>A burst of sparks that removes itself.</summary>
    private static GameObject Sparks(string name, Color from, Color to)
    {
        var go = new GameObject(name);
        ItemEffects.Burst(go, count: 10, lifetime: 0.3f, speed: MinMaxCurve.Between(1f, 3.5f), size: 0.06f, MinMaxGradient.Between(from, to));
        return go;
    }

    /// <summary>The glow where a freeze or heat beam ends; the heat gun's is a small trigger that sets alight what it touches.</summary>
    private static GameObject Marker(string name, Color colour, bool burning)
    {
        var go = new GameObject(name);
        var glow = go.AddComponent<ParticleSystem>();
        glow.Main.MaxParticles = 30;
        glow.Main.StartLifetime = 0.35f;
        glow.Main.StartSpeed = MinMaxCurve.Between(0.3f, 1.2f);
        glow.Main.StartSize = MinMaxCurve.Between(0.12f, 0.25f);
        glow.Main.StartColor = colour;
        glow.Main.SimulationSpace = ParticleSimulationSpace.World;
        glow.Emission.RateOverTime = 60;
        glow.Shape.Shape = ParticleEmitterShape.Circle;
        glow.Shape.Radius = 0.08f;
        glow.OverLifetime.Color = ItemEffects.FadeOut;
        glow.Render.SortingOrder = ItemEffects.SortingOrder;
        if (!burning) return go;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var touch = go.AddComponent<CircleCollider2D>();
        touch.Radius = 0.15f;
        touch.IsTrigger = true;
        go.AddComponent<HeatBullet>();
        return go;
    }
}
