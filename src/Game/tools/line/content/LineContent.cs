using System.Numerics;
using Engine;

namespace Game.Tools;

/// <summary>
/// Registers the templates of the line-item tool: the laser, the steel bar, the conveyor with its wheel and belt, the
/// stun line, the wall, the free-hand steel line with its drawer, and the pins. Every template stands at the origin
/// unturned, so the points given to a line are world points. The tool itself is built by <see cref="LineToolBuilder"/>.
/// </summary>
public static class LineContent
{
    public const string Laser = "LaserLine", SteelBar = "SteelBarLine", Conveyor = "ConveyorLine", ConveyorWheel = "ConveyorWheel",
        ConveyorBelt = "ConveyorBelt", Stun = "StunLine", Wall = "WallLine", BendingSteel = "BendingSteelLine", Drawer = "LineDrawer",
        Bolt = "LineBoltPin", Emitter = "LaserPin", Insulator = "StunPin";

    /// <summary>Sorting order of the lines: as the ropes, over ragdolls and items.</summary>
    public const int LineOrder = RopeContent.RopeOrder;

    /// <summary>Widths of the lines, world units: their circles and edge are half as thick.</summary>
    public const float LaserWidth = 0.12f, SteelWidth = 0.16f, BeltWidth = 0.1f, StunWidth = 0.14f, BendingWidth = 0.15f;

    /// <summary>Distance of each belt from the conveyor's centre line, which is the wheel's radius, world units.</summary>
    public const float BeltOffset = 0.3f;

    /// <summary>Speed of the belts, m/s.</summary>
    public const float BeltSpeed = 2;

    /// <summary>Seconds of one turn of a conveyor's wheel.</summary>
    public const float WheelTurnSeconds = 1;

    /// <summary>Spacing of the free-hand line's points, world units.</summary>
    public const float BendingPointSpacing = 0.15f;

    /// <summary>Diameter of a pin, world units.</summary>
    public const float PinSize = 0.32f;

    /// <summary>Layers of the bodies in the world: items, ragdoll limbs, titan parts and build parts.</summary>
    public const int BodyLayers = 1 << Layers.Default | Ragdoll.CharacterLayer.Mask | 1 << Titans.TitanLayers.Titan | 1 << Titans.TitanLayers.TitanDrill | BuildLayers.Mask;

    /// <summary>Layers the free-hand pen may not touch: the bodies and the map's solids.</summary>
    public const int ForbiddenToPen = BodyLayers | 1 << Shell.MapBuilder.SceneryLayer;

    public static void Register(Runtime runtime)
    {
        var templates = runtime.Templates;
        templates.Register(Bolt, () => Pin(Bolt, LineLooks.Bolt));
        templates.Register(Emitter, () => Pin(Emitter, LineLooks.Emitter));
        templates.Register(Insulator, () => Pin(Insulator, LineLooks.Insulator));
        templates.Register(Laser, () =>
        {
            var laser = LineObject<LaserAttack>(Laser, LineLooks.Laser, LaserWidth, trigger: true);
            laser.pinRope = templates.Get(Emitter);
            return laser.GameObject;
        });
        templates.Register(SteelBar, () =>
        {
            var bar = LineObject<RopeItemNew>(SteelBar, LineLooks.SteelBar, SteelWidth, trigger: false);
            bar.pinRope = templates.Get(Bolt);
            return bar.GameObject;
        });
        templates.Register(Stun, () =>
        {
            var stun = LineObject<LineStunAttack>(Stun, LineLooks.Stun[0], StunWidth, trigger: true);
            stun.pinRope = templates.Get(Insulator);
            stun.textures = LineLooks.Stun;
            return stun.GameObject;
        });
        templates.Register(ConveyorBelt, () =>
        {
            var belt = LineObject<ConveryorRope>(ConveyorBelt, LineLooks.Belt, BeltWidth, trigger: false);
            belt.GameObject.AddComponent<ConveyorBelt>().speed = BeltSpeed;
            return belt.GameObject;
        });
        templates.Register(ConveyorWheel, () => Wheel(templates.Get(ConveyorBelt)));
        templates.Register(Conveyor, () =>
        {
            var go = new GameObject(Conveyor);
            var conveyor = go.AddComponent<ConveryorCtrl>();
            conveyor.pin = templates.Get(ConveyorWheel);
            conveyor.value = BeltOffset;
            return go;
        });
        templates.Register(Wall, BuildWall);
        templates.Register(BendingSteel, () => LineObject<Line>(BendingSteel, LineLooks.BendingSteel, BendingWidth, trigger: false).GameObject);
        templates.Register(Drawer, () =>
        {
            var go = new GameObject(Drawer);
            var drawer = go.AddComponent<LinesDrawer>();
            drawer.linePrefab = templates.Get(BendingSteel);
            drawer.cantDrawOverLayer = ForbiddenToPen;
            drawer.lineColor = new Gradient([new(new Color(0.85f, 0.88f, 0.92f), 0), new(new Color(0.55f, 0.6f, 0.68f), 1)], [new(1, 0), new(1, 1)]);
            drawer.linePointsMinDistance = BendingPointSpacing;
            drawer.lineWidth = BendingWidth;
            return go;
        });
    }

    /// <summary>
    /// A line object of class <typeparamref name="T"/>: its renderer (in its own space) with <paramref name="look"/>, an
    /// empty edge collider, a kinematic body, and colliders <paramref name="width"/> thick (triggers when asked).
    /// </summary>
    private static T LineObject<T>(string name, Texture2D look, float width, bool trigger) where T : Line, new()
    {
        var go = new GameObject(name);
        var line = go.AddComponent<T>();
        line.id = name;
        var renderer = go.AddComponent<LineRenderer>();
        renderer.UseWorldSpace = false;
        renderer.Texture = look;
        renderer.SortingOrder = LineOrder;
        line.lineRenderer = renderer;
        var edge = go.AddComponent<EdgeCollider2D>();
        edge.Points = [];
        edge.IsTrigger = trigger;
        line.edgeCollider = edge;
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        line.rigidBody = body;
        line.SetLineWidth(width);
        return line;
    }

    /// <summary>A pin: a round picture over its line's end (the line's own circle there is the pin's collider).</summary>
    private static GameObject Pin(string name, Sprite look)
    {
        var go = new GameObject(name);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = look;
        sprite.DrawSize = new Vector2(PinSize);
        sprite.SortingOrder = LineOrder + 1;
        return go;
    }

    /// <summary>The conveyor's wheel: a solid round end of the belts' radius whose spoked picture turns either way.</summary>
    private static GameObject Wheel(GameObject? belt)
    {
        var go = new GameObject(ConveyorWheel);
        go.AddComponent<CircleCollider2D>().Radius = BeltOffset;
        go.AddComponent<PinConveryor>().converyorRope = belt;
        var picture = new GameObject("wheel", go.Transform).AddComponent<SpriteRenderer>();
        picture.Sprite = LineLooks.Wheel;
        picture.DrawSize = new Vector2(BeltOffset * 2);
        picture.SortingOrder = LineOrder - 1;
        var controller = new AnimatorController();
        controller.AddState(ConveryorCtrl.TurnRight, new AnimationClip(ConveryorCtrl.TurnRight).SetCurve("wheel", AnimatedProperty.RotationZ, Turn(-360)));
        controller.AddState(ConveryorCtrl.TurnLeft, new AnimationClip(ConveryorCtrl.TurnLeft).SetCurve("wheel", AnimatedProperty.RotationZ, Turn(360)));
        go.AddComponent<Animator>().Controller = controller;
        return go;
    }

    private static AnimationCurve Turn(float degrees) => new(new Keyframe(0, 0), new Keyframe(WheelTurnSeconds, degrees));

    /// <summary>The wall: a concrete slab with a box collider, both sized by the tool along the drag.</summary>
    private static GameObject BuildWall()
    {
        var go = new GameObject(Wall);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = LineLooks.Wall;
        sprite.DrawSize = new Vector2(1, NewItemRopeCtrl.WallHeight);
        sprite.SortingOrder = LineOrder;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1, NewItemRopeCtrl.WallHeight);
        return go;
    }
}
