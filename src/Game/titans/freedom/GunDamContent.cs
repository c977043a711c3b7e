using System.Numerics;
using Engine;
using Game.Items;
using Game.Shell;

namespace Game.Titans;

/// <summary>
/// Registers the winged gun robot (entry "Winged gun robot titan", open: the lock table has no row for it), the robot
/// that drops in from its ship, its wing drone and wing slash, and the spaceship with its missile and black hole.
/// </summary>
public static class GunDamContent
{
    public const string TitanName = GunDamTemplate.Name, FromShip = GunDamTemplate.FromShip;

    public const string Drone = "WingDrone", Slash = "WingSlash", Ship = "GunDamSpaceShip", ShipHole = "GunDamShipHole", ShipMissile = "GunDamShipMissile";

    public const string EntryName = "Winged gun robot titan";

    /// <summary>The drone's length, mass, linear drag, damage and force factor (the stated launch is 100 × this): launched at 20 u/s, a drone
    /// coasts out about 20 units, and the recall's equal push brings it back from there.</summary>
    public const float DroneLength = 0.7f, DroneMass = 0.1f, DroneDrag = 1, DroneSpeed = 5;

    public const int DroneDamage = 10;

    /// <summary>The ship's size, units.</summary>
    public static readonly Vector2 ShipSize = new(4.4f, 2f);

    private const int EffectOrder = 24;

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        t.Register(Drone, BuildDrone);
        t.Register(Slash, BuildSlash);
        t.Register(ShipMissile, () => TitanGunContent.BuildMissile(ShipMissile, GunDamMonster.FamilyTag));
        t.Register(ShipHole, BuildShipHole);
        t.Register(Ship, BuildShip);
        t.Register(FromShip, GunDamTemplate.BuildFromShip);
        t.Register(TitanName, GunDamTemplate.Build);
        ItemCatalog.Register(new CatalogEntry(EntryName, TitanName, itemCategories.Titan,
            () => ArmourArt.WingedIcon(ItemCatalog.IconSize, "Winged gun robot", ArmourArt.GunDam)));
    }

    /// <summary>A wing drone: a light trigger body, nose out, that sticks to the ground and goes after 10 s or off the map.</summary>
    private static GameObject BuildDrone()
    {
        var go = new GameObject(Drone) { Tag = GunDamMonster.FamilyTag };
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Drone(DroneLength, ArmourArt.GunDam);
        renderer.SortingOrder = EffectOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Mass = DroneMass;
        body.LinearDrag = DroneDrag;
        body.MaxSpeed = TitanForces.MaxSpeed;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(DroneLength, DroneLength * 0.35f);
        box.IsTrigger = true;
        var drone = go.AddComponent<WingChildAttack>();
        drone.id = Drone;
        drone.rigid = body;
        drone.speed = DroneSpeed;
        drone.damage = DroneDamage;
        drone.bulletForce = TitanForces.Scaled(50);
        drone.bulletHit = Runtime.Current.Templates.Get(ItemsContent.HitSparkName);
        go.AddComponent<ProjectileLife>();
        return go;
    }

    /// <summary>The wing slash: a gold arc that grows three times in a second and goes.</summary>
    private static GameObject BuildSlash()
    {
        var go = new GameObject(Slash);
        var picture = new GameObject("arc", go.Transform);
        picture.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Slash(2.2f, ArmourArt.GunDam.Trim);
        renderer.SortingOrder = EffectOrder;
        go.AddComponent<ExplosionSkill>();
        go.AddComponent<AutoDestroy>().time = 1.2f;
        return go;
    }

    private static GameObject BuildShipHole()
    {
        var hole = WingContent.BlackHole(ShipHole);
        hole.Transform.LocalScale = new Vector3(3, 3, 1);
        hole.GameObject.AddComponent<HideBlackHold>();
        return hole.GameObject;
    }

    /// <summary>The spaceship: a craft with a solid hull (off while it hovers), a trigger that flings ragdolls, a launcher under its nose and two buttons.</summary>
    private static GameObject BuildShip()
    {
        var root = new GameObject(Ship) { Tag = GunDamMonster.FamilyTag };
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = ArmourArt.Craft(ShipSize.X, ShipSize.Y, ArmourArt.GunDam, "spaceship");
        renderer.SortingOrder = EffectOrder - 2;
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0;
        body.Mass = 20;
        body.FreezeRotation = true;
        body.MaxSpeed = TitanForces.MaxSpeed;
        root.AddComponent<BoxCollider2D>().Size = ShipSize * new Vector2(0.9f, 0.5f);
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.Size = ShipSize * new Vector2(0.9f, 0.6f);
        trigger.IsTrigger = true;
        var ship = root.AddComponent<SpaceShipCtrl>();
        ship.isForce = true;
        ship.blackHold = Runtime.Current.Templates.Get(ShipHole);
        ship.Space = FromShip;
        var launcher = new GameObject("launcher", root.Transform);
        launcher.Transform.LocalPosition = new Vector3(ShipSize.X * 0.2f, -ShipSize.Y * 0.3f, 0);
        var volley = root.AddComponent<SpaceShipAtack>();
        volley.pos = launcher.Transform;
        volley.missile = Runtime.Current.Templates.Get(ShipMissile);
        volley.audioShootMissle = TitanGunSounds.MissileLaunch;
        ship.controllerAttack = root.AddComponent<ControllAttackSpaceShip>();
        ship.controllerAttack.attack = volley;
        var buttons = FormButtons.Build(root.Transform, root.Transform, new Vector2(ShipSize.X / 2, ShipSize.Y), ("MISSILES", ship.BtnAction1), ("ROBOT", ship.BtnAction2));
        ship.btn1 = buttons[0];
        ship.btn2 = buttons[1];
        return root;
    }
}
