using System.Numerics;
using Engine;
using static Game.Shell.DevSceneParts;

namespace Game.Shell;

/// <summary>
/// The developer scene for input and pixel painting ("DevInput"), which the game does not link to: the mouse
/// stand-in for the touch hub, the bare grab tool with bodies to grab, the click logger, the ray emitter among
/// obstacles, and a picture to paint into that balls paint red where they land.
/// </summary>
public static class DevInputScene
{
    public const string Name = "DevInput";
    public const int BuildIndex = 200;

    /// <summary>Where the ray emitter stands and where the paintable picture hangs.</summary>
    public static readonly Vector2 EmitterPosition = new(-4.5f, -0.5f), PicturePosition = new(3.5f, -1.2f);

    public static SceneDefinition Definition => SceneDefinition.Simple(BuildIndex, Name, _ => Build());

    private static void Build()
    {
        AddBasics(
            "DevInput: left mouse grabs a body (MoveableRigidbody) and logs what it lands on (ClickPath);",
            "held on the picture it paints its mask black, the right button white (BitmapMask).",
            "P is the second point of ClickInGame; Space casts 360 rays (RayEmitter).");
        var readout = GameObject.Create("ClickInGame readout", new Vector3(-8.6f, 3.2f, 0)).AddComponent<TextMesh>();
        readout.Size = 0.3f;
        readout.Color = new Color(1, 0.85f, 0.4f);
        readout.Alignment = TextAlignment.Left;
        readout.Text = "ClickInGame: no point yet";
        AddClickInGame(readout);
        new GameObject(nameof(ClickPath)).AddComponent<ClickPath>();
        AddGrabber();
        AddBodies();
        AddRayEmitter();
        AddPicture();
    }

    private static void AddClickInGame(TextMesh readout)
    {
        var click = new GameObject(nameof(ClickInGame)).AddComponent<ClickInGame>();
        click.FirstPointDown += p => readout.Text = $"ClickInGame: FirstPointDown {p}";
        click.FirstPointUp += p => readout.Text = $"ClickInGame: FirstPointUp {p}";
        click.SecondPointDown += p => readout.Text = $"ClickInGame: SecondPointDown {p}";
        click.SecondPointUp += p => readout.Text = $"ClickInGame: SecondPointUp {p}";
    }

    private static void AddGrabber()
    {
        var grabber = GameObject.Create(nameof(MoveableRigidbody), new Vector3(0, 3, 0));
        grabber.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var hinge = grabber.AddComponent<HingeJoint2D>();
        hinge.Enabled = false;
        var line = AddLine(grabber, new Color(1, 0.85f, 0.3f), 0.05f);
        line.Enabled = false;
        grabber.AddComponent(new MoveableRigidbody { lineRenderer = line });
    }

    private static void AddBodies()
    {
        AddBox("Crate", new Vector2(-1.5f, -3.2f), new Vector2(1, 1), new Color(0.85f, 0.55f, 0.2f), RigidbodyType2D.Dynamic);
        AddBox("Plank", new Vector2(0.2f, -3.9f), new Vector2(2.2f, 0.4f), new Color(0.6f, 0.45f, 0.3f), RigidbodyType2D.Dynamic);
        AddBall("Ball", new Vector2(0.6f, -2.5f), 0.8f, new Color(0.3f, 0.7f, 0.9f));
    }

    private static void AddRayEmitter()
    {
        var emitter = GameObject.Create(nameof(RayEmitter), new Vector3(EmitterPosition, 0));
        AddLine(emitter, new Color(0.5f, 1, 0.6f, 0.6f), 0.02f);
        emitter.AddComponent<RayEmitter>();
        AddBox("Obstacle A", EmitterPosition + new Vector2(2.2f, 1.4f), new Vector2(0.5f, 1.6f), new Color(0.55f, 0.5f, 0.7f), RigidbodyType2D.Static);
        AddBox("Obstacle B", EmitterPosition + new Vector2(-1.8f, 1.8f), new Vector2(1.2f, 0.5f), new Color(0.55f, 0.5f, 0.7f), RigidbodyType2D.Static);
    }

    /// <summary>The picture hangs still; three balls drop onto it and paint red where they touch.</summary>
    private static void AddPicture()
    {
        var picture = Sprite("Picture", PicturePosition, DevArt.Picture);
        picture.AddComponent<BoxCollider2D>().Size = DevArt.Picture.WorldSize;
        picture.AddComponent<BitmapMask>();
        picture.AddComponent<ChangeColorByCollision>();
        for (var i = 0; i < 3; i++)
            AddBall($"Painter ball {i + 1}", PicturePosition + new Vector2(-1.3f + 1.3f * i, 2.6f + 0.8f * i), 0.4f, new Color(0.9f, 0.3f, 0.35f));
    }
}
