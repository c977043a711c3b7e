using System.Numerics;
using Engine;

namespace App;

/// <summary>
/// A small scene for looking at the presentation before the game's scenes exist: a painted crate, a panel that is
/// painted on while running, a ball, a spinning bar, a ground strip, a line, world text and the global light.
/// The window test checks pixels at the points named here.
/// </summary>
public static class LabScene
{
    public const string Name = "Lab";
    public const int BuildIndex = 100;
    public const float CameraSize = 5f;

    /// <summary>Frame on which the panel gets its painted dot.</summary>
    public const int PaintFrame = 10;

    public static readonly Vector2 CratePosition = new(-4, 0);
    public static readonly Vector2 PanelPosition = new(4, 0);

    /// <summary>A point the scene leaves empty, where the camera background shows.</summary>
    public static readonly Vector2 EmptyPoint = new(-7, 1.5f);

    public static readonly Color Background = new Color32(41, 51, 71);
    public static readonly Color CrateColor = new Color32(240, 150, 40);
    public static readonly Color PanelColor = new Color32(230, 230, 230);
    public static readonly Color PaintColor = new Color32(200, 30, 40);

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

        AddSprite("Ground", new Vector3(0, -4.4f, 0), Ground(), -1);
        AddSprite("Crate", CratePosition.ToVector3(), Crate(), 0);
        var panel = AddSprite("Panel", PanelPosition.ToVector3(), Panel(), 0);
        panel.GameObject.AddComponent<LabBrush>();
        AddSprite("Ball", new Vector3(0, 1.2f, 0), Ball(), 1);
        AddSprite("Bar", new Vector3(0, -1.5f, 0), Bar(), 1).GameObject.AddComponent<LabSpinner>();
        AddLine();
        var text = GameObject.Create("Title", new Vector3(0, 3.9f, 0)).AddComponent<TextMesh>();
        text.Text = "Lab";
        text.Size = 0.7f;
        text.SortingOrder = 5;
    }

    private static SpriteRenderer AddSprite(string name, Vector3 position, Sprite sprite, int order)
    {
        var r = GameObject.Create(name, position).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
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

    private static Sprite Crate()
    {
        var p = TexturePainter.Create(200, 200, "crate");
        p.FillRoundedRect(new RectF(4, 4, 192, 192), 18, CrateColor * new Color(0.7f, 0.7f, 0.7f));
        p.FillRoundedRect(new RectF(16, 16, 168, 168), 10, CrateColor);
        p.Line(new Vector2(30, 30), new Vector2(70, 70), 10, CrateColor * new Color(0.8f, 0.8f, 0.8f));
        return p.ToSprite();
    }

    private static Sprite Panel()
    {
        var p = TexturePainter.Create(200, 200, "panel");
        p.FillRoundedRect(new RectF(0, 0, 200, 200), 12, PanelColor);
        return p.ToSprite();
    }

    private static Sprite Ball()
    {
        var p = TexturePainter.Create(96, 96, "ball");
        p.FillCircle(new Vector2(48, 48), 44, new Color(0.3f, 0.75f, 0.4f));
        p.Shade(new Vector2(-1, 1), 0.3f);
        p.Outline(new Color(0.1f, 0.25f, 0.15f), 2);
        return p.ToSprite();
    }

    private static Sprite Bar()
    {
        var p = TexturePainter.Create(240, 40, "bar");
        p.FillCapsule(new Vector2(20, 20), new Vector2(220, 20), 16, new Color(0.55f, 0.6f, 0.9f));
        p.Shade(new Vector2(0, 1), 0.25f);
        return p.ToSprite();
    }

    private static Sprite Ground()
    {
        var p = TexturePainter.Create(640, 48, "ground");
        p.VerticalGradient(new RectF(0, 0, 640, 48), new Color(0.25f, 0.2f, 0.15f), new Color(0.35f, 0.5f, 0.25f));
        p.Noise(0.1f, 5, seed: 3);
        return Sprite.FromTexture(p.Target, 640 / 18f);
    }
}

/// <summary>
/// Paints into its sprite's texture as wounds are painted on limbs: a dot in the middle at
/// <see cref="LabScene.PaintFrame"/> (with a rising blip), and a small dot under every finger that touches the sprite.
/// </summary>
public sealed class LabBrush : Component, IUpdatable
{
    private int frames;

    public void Update()
    {
        if (GetComponent<SpriteRenderer>()?.Sprite is not { } sprite) return;
        var painter = new TexturePainter(sprite.Texture);
        if (++frames == LabScene.PaintFrame)
        {
            painter.FillCircle(new Vector2(100, 100), 24, LabScene.PaintColor);
            var blip = SoundSynth.Tone(Waveform.Triangle, 660, 0.25f, Envelope.Pluck, 0.4f, endFrequency: 990);
            AudioSource.PlayClipAtPoint(blip, Transform.Position);
        }
        if (Camera.Main is not { } camera) return;
        var input = Engine.Input.State;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled) continue;
            var local = Transform.InverseTransformPoint(camera.ScreenToWorldPoint(touch.Position)).ToVector2();
            var pixel = (local - sprite.LocalBounds.Min) * sprite.PixelsPerUnit;
            painter.FillCircle(pixel, 8, LabScene.TouchColor);
        }
    }
}

/// <summary>Turns its object at a steady rate (degrees per second).</summary>
public sealed class LabSpinner : Component, IUpdatable
{
    public float DegreesPerSecond = 45;

    public void Update() => Transform.Rotate2D(DegreesPerSecond * Time.DeltaTime);
}
