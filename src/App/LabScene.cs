using System.Numerics;
using Engine;

namespace App;

/// <summary>
/// A small scene for looking at the presentation before the game's scenes exist: a painted crate and one cut in two, a
/// panel that is painted on while running, a ball, a spinning bar, a line, world text and the global light; boxes and
/// balls that fall onto a static ground, sparks that bounce on it, and a pendulum swung by an animator.
/// The window test checks pixels at the points named here.
/// </summary>
public static class LabScene
{
    public const string Name = "Lab";
    public const int BuildIndex = 100;
    public const float CameraSize = 5f;

    /// <summary>Frame on which the panel gets its painted dot.</summary>
    public const int PaintFrame = 10;

    /// <summary>Layer of the ground, the only thing the sparks strike.</summary>
    public const int GroundLayer = 8;

    /// <summary>Side of the falling boxes and diameter of the falling balls, metres.</summary>
    public const float BodySize = 0.8f;

    public static readonly Vector2 CratePosition = new(-4, 0);

    /// <summary>Where a second crate lies cut in two, its pieces drawn as textured polygons; the right one sits <see cref="CutGap"/> further right.</summary>
    public static readonly Vector2 CutCratePosition = new(-7.4f, 3.7f);

    /// <summary>The gap between the cut crate's pieces, world units.</summary>
    public const float CutGap = 0.2f;
    public static readonly Vector2 PanelPosition = new(4, 0);

    /// <summary>A point the scene leaves empty, where the camera background shows.</summary>
    public static readonly Vector2 EmptyPoint = new(-7, 1.5f);

    public static readonly Vector2 GroundCenter = new(0, -4.4f);
    public static readonly Vector2 GroundSize = new(18, 1.35f);
    public static float GroundTop => GroundCenter.Y + GroundSize.Y / 2;

    /// <summary>Where the box that starts on the ground rests, by the first frames already.</summary>
    public static Vector2 RestingBoxPosition => new(-6.6f, GroundTop + BodySize / 2);

    /// <summary>The mouth of the spark nozzle; sparks fly down and to the left from it.</summary>
    public static readonly Vector2 SparkNozzle = new(6.9f, -2.2f);

    /// <summary>A strip along the ground in which sparks are landing and bouncing by the 30th frame.</summary>
    public static RectF SparkLandingArea => new(3.5f, GroundTop - 0.1f, 4, 0.8f);

    public static readonly Color Background = new Color32(41, 51, 71);
    public static readonly Color CrateColor = new Color32(240, 150, 40);
    public static readonly Color PanelColor = new Color32(230, 230, 230);
    public static readonly Color PaintColor = new Color32(200, 30, 40);
    public static readonly Color BoxBodyColor = new Color32(70, 180, 200);
    public static readonly Color BallBodyColor = new Color32(225, 95, 150);
    public static readonly Color SparkColor = new Color32(255, 120, 20);

    /// <summary>Colour the brush paints under a finger that touches the panel.</summary>
    public static readonly Color TouchColor = new Color32(40, 90, 210);

    public static SceneDefinition Definition => SceneDefinition.Simple(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        var cameraObject = GameObject.Create("Main Camera", new Vector3(0, 0, -10));
        cameraObject.Tag = "MainCamera";
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Background;
        GameObject.Create("Light", Vector3.Zero).AddComponent<Light2D>();

        AddGround();
        AddSprite("Crate", CratePosition, LabArt.Crate(), 0);
        var cut = AddSprite("Cut crate", CutCratePosition, LabArt.Crate(), 0).GameObject;
        var pieces = SpriteSlicer.Cut(cut, CutCratePosition + new Vector2(-0.3f, -2), CutCratePosition + new Vector2(-0.3f, 2));
        pieces.MaxBy(p => MinX(p.GetComponent<PolygonSprite>()!.Vertices))!.Transform.Translate(new Vector3(CutGap, 0, 0));
        AddSprite("Panel", PanelPosition, LabArt.Panel(), 0).GameObject.AddComponent<LabBrush>();
        AddSprite("Ball", new Vector2(0, 1.2f), LabArt.Ball(), 1);
        AddSprite("Bar", new Vector2(0, -1.5f), LabArt.Bar(), 1).GameObject.AddComponent<LabSpinner>();
        AddLine();
        AddFallingBodies();
        AddSparks();
        AddPendulum(new Vector2(7.3f, 4.85f));
        var text = GameObject.Create("Title", new Vector3(0, 3.9f, 0)).AddComponent<TextMesh>();
        text.Text = "Lab";
        text.Size = 0.7f;
        text.SortingOrder = 5;
    }

    private static float MinX(ReadOnlySpan<Vector2> points)
    {
        var min = float.MaxValue;
        foreach (var p in points) min = MathF.Min(min, p.X);
        return min;
    }

    private static SpriteRenderer AddSprite(string name, Vector2 position, Sprite sprite, int order, Transform? parent = null)
    {
        var r = GameObject.Create(name, position.ToVector3(), parent).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }

    private static void AddGround()
    {
        var ground = AddSprite("Ground", GroundCenter, LabArt.Ground(), -1).GameObject;
        ground.Layer = GroundLayer;
        ground.AddComponent<BoxCollider2D>().Size = GroundSize;
    }

    private static void AddLine()
    {
        var line = GameObject.Create("Zigzag", Vector3.Zero).AddComponent<LineRenderer>();
        line.StartWidth = 0.12f;
        line.EndWidth = 0.3f;
        line.StartColor = new Color(1, 0.9f, 0.2f);
        line.EndColor = new Color(0.2f, 0.9f, 1f, 0.6f);
        line.SortingOrder = 2;
        Span<Vector3> points = stackalloc Vector3[7];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(-6 + i * 2, 2.8f + (i % 2 == 0 ? 0 : 0.5f), 0);
        line.SetPositions(points);
    }

    /// <summary>One box resting on the ground from the start, the others dropped from heights that land them over the first second.</summary>
    private static void AddFallingBodies()
    {
        var box = LabArt.BodyBox();
        var ball = LabArt.BodyBall();
        AddBody("Resting Box", RestingBoxPosition + new Vector2(0, 0.01f), 0, box, round: false);
        AddBody("Dropped Box", new Vector2(-6.45f, 0.3f), 12, box, round: false);
        AddBody("Tumbling Box", new Vector2(-2.3f, -1.6f), 35, box, round: false);
        AddBody("Near Ball", new Vector2(-5.4f, -2.5f), 0, ball, round: true);
        AddBody("High Ball", new Vector2(-7.7f, -0.6f), 0, ball, round: true);
    }

    private static void AddBody(string name, Vector2 position, float degrees, Sprite sprite, bool round)
    {
        var go = AddSprite(name, position, sprite, 1).GameObject;
        go.Transform.Rotate2D(degrees);
        go.AddComponent<Rigidbody2D>();
        if (round) go.AddComponent<CircleCollider2D>().Radius = BodySize / 2;
        else go.AddComponent<BoxCollider2D>().Size = new Vector2(BodySize);
    }

    /// <summary>
    /// A nozzle on a post spraying sparks down onto the ground, where they bounce and shrink. The sparks keep one
    /// colour all their life, so the window test can find them.
    /// </summary>
    private static void AddSparks()
    {
        // The post stands under the back end of the nozzle, which reaches up and to the right of its mouth.
        var postFoot = new Vector2(SparkNozzle.X + 0.3f, GroundTop);
        AddSprite("Spark Post", postFoot, LabArt.SparkPost(SparkNozzle.Y + 0.45f - GroundTop), 0);

        var go = GameObject.Create("Sparks", SparkNozzle.ToVector3());
        go.SetActive(false);
        // Local up, the way the sparks fly, points down and to the left.
        go.Transform.Rotate2D(140);
        AddSprite("Nozzle", SparkNozzle, LabArt.SparkNozzle(), 2, go.Transform);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.Main.StartLifetime = MinMaxCurve.Between(1.4f, 2.2f);
        sparks.Main.StartSpeed = MinMaxCurve.Between(3, 5);
        sparks.Main.StartSize = MinMaxCurve.Between(0.09f, 0.15f);
        sparks.Main.StartColor = SparkColor;
        sparks.Main.GravityModifier = 1;
        sparks.Main.SimulationSpace = ParticleSimulationSpace.World;
        sparks.Main.MaxParticles = 300;
        sparks.Shape.Shape = ParticleEmitterShape.Cone;
        sparks.Shape.Radius = 0.05f;
        sparks.Shape.Angle = 18;
        sparks.Emission.RateOverTime = 90;
        sparks.OverLifetime.Size = MinMaxCurve.FromCurve(AnimationCurve.Linear(0, 1, 1, 0.35f));
        sparks.Collision.Enabled = true;
        sparks.Collision.CollidesWith = 1 << GroundLayer;
        sparks.Collision.Bounce = 0.45f;
        sparks.Collision.Dampen = 0.15f;
        sparks.Collision.LifetimeLoss = 0.1f;
        sparks.Render.SortingOrder = 3;
        go.SetActive(true);
    }

    /// <summary>A rod and bob hanging from <paramref name="pivot"/>, swung ±25° by a looping two-second clip on the arm that carries them.</summary>
    private static void AddPendulum(Vector2 pivot)
    {
        const float rodLength = 1.9f;
        var root = AddSprite("Pendulum", pivot, LabArt.PendulumMount(), 2).GameObject;
        var arm = new GameObject("Arm", root.Transform);
        AddSprite("Rod", pivot, LabArt.PendulumRod(rodLength), 1, arm.Transform);
        AddSprite("Bob", pivot - new Vector2(0, rodLength), LabArt.PendulumBob(), 2, arm.Transform);

        // A sine-like swing from the middle: out to +25° at 0.5 s, over to -25° at 1.5 s, back at 2 s.
        const float speedThroughMiddle = 25 * MathF.PI;
        var swing = new AnimationCurve(
            new Keyframe(0, 0, speedThroughMiddle, speedThroughMiddle),
            new Keyframe(0.5f, 25),
            new Keyframe(1.5f, -25),
            new Keyframe(2, 0, speedThroughMiddle, speedThroughMiddle));
        var controller = new AnimatorController();
        controller.AddState("Swing", new AnimationClip("swing").SetCurve("Arm", AnimatedProperty.RotationZ, swing));
        root.AddComponent<Animator>().Controller = controller;
    }
}
