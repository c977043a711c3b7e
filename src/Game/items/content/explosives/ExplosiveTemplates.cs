using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The explosives of the item bar. Blasts are set against ragdolls of about 10 kg like the launcher's rocket (push
/// 500, range 4, damage 80): the grenade a little harder, the air bomb wider and harder, the fire bomb softer but
/// blowing on contact, the bomb hard and on contact, the acid grenade soft (its drops do the harm), each banana small;
/// the gas and smoke bombs go off only when a blast reaches them, weakly.
/// </summary>
internal static class ExplosiveTemplates
{
    /// <summary>Fuse of the grenade, the air bomb and the fire bomb, seconds.</summary>
    public const float Fuse = 3f;

    /// <summary>Countdown rocket's thrust: speed = thrust × frame time, so 840 flies at 14 units a second at 60 frames a second.</summary>
    public const float RocketThrust = 840f;

    /// <summary>Push of the rocket's exhaust on what it touches, newtons at full thrust.</summary>
    public const float ExhaustPush = 15f;

    /// <summary>Strongest throw of a banana, newtons for one physics step: 0.2 kg bananas fly at up to 6 units a second.</summary>
    public const float BananaThrow = 60f;

    /// <summary>Fuse of a banana dropped on its own; thrown ones get 1 to 3 s.</summary>
    public const float BananaFuse = 2f;

    /// <summary>The rocket's skin: it slides along the ground instead of tipping up on its tail when it launches.</summary>
    private static readonly PhysicsMaterial2D Slick = new("rocket skin", friction: 0.02f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(ExplosivesContent.Grenade, () => Bomb<Grenade>(ExplosivesContent.Grenade, ExplosiveLooks.Grenade, 0.6f, 600, 4, 80).GameObject);
        templates.Register(ExplosivesContent.AirBomb, () => Bomb<AirBoom>(ExplosivesContent.AirBomb, ExplosiveLooks.AirBomb, 1.5f, 900, 6, 120).GameObject);
        templates.Register(ExplosivesContent.FireBomb, () =>
        {
            var bomb = Bomb<Molotov>(ExplosivesContent.FireBomb, ExplosiveLooks.FireBomb, 0.5f, 400, 3.5f, 60);
            bomb.ExplosivesVisual = templates.Get(ExplosiveEffects.FireBlastName);
            return bomb.GameObject;
        });
        templates.Register(ExplosivesContent.GasBomb, GasBomb);
        templates.Register(ExplosivesContent.SmokeBomb, SmokeBomb);
        templates.Register(ExplosivesContent.CountdownRocket, CountdownRocket);
        templates.Register(ExplosivesContent.Bomb, () => Bomb<Bomb>(ExplosivesContent.Bomb, ExplosiveLooks.Bomb, 1f, 700, 4.5f, 90).GameObject);
        templates.Register(ExplosivesContent.AcidGrenade, () =>
        {
            var grenade = Bomb<AxitGrenade>(ExplosivesContent.AcidGrenade, ExplosiveLooks.AcidGrenade, 0.6f, 300, 3, 30);
            grenade.ExplosivesVisual = templates.Get(ExplosiveEffects.AcidBlastName);
            return grenade.GameObject;
        });
        templates.Register(ExplosivesContent.Banana, () => Bomb<Grenade>(ExplosivesContent.Banana, ExplosiveLooks.Banana, 0.2f, 200, 1.8f, 30, BananaFuse).GameObject);
        templates.Register(ExplosivesContent.BananaBomb, () => BananaBomb(templates));
        DroneTemplate.Register(templates);
    }

    /// <summary>The bunch: it bursts on its first contact into bananas thrown at 3 to 6 units a second.</summary>
    private static GameObject BananaBomb(TemplateRegistry templates)
    {
        var go = new GameObject(ExplosivesContent.BananaBomb);
        ProjectileTemplates.Sprite(go, ExplosiveLooks.BananaBunch);
        go.AddComponent<Rigidbody2D>().Mass = 1f;
        go.AddComponent<BoxCollider2D>().Size = ExplosiveLooks.BananaBunch.Size * 0.85f;
        go.AddComponent<Tools.ItemObject>();
        var bomb = go.AddComponent<BananaBomb>();
        bomb.bananaPrefap = templates.Get(ExplosivesContent.Banana);
        bomb.exploisionEffect = templates.Get(ExplosiveEffects.BananaBurstName);
        bomb.exploision = ItemSounds.BulletGun;
        bomb.minForce = BananaThrow * 0.5f;
        bomb.maxForce = BananaThrow;
        return go;
    }

    private static GameObject GasBomb()
    {
        var bomb = Bomb<GasBom>(ExplosivesContent.GasBomb, ExplosiveLooks.GasBomb, 0.8f, 200, 3, 20, fuse: 0);
        var centre = new GameObject("gasCentre", bomb.Transform);
        centre.Transform.LocalPosition = new Vector3(0, ExplosiveLooks.GasBomb.Size.Y / 2, 0);
        bomb.position = centre.Transform;
        bomb.layerMask = ~(1 << Shell.MapBuilder.SceneryLayer);
        var cloud = ExplosiveEffects.GasCloud(centre.Transform, bomb.checkRadius);
        cloud.SetActive(false);
        bomb.smokes = [cloud];
        return bomb.GameObject;
    }

    private static GameObject SmokeBomb()
    {
        var bomb = Bomb<SmokeBomb>(ExplosivesContent.SmokeBomb, ExplosiveLooks.SmokeBomb(ExplosiveLooks.SmokeColours[0].Band), 0.6f, 150, 2.5f, 10, fuse: 0);
        var top = new Vector3(0, ExplosiveLooks.SmokeBomb(Color.White).Size.Y / 2, 0);
        var colours = ExplosiveLooks.SmokeColours;
        bomb.sprites = new Sprite?[colours.Length];
        bomb.smokes = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            bomb.sprites[i] = ExplosiveLooks.SmokeBomb(colours[i].Band).Sprite($"{ExplosivesContent.SmokeBomb} {i}");
            bomb.smokes[i] = ExplosiveEffects.Smoke(bomb.Transform, top, colours[i].Smoke);
            bomb.smokes[i]!.SetActive(false);
        }
        bomb.GetComponent<SpriteRenderer>()!.Sprite = bomb.sprites[0];
        return bomb.GameObject;
    }

    private static GameObject CountdownRocket()
    {
        var look = ExplosiveLooks.CountdownRocket;
        var rocket = Bomb<Missle>(ExplosivesContent.CountdownRocket, look, 0.5f, 700, 4.5f, 100, fuse: 0);
        rocket.pushForce = RocketThrust;
        rocket.col!.SharedMaterial = Slick;
        var tail = new Vector3(-look.Size.X / 2, 0, 0);
        rocket.effect = ExplosiveEffects.RocketFlame(rocket.Transform, tail);
        var exhaust = new GameObject("exhaust", rocket.Transform);
        exhaust.Transform.LocalPosition = tail - new Vector3(0.5f, 0, 0);
        var area = exhaust.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(1f, 0.4f);
        area.IsTrigger = true;
        area.Density = 0;
        rocket.efector2D = exhaust.AddComponent<AreaEffector2D>();
        rocket.efector2D.ForceAngle = 180;
        rocket.efector2D.ForceMagnitude = ExhaustPush;
        exhaust.SetActive(false);
        var count = new GameObject("count", rocket.Transform);
        count.Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        rocket.text = count.AddComponent<TextMesh>();
        rocket.text.Size = 0.4f;
        rocket.text.Color = new Color(1f, 0.92f, 0.3f);
        rocket.text.SortingOrder = ItemEffects.SortingOrder + 2;
        rocket.flightSound = rocket.GameObject.AddComponent<AudioSource>();
        rocket.flightSound.Clip = ItemSounds.RocketFlight;
        rocket.flightSound.Loop = true;
        return rocket.GameObject;
    }

    /// <summary>A bomb of <paramref name="look"/>: sprite, body of <paramref name="mass"/> kg, box collider, its blast values, edited as an item.</summary>
    internal static T Bomb<T>(string name, ItemLook look, float mass, float force, float range, int damage, float fuse = Fuse) where T : Explosives, new()
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = look.Size * 0.92f;
        var bomb = go.AddComponent<T>();
        ProjectileTemplates.Arm(bomb, name, body, box, force, range, damage);
        bomb.delayTime = fuse;
        go.AddComponent<Tools.ItemObject>();
        return bomb;
    }
}
