using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Painted sprites of the developer scenes: plain bodies, the picture to paint into, a throwing star and a slash; made once per process.</summary>
internal static class DevArt
{
    /// <summary>Pixels per world unit of the developer sprites.</summary>
    public const float PixelsPerUnit = 64;

    private static readonly Lazy<Sprite> picture = new(() =>
    {
        var p = TexturePainter.Create(256, 160, "dev-picture");
        p.VerticalGradient(new RectF(0, 0, 256, 160), new Color(0.75f, 0.88f, 0.98f), new Color(0.35f, 0.6f, 0.92f))
            .FillRect(new RectF(0, 0, 256, 44), new Color(0.33f, 0.62f, 0.3f))
            .FillCircle(new Vector2(200, 120), 18, new Color(1, 0.85f, 0.3f));
        // Clouds just short of pure white, which the mask keeps for the painted colour.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(60, 112), (84, 120), (108, 110), (150, 86), (170, 92)])
            p.FillCircle(new Vector2(x, y), 14, new Color(0.97f, 0.98f, 1f));
        p.StrokeRect(new RectF(2, 2, 252, 156), 4, new Color(0.15f, 0.17f, 0.22f));
        return p.ToSprite(PixelsPerUnit);
    });

    private static readonly Lazy<Sprite> star = new(() =>
    {
        var points = new Vector2[8];
        for (var i = 0; i < points.Length; i++)
        {
            var angle = i * MathF.PI / 4;
            points[i] = new Vector2(24, 24) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? 22 : 8);
        }
        var p = TexturePainter.Create(48, 48, "dev-star");
        p.Clear(Color.Clear).FillPolygon(points, new Color(0.7f, 0.74f, 0.8f)).FillCircle(new Vector2(24, 24), 4, new Color(0.2f, 0.22f, 0.26f));
        return p.ToSprite(PixelsPerUnit);
    });

    private static readonly Lazy<Sprite> slash = new(() =>
    {
        var p = TexturePainter.Create(96, 48, "dev-slash");
        p.Clear(Color.Clear);
        for (var i = 0; i < 10; i++)
        {
            var t0 = i / 10f * MathF.PI;
            var t1 = (i + 1) / 10f * MathF.PI;
            p.Line(new Vector2(48 - 40 * MathF.Cos(t0), 8 + 32 * MathF.Sin(t0)), new Vector2(48 - 40 * MathF.Cos(t1), 8 + 32 * MathF.Sin(t1)),
                6 * MathF.Sin((i + 0.5f) / 10f * MathF.PI) + 1, new Color(0.7f, 0.9f, 1f, 0.9f));
        }
        return p.ToSprite(PixelsPerUnit);
    });

    /// <summary>A picture with pure white clouds, 4 × 2.5 units.</summary>
    public static Sprite Picture => picture.Value;

    public static Sprite Star => star.Value;

    public static Sprite Slash => slash.Value;

    /// <summary>A filled box or ball of one colour, as a sprite of <paramref name="size"/> world units.</summary>
    public static Sprite Shape(string name, Vector2 size, Color color, bool round)
    {
        var w = Math.Max(2, (int)(size.X * PixelsPerUnit));
        var h = Math.Max(2, (int)(size.Y * PixelsPerUnit));
        var p = TexturePainter.Create(w, h, name);
        p.Clear(Color.Clear);
        if (round) p.FillCircle(new Vector2(w / 2f, h / 2f), Math.Min(w, h) / 2f - 1, color);
        else p.FillRoundedRect(new RectF(0, 0, w, h), 4, color);
        return p.Shade(new Vector2(-0.5f, 0.8f), 0.18f).ToSprite(PixelsPerUnit);
    }
}
