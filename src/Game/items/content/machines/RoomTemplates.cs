using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// The trap rooms, spawned from the Machine category like the machines: the acid room, the acid pool, the laser room
/// with two emitters, the mutant room with two guns, and the skewer. Each room is a heavy upright box open at the
/// top, so ragdolls are dropped in; it switches itself on while a limb is inside its area.
/// </summary>
internal static class RoomTemplates
{
    /// <summary>The template of the mutant guns' burst.</summary>
    public const string MutantBurst = "MutantBurst";

    /// <summary>The area the rooms watch: inside the walls, up to the rig.</summary>
    private static readonly Vector2 RoomArea = new(6.3f, 3.7f);

    /// <summary>Damage the laser's cut does to a breakable body; the skewer's arms' damage.</summary>
    public const int LaserCut = 100, SpikeDamage = 120;

    /// <summary>
    /// Seconds an emitter takes to glide from one end of its track to the other: the 3 s glide of a cycle covers one
    /// and a half passes, so an emitter starting at an end fires over the middle and then over the other end.
    /// </summary>
    public const float LaserPass = 2f;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MutantBurst, Burst);
        templates.Register(MachinesContent.AcidRoom, AcidRoom);
        templates.Register(MachinesContent.AcidPool, AcidPool);
        templates.Register(MachinesContent.LaserRoom, LaserRoom);
        templates.Register(MachinesContent.MutantRoom, () => MutantRoom(templates));
        templates.Register(MachinesContent.Skewer, Skewer);
    }

    /// <summary>A room root: floor and walls of <paramref name="look"/>, and the centre of its area.</summary>
    private static (GameObject Room, Transform Centre) Room(string name, ItemLook look)
    {
        var go = MachineParts.Root(name, look, 150);
        var (w, h, wall) = (RoomLooks.RoomSize.X, RoomLooks.RoomSize.Y, RoomLooks.Wall);
        MachineParts.Box(go, look, 0, 0, w, wall);
        MachineParts.Box(go, look, 0, wall, wall, h - wall);
        MachineParts.Box(go, look, w - wall, wall, wall, h - wall);
        return (go, MachineParts.Marker(go, "centre", new Vector3(0, wall + RoomArea.Y / 2, 0)));
    }

    /// <summary>A point of a room's rig, <paramref name="x"/> from the room's middle, just under its top.</summary>
    private static Vector3 Rig(float x, float below = 0.45f) => new(x, RoomLooks.RoomSize.Y - below, 0);

    private static GameObject AcidRoom()
    {
        var (go, centre) = Room(MachinesContent.AcidRoom, RoomLooks.AcidRoom);
        var rain = new GameObject("acid rain", go.Transform);
        rain.Transform.LocalPosition = Rig(0, 0.6f);
        var drops = rain.AddComponent<ParticleSystem>();
        drops.Main.PlayOnAwake = false;
        drops.Main.MaxParticles = 300;
        drops.Main.StartLifetime = 2f;
        drops.Main.StartSpeed = 0.5f;
        drops.Main.StartSize = MinMaxCurve.Between(0.05f, 0.09f);
        drops.Main.StartColor = RoomLooks.Acid;
        drops.Main.GravityModifier = 1f;
        drops.Main.SimulationSpace = ParticleSimulationSpace.World;
        drops.Emission.RateOverTime = 60;
        drops.Shape.Shape = ParticleEmitterShape.Box;
        drops.Shape.BoxSize = new Vector2(RoomArea.X - 0.4f, 0.05f);
        drops.Shape.Rotation = 180;
        drops.Render.SortingOrder = MachineParts.PartOrder;
        var landing = drops.Collision;
        landing.Enabled = true;
        landing.LifetimeLoss = 1;
        rain.AddComponent<AxitParticle>();
        var room = go.AddComponent<AxitRoom>();
        room.axitRains = [drops];
        room.centre = centre;
        room.size = RoomArea;
        return go;
    }

    private static GameObject AcidPool()
    {
        var look = RoomLooks.AcidPoolTub;
        var go = MachineParts.Root(MachinesContent.AcidPool, look, 80);
        var (w, h) = (RoomLooks.PoolSize.X, RoomLooks.PoolSize.Y);
        MachineParts.Box(go, look, 0, 0, w, 0.2f);
        MachineParts.Box(go, look, 0, 0.2f, 0.2f, h - 0.2f);
        MachineParts.Box(go, look, w - 0.2f, 0.2f, 0.2f, h - 0.2f);
        var acid = new GameObject("acid", go.Transform);
        acid.Transform.LocalPosition = look.Local(new Vector2(w / 2, 0.7f));
        MachineParts.Sprite(acid, RoomLooks.AcidPoolLiquid, MachineParts.PartOrder);
        var pool = acid.AddComponent<BoxCollider2D>();
        pool.Size = new Vector2(w - 0.4f, 0.9f);
        pool.IsTrigger = true;
        pool.Density = 0;
        acid.AddComponent<AxitPool>();
        return go;
    }

    private static GameObject LaserRoom()
    {
        var (go, centre) = Room(MachinesContent.LaserRoom, RoomLooks.LaserRoom);
        var room = go.AddComponent<LazerRoom>();
        room.center = centre;
        room.size = new Vector3(RoomArea, 0);
        var start = MachineParts.Marker(go, "track start", Rig(-2.8f, 0.42f));
        var end = MachineParts.Marker(go, "track end", Rig(2.8f, 0.42f));
        Emitter(go, room, "emitter 1", start, end, 0);
        Emitter(go, room, "emitter 2", start, end, 0.5f);
        return go;
    }

    /// <summary>An emitter gliding on the room's track from <paramref name="t"/>, its beam leaving its bottom downwards.</summary>
    private static void Emitter(GameObject room, LazerRoom watch, string name, Transform start, Transform end, float t)
    {
        var go = new GameObject(name, room.Transform);
        go.Transform.LocalPosition = Vector3.Lerp(start.LocalPosition, end.LocalPosition, LazerController.PingPong(t));
        MachineParts.Sprite(go, RoomLooks.LaserEmitter, MachineParts.PartOrder);
        var muzzle = MachineParts.Marker(go, "shotPoint", new Vector3(0, -0.22f, 0));
        muzzle.LocalEulerAngles = new Vector3(0, 0, -90);
        var laser = go.AddComponent<LazerController>();
        laser.room = watch;
        laser.startPos = start;
        laser.endPos = end;
        laser.t = t;
        laser.speed = LaserPass;
        laser.damage = LaserCut;
        laser.slashSound = MachineSounds.Laser;
        laser.shotPoint = muzzle;
        laser.lineRenderer = ItemEffects.Beam(go, RoomLooks.LaserRed, 0.07f);
    }

    private static GameObject MutantRoom(TemplateRegistry templates)
    {
        var (go, centre) = Room(MachinesContent.MutantRoom, RoomLooks.MutantRoom);
        var machine = go.AddComponent<MutantMachine>();
        machine.center = centre;
        machine.size = new Vector3(RoomArea, 0);
        machine.guns = [Gun(go, "gun 1", -1.2f, templates), Gun(go, "gun 2", 1.2f, templates)];
        return go;
    }

    /// <summary>A gun hung from the room's top at <paramref name="x"/>, pointing down and swivelling between 140° and 40° below the horizontal.</summary>
    private static MutantGunController Gun(GameObject room, string name, float x, TemplateRegistry templates)
    {
        var go = new GameObject(name, room.Transform);
        go.Transform.LocalPosition = Rig(x, 0.3f);
        go.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        MachineParts.Sprite(go, RoomLooks.MutantGun, MachineParts.PartOrder);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var gun = go.AddComponent<MutantGunController>();
        gun.gun = go.Transform;
        gun.currntAngle = -90;
        gun.minAngle = -140;
        gun.maxAngle = -40;
        gun.shotPoint = MachineParts.Marker(go, "shotPoint", new Vector3(0.8f, 0, 0));
        gun.lineRenderer = ItemEffects.Beam(go, RoomLooks.MutantGreen, 0.08f);
        gun.mutantEffect = templates.Get(MutantBurst);
        gun.mutantSound = MachineSounds.Mutant;
        return gun;
    }

    /// <summary>The mutant guns' burst: green sparks that remove themselves.</summary>
    private static GameObject Burst()
    {
        var go = new GameObject(MutantBurst);
        ItemEffects.Burst(go, count: 16, lifetime: 0.6f, MinMaxCurve.Between(1f, 3f), MinMaxCurve.Between(0.06f, 0.14f),
            MinMaxGradient.Between(RoomLooks.MutantGreen, new Color(0.9f, 1f, 0.6f)));
        return go;
    }

    private static GameObject Skewer()
    {
        var look = RoomLooks.SkewerFrame;
        var go = MachineParts.Root(MachinesContent.Skewer, look, 60);
        MachineParts.Box(go, look, 0, 0, RoomLooks.SkewerSize.X, 0.25f);
        var skewer = go.AddComponent<Skewer>();
        const float height = 1.1f, rest = 1.55f, thrust = 0.8f;
        skewer.leftStart = MachineParts.Marker(go, "leftStart", new Vector3(-rest, height, 0));
        skewer.leftEnd = MachineParts.Marker(go, "leftEnd", new Vector3(-thrust, height, 0));
        skewer.rightStart = MachineParts.Marker(go, "rightStart", new Vector3(rest, height, 0));
        skewer.rightEnd = MachineParts.Marker(go, "rightEnd", new Vector3(thrust, height, 0));
        skewer.leftArm = MachineParts.MovingPart<Sword>(go, "leftArm", RoomLooks.SkewerArm(pointingRight: true), skewer.leftStart.LocalPosition, SpikeDamage).GetComponent<Rigidbody2D>();
        skewer.rightArm = MachineParts.MovingPart<Sword>(go, "rightArm", RoomLooks.SkewerArm(pointingRight: false), skewer.rightStart.LocalPosition, SpikeDamage).GetComponent<Rigidbody2D>();
        skewer.curve = AnimationCurve.Linear(0, 0.5f, 0.3f, 2f);
        skewer.slashSound = MachineSounds.Shing;
        skewer.center = MachineParts.Marker(go, "center", new Vector3(0, height, 0));
        skewer.size = new Vector3(3.6f, 1.8f, 0);
        return go;
    }
}
