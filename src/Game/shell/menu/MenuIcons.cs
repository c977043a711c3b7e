/*
 * Paints the menu's icons by code onto 64 × 64 canvases, so no image files are needed for them.
 * Each icon sits in a Lazy whose painter runs when its property is first read; later reads return
 * the same sprite, which all users therefore share. The gear, arrow and speaker are drawn in their
 * own painters, the speaker with Arc for its sound waves, while both stars come from PaintStar.
 * Later strokes cover earlier ones, so the order of the drawing calls matters.
 */
using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Painted icons of the start menu's buttons and panels: gear, star (lit and unlit), back arrow and speaker; made once per process.</summary>
internal static class MenuIcons
{
    private static readonly Color StarGold = new(1, 0.8f, 0.2f);

    private static readonly Lazy<Sprite> gear = new(() =>
    {
        var p = TexturePainter.Create(64, 64, "icon-gear");
        p.Clear(Color.Clear);
        var c = new Vector2(32, 32);
        // Eight teeth stand 45 degrees apart, each a thick line from 14 to 26 units off the
        // centre.
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            p.Line(c + dir * 14, c + dir * 26, 11, Color.White);
        }
        // The disc of radius 20 covers the inner ends of the teeth, leaving about 6 units of each
        // visible. The hub is painted over it in a dark colour rather than cut out, so it has to
        // come last.
        p.FillCircle(c, 20, Color.White).FillCircle(c, 8, new Color(0.19f, 0.22f, 0.27f));
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> star = new(() => PaintStar("icon-star", StarGold, filled: true));
    private static readonly Lazy<Sprite> starUnlit = new(() => PaintStar("icon-star-unlit", new Color(0.45f, 0.5f, 0.58f), filled: false));

    private static readonly Lazy<Sprite> back = new(() =>
    {
        var p = TexturePainter.Create(64, 64, "icon-back");
        p.Clear(Color.Clear)
            .Line(new Vector2(14, 32), new Vector2(50, 32), 9, Color.White)
            .Line(new Vector2(14, 32), new Vector2(30, 48), 9, Color.White)
            .Line(new Vector2(14, 32), new Vector2(30, 16), 9, Color.White);
        return p.ToSprite();
    });

    private static readonly Lazy<Sprite> speaker = new(() =>
    {
        var p = TexturePainter.Create(64, 64, "icon-speaker");
        p.Clear(Color.Clear)
            .FillRect(new RectF(8, 24, 12, 16), Color.White)
            .FillPolygon([new Vector2(18, 24), new Vector2(34, 10), new Vector2(34, 54), new Vector2(18, 40)], Color.White);
        // Two waves around the same centre, at the mouth of the horn: they reach x = 46 and x =
        // 56, which keeps the outer one inside the 64-unit canvas.
        Arc(p, new Vector2(34, 32), 12);
        Arc(p, new Vector2(34, 32), 22);
        return p.ToSprite();
    });

    public static Sprite Gear => gear.Value;
    public static Sprite Star => star.Value;
    public static Sprite StarUnlit => starUnlit.Value;
    public static Sprite Back => back.Value;
    public static Sprite Speaker => speaker.Value;

    /// <summary>The right half of a circle as a stroke of short segments.</summary>
    private static void Arc(TexturePainter p, Vector2 center, float radius)
    {
        const int Steps = 8;
        for (var i = 0; i < Steps; i++)
        {
            // The stroke covers 120 degrees, from -60 to +60, in eight chords of 15 degrees; the
            // first runs from -60 to -45. Each chord ends at the angle where the next begins, so
            // the line has no gaps.
            var a = -MathF.PI / 3 + i * (2 * MathF.PI / 3) / Steps;
            var b = a + (2 * MathF.PI / 3) / Steps;
            p.Line(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, center + new Vector2(MathF.Cos(b), MathF.Sin(b)) * radius, 4, Color.White);
        }
    }

    private static Sprite PaintStar(string name, Color color, bool filled)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // The ten corners are 36 degrees apart, starting at 90. Even ones are tips at radius
            // 29, odd ones notches at radius 12: i = 0 gives (32, 60) and i = 1 about (24.9,
            // 40.7).
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? 29f : 12f;
            points[i] = new Vector2(32, 31) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        var p = TexturePainter.Create(64, 64, name);
        p.Clear(Color.Clear);
        // A filled star gets a thin rim a quarter of the way to black; an unfilled one is just a
        // thicker outline with a clear middle.
        if (filled) p.FillPolygon(points, color).StrokePolygon(points, 2, Color.Lerp(color, Color.Black, 0.25f));
        else p.StrokePolygon(points, 4, color);
        return p.ToSprite();
    }
}
