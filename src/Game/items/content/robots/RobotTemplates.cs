using System.Numerics;
using Engine;
using Game.Tools;

namespace Game.Items;

/// <summary>
/// The two robots. Forces are set against the 10 kg ragdoll: the 30 kg walking robot walks at about 1.5 units a second
/// (its walking force a frame-time force, braked by drag), and its guns and the turret's fire pistol rounds that push
/// and hurt less than a held pistol's, since they fire in volleys.
/// </summary>
internal static class RobotTemplates
{
    /// <summary>Mass of the walking robot and of the turret, kilograms.</summary>
    public const float WalkerMass = 30, TurretMass = 25;

    /// <summary>
    /// The walking robot's walking force factor: speed × 1000 × frame time newtons. The stated 50 was set for another
    /// engine's masses; 6.5 walks 30 kg at about 1.5 units a second against <see cref="WalkerDrag"/>.
    /// </summary>
    public const float WalkerSpeed = 6.5f;

    /// <summary>Linear drag of the walking robot, so its walking force gives a steady pace.</summary>
    public const float WalkerDrag = 2;

    /// <summary>The walking robot's guns: damage and push of each round, and its speed (units a second).</summary>
    public const int WalkerGunDamage = 6;

    public const float WalkerGunPush = 120, WalkerGunSpeed = 18;

    /// <summary>The turret's guns: damage and push of each round, and its speed.</summary>
    public const int TurretGunDamage = 15;

    public const float TurretGunPush = 250, TurretGunSpeed = 22;

    /// <summary>Speed of the walking robot's rocket, units a second.</summary>
    public const float RocketSpeed = 9;

    /// <summary>Seconds of one step of the walk (a full swing of both legs).</summary>
    public const float StepSeconds = 0.8f;

    /// <summary>How far a leg swings each way, degrees.</summary>
    public const float LegSwing = 24;

    /// <summary>The walker's feet: it slides on them while its legs swing, instead of sticking to the ground.</summary>
    private static readonly PhysicsMaterial2D Feet = new("robot feet", friction: 0.05f);

    private static readonly Color Flash = new(1f, 0.85f, 0.45f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(RobotContent.WalkingRobot, WalkingRobot);
        templates.Register(RobotContent.TurretRobot, TurretRobot);
    }

    private static GameObject WalkingRobot()
    {
        var go = new GameObject(RobotContent.WalkingRobot);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = WalkerMass;
        body.FreezeRotation = true;
        body.LinearDrag = WalkerDrag;
        var hull = go.AddComponent<BoxCollider2D>();
        hull.Size = new Vector2(0.9f, 1.7f);
        hull.Offset = new Vector2(0, 0.05f);
        hull.SharedMaterial = Feet;
        var bumper = new GameObject("bumper", go.Transform).AddComponent<BoxCollider2D>();
        bumper.Size = new Vector2(1.2f, 1.8f);
        bumper.Offset = hull.Offset;
        bumper.IsTrigger = true;
        bumper.Density = 0;
        Part(go.Transform, "legLeft", RobotLooks.Leg, new Vector2(-0.18f, 0), order: -2);
        Part(go.Transform, "legRight", RobotLooks.Leg, new Vector2(0.14f, 0), order: 1);
        Part(go.Transform, "torso", RobotLooks.Torso, new Vector2(0, 0.45f), order: 0);
        var pod = Part(go.Transform, "rocketPod", RobotLooks.RocketPod, new Vector2(-0.15f, 1f), order: -1);
        pod.LocalRotation = Euler.FromAngle(15);
        var move = go.AddComponent<RobotMove>();
        move.rb = body;
        move.speed = WalkerSpeed;
        move.robotAttacks = [ArmGun(go.Transform, "gun (1)", new Vector2(0.3f, 0.2f)), ArmGun(go.Transform, "gun (2)", new Vector2(0.3f, 0.42f))];
        move.shootPoint = MachineParts.Marker(pod.GameObject, "shootPoint", RobotLooks.RocketPod.Local(new Vector2(RobotLooks.RocketPod.Size.X + 0.12f, 0.13f)));
        move.shootPoint2 = MachineParts.Marker(pod.GameObject, "shootPoint2", RobotLooks.RocketPod.Local(new Vector2(0, 0.13f)));
        move.robotAttackRpg = RocketLauncher(pod, move.shootPoint);
        var animator = go.AddComponent<Animator>();
        animator.Controller = Walk();
        go.AddComponent<ItemObject>();
        return go;
    }

    private static GameObject TurretRobot()
    {
        var look = RobotLooks.Turret;
        var go = new GameObject(RobotContent.TurretRobot);
        ProjectileTemplates.Sprite(go, look);
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = TurretMass;
        body.FreezeRotation = true;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 0.84f);
        box.Offset = look.Local(new Vector2(0.5f, 0.42f)).ToVector2();
        var turret = go.AddComponent<RobotController>();
        turret.shootPoint = MachineParts.Marker(go, "shootPoint", look.Local(new Vector2(look.Size.X + 0.06f, 0.62f)));
        Gun(go.Transform, "gun (1)", look.Local(new Vector2(look.Size.X + 0.06f, 0.535f)), ItemsContent.PistolBullet, TurretGunDamage, TurretGunPush, TurretGunSpeed, ItemSounds.Pistol);
        Gun(go.Transform, "gun (2)", look.Local(new Vector2(look.Size.X + 0.06f, 0.695f)), ItemsContent.PistolBullet, TurretGunDamage, TurretGunPush, TurretGunSpeed, ItemSounds.Pistol);
        go.AddComponent<ItemObject>();
        return go;
    }

    /// <summary>An arm gun on the walker: its drawing, a muzzle past its end, a flash and a cartridge.</summary>
    private static RoboAttack ArmGun(Transform robot, string name, Vector2 at)
    {
        var gun = Part(robot, name, RobotLooks.ArmGun, at, order: 2);
        return Gun(gun, "auto", RobotLooks.ArmGun.Muzzle, ItemsContent.PistolBullet, WalkerGunDamage, WalkerGunPush, WalkerGunSpeed, ItemSounds.MachineGun);
    }

    /// <summary>A robot gun on a child of <paramref name="parent"/> whose muzzle sits at <paramref name="muzzle"/>, firing <paramref name="round"/>.</summary>
    private static RobotAuto Gun(Transform parent, string name, Vector3 muzzle, string round, int damage, float push, float speed, AudioClip sound)
    {
        var go = new GameObject(name, parent);
        var gun = go.AddComponent<RobotAuto>();
        gun.id = name;
        gun.shootPoint = MachineParts.Marker(go, "shootPoint", muzzle);
        gun.bulletPrefab = Runtime.Current.Templates.Get(round)?.GetComponent<Bullet>();
        gun.damage = damage;
        gun.bulletForce = push;
        gun.bulletSpeed = speed;
        gun.shootSound = sound;
        gun.shootEffects = [ItemEffects.MuzzleFlash(go.Transform, muzzle, Flash)];
        gun.cartouchFX = ItemEffects.Cartridge(go.Transform, muzzle - new Vector3(0.3f, 0, 0));
        return gun;
    }

    private static RobotRpg RocketLauncher(Transform pod, Transform muzzle)
    {
        var launcher = pod.GameObject.AddComponent<RobotRpg>();
        launcher.id = "rocketPod";
        launcher.shootPoint = muzzle;
        launcher.bullet = Runtime.Current.Templates.Get(ItemsContent.RobotRocket);
        launcher.bulletSpeed = RocketSpeed;
        launcher.shootSound = ItemSounds.RocketLaunch;
        launcher.shootEffects = [ItemEffects.MuzzleFlash(pod, muzzle.LocalPosition, Flash)];
        return launcher;
    }

    /// <summary>The walk: both states swing the legs against each other (the robot is mirrored to walk left).</summary>
    private static AnimatorController Walk()
    {
        AnimationCurve Swing(float sign) => new(
            new Keyframe(0, 0), new Keyframe(StepSeconds / 4, sign * LegSwing), new Keyframe(StepSeconds / 2, 0),
            new Keyframe(StepSeconds * 3 / 4, -sign * LegSwing), new Keyframe(StepSeconds, 0));
        var clip = new AnimationClip("walk").SetCurve("legLeft", AnimatedProperty.RotationZ, Swing(1)).SetCurve("legRight", AnimatedProperty.RotationZ, Swing(-1));
        var controller = new AnimatorController();
        controller.AddState(RobotMove.WalkingRightState, clip);
        controller.AddState(RobotMove.WalkingLeftState, clip);
        return controller;
    }

    private static Transform Part(Transform parent, string name, ItemLook look, Vector2 at, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at.ToVector3();
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = look.Sprite(name);
        renderer.SortingOrder = ItemEffects.SortingOrder - 6 + order;
        return go.Transform;
    }
}
