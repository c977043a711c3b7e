using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The cannons' shells and rockets, the fuel can and the wheeled bomb. Blasts are set like the launcher's rocket
/// (push 500, range 4, damage 80): the tank's shell a little harder, the howitzer's wider, a firecracker's small and
/// bright, the fuel can the biggest of them.
/// </summary>
internal static class CannonProjectiles
{
    /// <summary>Seconds a shell flies before it blows by itself.</summary>
    public const float ShellLife = 4f;

    /// <summary>Fastest a shell or rocket flies, units per second, so that none passes through a wall.</summary>
    public const float MaxShellSpeed = 40f;

    /// <summary>Fuse of the wheeled bomb, seconds.</summary>
    public const float WheeledBombFuse = 6f;

    /// <summary>The wheeled bomb's wheel speed over its drive clock, clockwise degrees a second per unit of its speed factor.</summary>
    public static readonly AnimationCurve WheeledBombDrive = new(new Keyframe(0, 40), new Keyframe(1, 160), new Keyframe(3, 200));

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(CannonContent.TankShell, () => Shell(CannonContent.TankShell, CannonLooks.TankShell, CannonTemplates.TankShellMass, 0.6f, force: 650, range: 4, damage: 90));
        templates.Register(CannonContent.HowitzerShell, () => Shell(CannonContent.HowitzerShell, CannonLooks.HowitzerShell, 1f, 1f, force: 800, range: 5, damage: 100));
        templates.Register(CannonContent.FirecrackerRocket, Rocket);
        templates.Register(CannonContent.FuelCan, FuelCan);
        templates.Register(CannonContent.WheeledBomb, WheeledBomb);
    }

    /// <summary>A shell: a trigger body that blows on whatever it enters, or after <see cref="ShellLife"/> s.</summary>
    private static GameObject Shell(string name, ItemLook look, float mass, float gravity, float force, float range, int damage)
    {
        var go = new GameObject(name);
        ProjectileTemplates.Sprite(go, look);
        var body = Projectile(go, mass, gravity);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = look.Size;
        box.IsTrigger = true;
        var shell = go.AddComponent<RPGBullet>();
        go.AddComponent<ItemObject>();
        ProjectileTemplates.Arm(shell, name, body, box, force, range, damage);
        shell.delayTime = ShellLife;
        shell.hitLayer = LayerMask.Everything;
        return go;
    }

    /// <summary>A firecracker rocket: a small solid body that bursts into sparks when its fuse (set by the launcher) ends.</summary>
    private static GameObject Rocket()
    {
        var look = CannonLooks.Rocket;
        var go = new GameObject(CannonContent.FirecrackerRocket);
        ProjectileTemplates.Sprite(go, look);
        var body = Projectile(go, 0.25f, 0.8f);
        body.AngularDrag = 2f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = look.Size * 0.9f;
        var rocket = go.AddComponent<Grenade>();
        go.AddComponent<ItemObject>();
        ProjectileTemplates.Arm(rocket, CannonContent.FirecrackerRocket, body, box, force: 150, range: 1.5f, damage: 15);
        rocket.ExplosivesVisual = Runtime.Current.Templates.Get(SpecialGunsContent.FireworkBurst);
        rocket.delayTime = firecrackerchina.MaxFuse;
        ItemEffects.Flames("trail", go.Transform, look.Local(new Vector2(0.18f, 0.05f)), 30, MinMaxCurve.Between(0.04f, 0.08f)).GameObject.SetActive(true);
        return go;
    }

    /// <summary>The fuel can: it blows when fire reaches it, or when a blast or a bullet does, never by itself.</summary>
    private static GameObject FuelCan()
    {
        var look = CannonLooks.FuelCan;
        var go = new GameObject(CannonContent.FuelCan);
        ProjectileTemplates.Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 2f;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = look.Size * 0.92f;
        var can = go.AddComponent<PetrogasBody>();
        go.AddComponent<ItemObject>();
        ProjectileTemplates.Arm(can, CannonContent.FuelCan, body, box, force: 1000, range: 5, damage: 110);
        can.ExplosivesVisual = Runtime.Current.Templates.Get(ExplosiveEffects.FireBlastName);
        can.autoExplosives = false;
        return go;
    }

    /// <summary>
    /// The wheeled bomb: an upright cart on one motored wheel under its middle, so that turning it about (its x scale)
    /// leaves the wheel where it is; it chases a limb within 5 units and blows when its fuse ends.
    /// </summary>
    private static GameObject WheeledBomb()
    {
        var look = CannonLooks.WheeledBomb;
        var go = new GameObject(CannonContent.WheeledBomb);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = look.Sprite(CannonContent.WheeledBomb);
        renderer.SortingOrder = ItemEffects.SortingOrder - 1;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 1.5f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(look.Size.X, look.Size.Y * 0.85f);
        box.Offset = new Vector2(0, look.Size.Y * 0.075f);
        var bomb = go.AddComponent<RoboBomb>();
        go.AddComponent<ItemObject>();
        ProjectileTemplates.Arm(bomb, CannonContent.WheeledBomb, body, box, force: 600, range: 3.5f, damage: 80);
        bomb.delayTime = WheeledBombFuse;
        bomb.r = renderer;
        bomb.animCurve = WheeledBombDrive;
        bomb.startColor = Color.White;
        bomb.endColor = new Color(1f, 0.35f, 0.3f);
        var wheelLook = CannonLooks.BombWheel;
        var wheel = ControlParts.Part(go, "wheel", new Vector3(0, -look.Size.Y / 2, 0), wheelLook, sortingOffset: 1);
        var wheelBody = wheel.AddComponent<Rigidbody2D>();
        wheelBody.Mass = 0.3f;
        wheel.AddComponent<CircleCollider2D>().Radius = wheelLook.Size.X / 2;
        var axle = go.AddComponent<WheelJoint2D>();
        axle.ConnectedBody = wheelBody;
        axle.Anchor = wheel.Transform.LocalPosition.ToVector2();
        axle.ConnectedAnchor = Vector2.Zero;
        bomb.wheelColliders = [axle];
        go.AddComponent<Vehicle>();
        return go;
    }

    /// <summary>A fast, swept projectile body of <paramref name="mass"/> kg, capped at <see cref="MaxShellSpeed"/>.</summary>
    private static Rigidbody2D Projectile(GameObject go, float mass, float gravity)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = mass;
        body.GravityScale = gravity;
        body.CollisionDetectionMode = CollisionDetectionMode2D.Continuous;
        body.MaxSpeed = MaxShellSpeed;
        return body;
    }
}
