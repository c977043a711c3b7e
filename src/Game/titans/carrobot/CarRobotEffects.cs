using System.Numerics;
using Engine;
using Game.Items;

namespace Game.Titans;

/// <summary>
/// The templates of the car robot's skills and form swaps: its missile, the sword's strike with its ground slashes and
/// its explosive charge, the flying gun, the black holes (the one a form sinks into, the two sky holes that bring the
/// car and the robot, the destroying hole of the car's shot), the hole's wall and the shot itself.
/// </summary>
public static class CarRobotEffects
{
    public const string Missile = "OptimusMissile", Strike = "OptimusSwordStrike", GroundSlash = "OptimusGroundSlash", Charge = "OptimusSwordCharge";
    public const string FlyingGun = "OptimusFlyingGun", BlackHole = "OptimusBlackHole", SkyHoleCar = "OptimusSkyHoleCar", SkyHoleRobot = "OptimusSkyHoleRobot";
    public const string DestroyHole = "OptimusDestroyHole", CallHole = "OptimusCallHole", Wall = "OptimusWall", Shot = "OptimusCarShot";

    /// <summary>Seconds the shot's hole stays open after it swallowed the car.</summary>
    public const float CloseAfterCar = 0.5f;

    /// <summary>Diameter of a black hole, and of the destroying hole's trigger.</summary>
    public const float HoleDiameter = 3.2f, DestroyHoleReach = 2.4f;

    /// <summary>Seconds a form's black hole stays open at most (the swap closes it sooner).</summary>
    public const float HoleLifetime = 5;

    /// <summary>The strike's charge: fuse, blast range and stated push.</summary>
    public const float ChargeFuse = 0.15f, ChargeRange = 2.5f, ChargePush = 600;

    /// <summary>Seconds the visible strike stays.</summary>
    public const float StrikeSeconds = 0.5f;

    /// <summary>Size of the hole's wall, units.</summary>
    public static readonly Vector2 WallSize = new(0.4f, 3);

    /// <summary>Sorting order of the black holes: behind the titans and the ragdolls.</summary>
    private const int HoleOrder = -45;

    public static void Register(Runtime runtime)
    {
        var t = runtime.Templates;
        t.Register(Missile, () => TitanGunContent.BuildMissile(Missile, TitanOptimus.FamilyTag));
        t.Register(GroundSlash, BuildGroundSlash);
        t.Register(Strike, BuildStrike);
        t.Register(Charge, BuildCharge);
        t.Register(FlyingGun, BuildFlyingGun);
        t.Register(BlackHole, () => Hole(BlackHole).GameObject);
        t.Register(SkyHoleRobot, () => BuildRobotHole(SkyHoleRobot, bringsOwnRobot: true));
        t.Register(CallHole, () => BuildRobotHole(CallHole, bringsOwnRobot: false));
        t.Register(Wall, BuildWall);
        t.Register(DestroyHole, BuildDestroyHole);
        t.Register(Shot, BuildShot);
    }

    /// <summary>The sky hole that brings the car; registered with the car, which it creates.</summary>
    public static GameObject BuildSkyHoleCar()
    {
        var hole = Hole(SkyHoleCar);
        var instance = hole.GameObject.AddComponent<InstanceCar>();
        instance.titanOptimus = Runtime.Current.Templates.Get(CarRobotContent.CarName);
        instance.posSpawn = hole;
        return hole.GameObject;
    }

    /// <summary>A black hole's look: the swirling void, spinning, with its rumble; unless told otherwise it closes by itself after <see cref="HoleLifetime"/>.</summary>
    private static Transform Hole(string name, bool closesItself = true)
    {
        var go = new GameObject(name);
        var swirl = new GameObject("swirl", go.Transform);
        var renderer = swirl.AddComponent<SpriteRenderer>();
        renderer.Sprite = CarRobotArt.BlackHole(HoleDiameter);
        renderer.SortingOrder = HoleOrder;
        swirl.AddComponent<SpinSprite>().degreesPerSecond = 140;
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = CarRobotSounds.BlackHole;
        sound.PlayOnAwake = true;
        if (closesItself) go.AddComponent<ProjectileLife>().lifetime = HoleLifetime;
        return go.Transform;
    }

    /// <summary>A spawner's hole: the one above the car brings its robot by itself, the one beside the shot's hole waits to be asked (and closes with it unasked).</summary>
    private static GameObject BuildRobotHole(string name, bool bringsOwnRobot)
    {
        var hole = Hole(name, closesItself: bringsOwnRobot);
        var spawner = hole.GameObject.AddComponent<TestIntanceTitan>();
        spawner.titanOptimus = CarRobotContent.TitanName;
        spawner.posSpawn = hole;
        spawner.bringsOwnRobot = bringsOwnRobot;
        return hole.GameObject;
    }

    /// <summary>The hole of the car's shot: it destroys what falls in, opens the waiting spawner's hole beside it and closes with its wall half a second after the car fell in, or after 10 s.</summary>
    private static GameObject BuildDestroyHole()
    {
        var hole = Hole(DestroyHole, closesItself: false).GameObject;
        var trigger = hole.AddComponent<CircleCollider2D>();
        trigger.Radius = DestroyHoleReach / 2;
        trigger.IsTrigger = true;
        hole.AddComponent<BlackHoldDestroyAll>().closeAfterAsking = CloseAfterCar;
        hole.AddComponent<BlackHoldInCar>().blackHoldInstanceOptimus = Runtime.Current.Templates.Get(CallHole);
        return hole;
    }

    private static GameObject BuildWall()
    {
        var go = new GameObject(Wall);
        Picture(go, CarRobotArt.Wall(WallSize)).SortingOrder = HoleOrder + 1;
        go.AddComponent<BoxCollider2D>().Size = WallSize;
        return go;
    }

    /// <summary>The car's shot: a light glowing ball that opens its hole where it lands, or after half a second.</summary>
    private static GameObject BuildShot()
    {
        var go = new GameObject(Shot) { Tag = TitanOptimus.FamilyTag };
        Picture(go, CarRobotArt.Orb(0.5f));
        TitanGunContent.Weightless(go);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = 0.2f;
        circle.IsTrigger = true;
        var shot = go.AddComponent<BulletCar>();
        shot.blackHold = Runtime.Current.Templates.Get(DestroyHole);
        shot.wall = Runtime.Current.Templates.Get(Wall);
        return go;
    }

    /// <summary>A ground slash: a low pale wave on a weightless body, sent along its right axis by its own start.</summary>
    private static GameObject BuildGroundSlash()
    {
        var go = new GameObject(GroundSlash) { Tag = TitanOptimus.FamilyTag };
        Picture(go, CarRobotArt.Crescent(1.6f, 0.7f, CarRobotArt.Edge with { A = 0.85f }));
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<Game.Titans.GroundSlash>();
        return go;
    }

    /// <summary>One visible strike: a bright crescent that fades in half a second, sending a ground slash each way.</summary>
    private static GameObject BuildStrike()
    {
        var go = new GameObject(Strike) { Tag = TitanOptimus.FamilyTag };
        Picture(go, CarRobotArt.Crescent(3.2f, 1.4f, CarRobotArt.Edge));
        go.AddComponent<FadeAway>().seconds = StrikeSeconds;
        go.AddComponent<ProjectileLife>().lifetime = StrikeSeconds;
        var sound = go.AddComponent<AudioSource>();
        sound.Clip = CarRobotSounds.Strike;
        sound.PlayOnAwake = true;
        var slashes = go.AddComponent<Test>();
        slashes.test1 = Runtime.Current.Templates.Get(GroundSlash);
        slashes.speed = 1;
        return go;
    }

    /// <summary>The sword's charge: a grenade with a short fuse whose damage the strike sets.</summary>
    private static GameObject BuildCharge()
    {
        var go = new GameObject(Charge);
        var grenade = go.AddComponent<Grenade>();
        grenade.id = Charge;
        grenade.delayTime = ChargeFuse;
        grenade.maxRange = ChargeRange;
        grenade.force = TitanForces.Scaled(ChargePush);
        grenade.ExplosivesVisual = Runtime.Current.Templates.Get(ItemsContent.ExplosionName);
        grenade.exploisionSound = ItemSounds.Explosion;
        return go;
    }

    /// <summary>A flying hand gun: a weightless body that docks at its hand, or goes after 10 s or at the map's edge.</summary>
    private static GameObject BuildFlyingGun()
    {
        var go = new GameObject(FlyingGun) { Tag = TitanOptimus.FamilyTag };
        Picture(go, CarRobotArt.HandGun(0.9f));
        TitanGunContent.Weightless(go);
        go.AddComponent<GunOptimus>();
        go.AddComponent<ProjectileLife>();
        return go;
    }

    private static SpriteRenderer Picture(GameObject go, Sprite sprite) => TitanGunContent.Picture(go, sprite);
}
