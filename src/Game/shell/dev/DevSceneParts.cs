using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Small builders the developer scenes share: the camera, a ground, bodies, labels and lines.</summary>
internal static class DevSceneParts
{
    public static readonly Color Background = new(0.13f, 0.16f, 0.22f);
    public static readonly Color HintColor = new(0.85f, 0.88f, 0.93f);
    public const float CameraSize = 5;

    /// <summary>What both scenes start with: the camera, the floor and the hint lines at the top left.</summary>
    public static void AddBasics(params string[] hints)
    {
        AddCamera();
        AddGround();
        AddLines(new Vector2(-8.6f, 4.5f), 0.3f, HintColor, hints);
    }

    public static Camera AddCamera()
    {
        var go = GameObject.Create("Main Camera", new Vector3(0, 0, -10));
        go.Tag = "MainCamera";
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Background;
        return camera;
    }

    /// <summary>A static floor along the bottom of the view.</summary>
    public static void AddGround() => AddBox("Ground", new Vector2(0, -4.6f), new Vector2(18, 0.8f), new Color(0.35f, 0.38f, 0.44f), RigidbodyType2D.Static);

    /// <summary>A box of <paramref name="size"/> with a body of <paramref name="type"/> (none for a static one).</summary>
    public static GameObject AddBox(string name, Vector2 position, Vector2 size, Color color, RigidbodyType2D type, Transform? parent = null)
    {
        var go = Sprite(name, position, DevArt.Shape(name, size, color, round: false), parent);
        go.AddComponent<BoxCollider2D>().Size = size;
        if (type != RigidbodyType2D.Static) go.AddComponent<Rigidbody2D>().BodyType = type;
        return go;
    }

    /// <summary>A ball of <paramref name="diameter"/> with a dynamic body.</summary>
    public static GameObject AddBall(string name, Vector2 position, float diameter, Color color, Transform? parent = null)
    {
        var go = Sprite(name, position, DevArt.Shape(name, new Vector2(diameter), color, round: true), parent);
        go.AddComponent<CircleCollider2D>().Radius = diameter / 2;
        go.AddComponent<Rigidbody2D>();
        return go;
    }

    public static GameObject Sprite(string name, Vector2 position, Sprite sprite, Transform? parent = null)
    {
        var go = GameObject.Create(name, new Vector3(position, 0), parent);
        go.AddComponent<SpriteRenderer>().Sprite = sprite;
        return go;
    }

    /// <summary>World text, left-aligned lines from <paramref name="position"/> down.</summary>
    public static void AddLines(Vector2 position, float size, Color color, params string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var text = GameObject.Create("Hint " + i, new Vector3(position.X, position.Y - i * size * 1.35f, 0)).AddComponent<TextMesh>();
            text.Text = lines[i];
            text.Size = size;
            text.Color = color;
            text.Alignment = TextAlignment.Left;
            text.SortingOrder = 10;
        }
    }

    public static LineRenderer AddLine(GameObject go, Color color, float width)
    {
        var line = go.AddComponent<LineRenderer>();
        line.StartColor = line.EndColor = color;
        line.StartWidth = line.EndWidth = width;
        line.SortingOrder = 5;
        return line;
    }
}
