using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The clock titan's look: polished brass with dark bronze and ivory, a clock face for a head; its countdown clock, the
/// bolts and sky lightning, the dark swirl of a gravity well and the boomerang saw.
/// </summary>
internal static class ClockArt
{
    private static readonly Color Brass = new(0.8f, 0.64f, 0.3f);
    private static readonly Color Bronze = new(0.42f, 0.29f, 0.14f);
    private static readonly Color BrassLight = new(0.95f, 0.82f, 0.5f);
    private static readonly Color Ivory = new(0.97f, 0.94f, 0.85f);
    private static readonly Color Ink = new(0.12f, 0.1f, 0.08f);

    /// <summary>The bolts' colour.</summary>
    internal static readonly Color Bolt = new(0.65f, 0.85f, 1f);

    private static readonly TitanPalette Palette = new(Brass, Bronze, BrassLight, Ivory, Bolt);

    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), c => FacePicture(c.Painter, c.At(0.5f, 0.5f), 0.5f * c.W))];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Clock", Palette, Own);

    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Clock", Palette,
        head: c => FacePicture(c.Painter, c.At(0.5f, 13f / 16), 2.2f / 16 * c.W));

    /// <summary>The countdown clock's face (no hands), <paramref name="diameter"/> units.</summary>
    public static Sprite Face(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Countdown clock");
        var c = new Vector2(painter.Target.Width / 2f);
        FacePicture(painter, c, c.X - TitanPaint.OutlinePixels, hands: false);
        return TitanPaint.Finish(painter);
    }

    /// <summary>One clock hand, <paramref name="length"/> × <paramref name="width"/> units, pointing up from its foot.</summary>
    public static Sprite Hand(float length, float width)
    {
        var painter = TitanPaint.Create(width, length, "Clock hand");
        painter.FillRect(new RectF(0, 0, painter.Target.Width, painter.Target.Height), Ink);
        return TitanPaint.Glow(painter);
    }

    /// <summary>One frame of a bolt's texture: a jagged white-blue streak along the line (<paramref name="frame"/> changes its path).</summary>
    public static Texture2D BoltFrame(int frame)
    {
        var painter = TexturePainter.Create(128, 32, "Clock bolt " + frame);
        var random = new Random(frame + 7);
        var points = new List<Vector2>();
        for (var x = 0; x <= 128; x += 16) points.Add(new Vector2(x, 16 + (float)(random.NextDouble() * 20 - 10)));
        for (var i = 1; i < points.Count; i++)
        {
            painter.Line(points[i - 1], points[i], 7, Bolt with { A = 0.5f });
            painter.Line(points[i - 1], points[i], 3, Color.White);
        }
        return painter.Target;
    }

    /// <summary>A zigzag of sky lightning <paramref name="width"/> × <paramref name="height"/> units (<paramref name="shape"/> picks its path).</summary>
    public static Sprite SkyBolt(float width, float height, int shape)
    {
        var painter = TitanPaint.Create(width, height, "Sky bolt " + shape);
        float w = painter.Target.Width, h = painter.Target.Height;
        var random = new Random(shape + 3);
        var from = new Vector2(w * 0.5f, h);
        for (var i = 1; i <= 6; i++)
        {
            var to = new Vector2(w * (0.2f + (float)random.NextDouble() * 0.6f), h * (1 - i / 6f));
            painter.Line(from, to, w * 0.08f, Bolt with { A = 0.6f }).Line(from, to, w * 0.03f, Color.White);
            from = to;
        }
        return TitanPaint.Glow(painter);
    }

    /// <summary>A gravity well: a dark swirl with a violet rim, <paramref name="diameter"/> units.</summary>
    public static Sprite Well(float diameter)
    {
        var painter = TitanPaint.Create(diameter, diameter, "Gravity well");
        var c = new Vector2(painter.Target.Width / 2f);
        var rim = new Color(0.55f, 0.3f, 0.9f, 0.7f);
        painter.FillCircle(c, c.X, rim with { A = 0.25f }).FillCircle(c, c.X * 0.8f, new Color(0.05f, 0.02f, 0.1f, 0.9f));
        for (var arm = 0; arm < 3; arm++)
        {
            var from = c;
            for (var i = 1; i <= 8; i++)
            {
                var angle = arm * MathF.Tau / 3 + i * 0.45f;
                var to = c + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (c.X * 0.1f * i);
                painter.Line(from, to, c.X * 0.06f, rim);
                from = to;
            }
        }
        return TitanPaint.Glow(painter);
    }

    /// <summary>The boomerang saw: a bent steel blade, <paramref name="size"/> units.</summary>
    public static Sprite Boomerang(float size)
    {
        var c = new LimbCanvas(TitanPaint.Create(size, size, "Clock boomerang"), Palette);
        c.Painter.FillPolygon([c.At(0, 1), c.At(0.35f, 1), c.At(0.4f, 0.4f), c.At(1, 0.35f), c.At(1, 0), c.At(0.1f, 0.1f)], Ivory)
            .FillCircle(c.At(0.2f, 0.2f), 0.1f * c.W, Brass);
        return TitanPaint.Finish(c.Painter);
    }

    /// <summary>A clock face at <paramref name="centre"/> of <paramref name="radius"/> pixels: brass rim, ivory dial, twelve marks, and hands at ten past ten.</summary>
    private static void FacePicture(TexturePainter painter, Vector2 centre, float radius, bool hands = true)
    {
        painter.FillCircle(centre, radius, Brass).FillCircle(centre, radius * 0.82f, Ivory);
        for (var i = 0; i < 12; i++)
        {
            var angle = i * MathF.Tau / 12;
            var along = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            painter.Line(centre + along * radius * 0.62f, centre + along * radius * 0.76f, radius * (i % 3 == 0 ? 0.09f : 0.04f), Ink);
        }
        if (hands)
        {
            painter.Line(centre, centre + new Vector2(-0.35f, 0.25f) * radius, radius * 0.08f, Ink)
                .Line(centre, centre + new Vector2(0.45f, 0.4f) * radius, radius * 0.05f, Ink);
        }
        painter.FillCircle(centre, radius * 0.08f, Bronze);
    }
}
