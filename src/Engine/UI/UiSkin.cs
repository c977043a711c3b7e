using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The look of the built-in widgets: a dark palette and white sprites drawn in code (rounded panels for 9-slicing,
/// circles, a check mark, an arrow, a hue strip), tinted by each image's colour. Sprites are made once per process.
/// </summary>
public static class UiSkin
{
    public static readonly Color Panel = new(0.12f, 0.14f, 0.18f, 0.97f);
    public static readonly Color PanelRaised = new(0.19f, 0.22f, 0.27f);
    public static readonly Color Field = new(0.08f, 0.09f, 0.12f);
    public static readonly Color Accent = new(0.24f, 0.55f, 0.96f);
    public static readonly Color AccentSoft = new(0.24f, 0.55f, 0.96f, 0.35f);
    public static readonly Color TextColor = new(0.95f, 0.96f, 0.98f);
    public static readonly Color TextMuted = new(0.62f, 0.67f, 0.74f);
    public static readonly Color Danger = new(0.88f, 0.3f, 0.3f);
    public static readonly Color Overlay = new(0, 0, 0, 0.55f);

    /// <summary>Text size of labels and controls in canvas units.</summary>
    public const float FontSize = 26;

    /// <summary>Height of buttons, fields and list rows: a comfortable finger target at 1280 × 720.</summary>
    public const float ControlHeight = 64;

    private const int SpriteSize = 64;
    // The skin's pictures, painted once on the main thread and shared by every run (see "Threads" in docs/architecture.md).
    private static readonly Dictionary<int, Sprite> Rounded = [];
    private static Sprite? circle, ring, check, arrow, hue;

    /// <summary>A white rounded rectangle to slice with a border of <paramref name="radius"/> pixels (2 to 31).</summary>
    public static Sprite RoundedRect(int radius)
    {
        radius = Math.Clamp(radius, 2, SpriteSize / 2 - 1);
        if (Rounded.TryGetValue(radius, out var s)) return s;
        var r = radius;
        s = Make($"ui-rounded-{r}", SpriteSize, SpriteSize, p =>
        {
            var half = new Vector2(SpriteSize / 2f);
            var q = Vector2.Abs(p - half) - (half - new Vector2(r));
            var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
            return Coverage(outside);
        });
        Rounded[radius] = s;
        return s;
    }

    /// <summary>A white filled circle.</summary>
    public static Sprite Circle => circle ??= Make("ui-circle", SpriteSize, SpriteSize,
        p => Coverage(Vector2.Distance(p, new Vector2(SpriteSize / 2f)) - (SpriteSize / 2f - 1)));

    /// <summary>A white ring, for colour-picker handles.</summary>
    public static Sprite Ring => ring ??= Make("ui-ring", SpriteSize, SpriteSize,
        p => Coverage(MathF.Abs(Vector2.Distance(p, new Vector2(SpriteSize / 2f)) - (SpriteSize / 2f - 6)) - 4));

    /// <summary>A white check mark.</summary>
    public static Sprite CheckMark => check ??= Make("ui-check", SpriteSize, SpriteSize, p =>
    {
        var d = MathF.Min(SegmentDistance(p, new Vector2(14, 34), new Vector2(27, 20)), SegmentDistance(p, new Vector2(27, 20), new Vector2(51, 46)));
        return Coverage(d - 5);
    });

    /// <summary>A white arrow pointing down.</summary>
    public static Sprite ArrowDown => arrow ??= Make("ui-arrow", SpriteSize, SpriteSize, p =>
    {
        var d = MathF.Min(SegmentDistance(p, new Vector2(16, 40), new Vector2(32, 24)), SegmentDistance(p, new Vector2(32, 24), new Vector2(48, 40)));
        return Coverage(d - 5);
    });

    /// <summary>A strip of every hue from red at the bottom through the spectrum back to red at the top.</summary>
    public static Sprite HueStrip => hue ??= MakeColored("ui-hue", 4, 256, (x, y) => Color.FromHsv(y / 255f, 1, 1));

    private static float Coverage(float signedDistance) => Mathf.Clamp01(0.5f - signedDistance);

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>A white sprite whose alpha is <paramref name="coverage"/> at each pixel centre.</summary>
    private static Sprite Make(string name, int w, int h, Func<Vector2, float> coverage) =>
        MakeColored(name, w, h, (x, y) => Color.White.WithAlpha(coverage(new Vector2(x + 0.5f, y + 0.5f))));

    private static Sprite MakeColored(string name, int w, int h, Func<int, int, Color> color)
    {
        var tex = new Texture2D(w, h, name);
        var px = tex.Pixels;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++) px[y * w + x] = color(x, y);
        tex.MarkDirty(0, 0, w, h);
        return Sprite.FromTexture(tex);
    }
}
