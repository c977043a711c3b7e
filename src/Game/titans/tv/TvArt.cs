using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The TV titans' look, painted like the ragdolls: a boxy cathode-ray TV for a head with a glowing screen and
/// antennae, a wood-panelled cabinet body, a sword for a right forearm; also the meteor, the sword shot, the stun
/// light, the mirror lasers' emitter and beam and the mirror panel.
/// </summary>
internal static class TvArt
{
    public static readonly Color Cabinet = new(0.55f, 0.36f, 0.22f), CabinetDark = new(0.36f, 0.22f, 0.13f), Plastic = new(0.22f, 0.22f, 0.25f);
    public static readonly Color Screen = new(0.45f, 0.95f, 1f), ScreenDeep = new(0.1f, 0.45f, 0.6f), Blade = new(0.85f, 0.9f, 0.95f);
    public static readonly Color Laser = new(1f, 0.2f, 0.3f), Fire = new(1f, 0.55f, 0.1f), Stun = new(1f, 0.25f, 0.25f, 0.35f);

    /// <summary>The TV titan's colours (wood cabinet) and the second's (grey plastic), so the two families tell apart.</summary>
    public static readonly TitanPalette Wood = new(Cabinet, CabinetDark, new Color(0.7f, 0.5f, 0.32f), Plastic, Screen);

    public static readonly TitanPalette Silver = new(new Color(0.6f, 0.62f, 0.66f), new Color(0.38f, 0.4f, 0.44f), new Color(0.78f, 0.8f, 0.84f), Plastic, Screen);

    /// <summary>The looks that make a TV titan: the TV head with its screen and antennae, the sword forearm.</summary>
    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), TvHead), new(nameof(RagdollSprites.Look.LowerArm), SwordArm)];

    /// <summary>A limb's picture in <paramref name="palette"/>.</summary>
    public static Func<LimbPlan, Sprite> Limbs(TitanPalette palette) => limb => TitanLimbArt.Paint(limb, "TV titan", palette, Own);

    private static void TvHead(LimbCanvas c) =>
        c.Painter.FillRoundedRect(c.Box(0, 0.05f, 1, 0.8f), 0.12f * c.W, c.Colors.Plate)
            .FillRoundedRect(c.Box(0.1f, 0.16f, 0.62f, 0.58f), 0.14f * c.W, ScreenDeep)
            .FillRoundedRect(c.Box(0.14f, 0.2f, 0.54f, 0.5f), 0.12f * c.W, Screen)
            .FillCircle(c.At(0.86f, 0.6f), 0.05f * c.W, c.Colors.PlateDark)
            .FillCircle(c.At(0.86f, 0.4f), 0.05f * c.W, c.Colors.PlateDark)
            .Line(c.At(0.5f, 0.85f), c.At(0.25f, 1f), Math.Max(1, 0.04f * c.W), Plastic)
            .Line(c.At(0.5f, 0.85f), c.At(0.75f, 1f), Math.Max(1, 0.04f * c.W), Plastic);

    private static void SwordArm(LimbCanvas c) =>
        c.Painter.FillRoundedRect(c.Box(0, 0.6f, 1, 0.4f), c.W * 0.35f, Plastic)
            .FillPolygon([c.At(0.25f, 0.62f), c.At(0.75f, 0.62f), c.At(0.6f, 0.05f), c.At(0.5f, 0), c.At(0.4f, 0.05f)], Blade);

    /// <summary>The meteor, <paramref name="width"/> units across, head up: a glowing rock in a flame that trails downwards.</summary>
    public static Sprite Meteor(float width)
    {
        var painter = TitanPaint.Create(width, width * 2, "TV meteor");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(w * 0.1f, h * 0.7f), new(w * 0.9f, h * 0.7f), new(w * 0.5f, 0)], Fire with { A = 0.6f })
            .FillCircle(new Vector2(w / 2, h * 0.72f), w * 0.42f, Fire)
            .FillCircle(new Vector2(w / 2, h * 0.74f), w * 0.3f, new Color(0.45f, 0.25f, 0.15f))
            .FillCircle(new Vector2(w * 0.44f, h * 0.78f), w * 0.12f, new Color(1f, 0.85f, 0.4f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>A glowing ring of energy with a bright core, <paramref name="size"/> units across.</summary>
    public static Sprite SwordShot(float size)
    {
        var painter = TitanPaint.Create(size, size, "TV sword shot");
        var c = new Vector2(painter.Target.Width / 2f);
        painter.StrokeCircle(c, c.X * 0.8f, c.X * 0.25f, Screen with { A = 0.5f })
            .StrokeCircle(c, c.X * 0.8f, c.X * 0.1f, Color.White)
            .FillCircle(c, c.X * 0.35f, Screen with { A = 0.8f });
        return TitanPaint.Glow(painter);
    }

    /// <summary>A cone of red light, <paramref name="width"/> × <paramref name="height"/> units, narrow end up.</summary>
    public static Sprite StunLight(float width, float height)
    {
        var painter = TitanPaint.Create(width, height, "TV stun light");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(w * 0.45f, h), new(w * 0.55f, h), new(w, 0), new(0, 0)], Stun);
        return TitanPaint.Glow(painter);
    }

    /// <summary>The screen's glow, <paramref name="size"/> units wide: a bright screen that flickers in flight.</summary>
    public static Sprite ScreenGlow(float size)
    {
        var painter = TitanPaint.Create(size, size * 0.8f, "TV screen glow");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(w * 0.1f, h * 0.1f, w * 0.8f, h * 0.8f), w * 0.15f, Screen with { A = 0.8f });
        return TitanPaint.Glow(painter);
    }

    /// <summary>Static on the screen, <paramref name="size"/> units wide: grey noise in scan lines.</summary>
    public static Sprite ScreenStatic(float size)
    {
        var painter = TitanPaint.Create(size, size * 0.8f, "TV screen static");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(w * 0.1f, h * 0.1f, w * 0.8f, h * 0.8f), w * 0.15f, new Color(0.75f, 0.75f, 0.78f)).Noise(0.35f, 2, 7);
        for (var y = h * 0.14f; y < h * 0.86f; y += h * 0.12f) painter.FillRect(new RectF(w * 0.12f, y, w * 0.76f, h * 0.03f), new Color(0.3f, 0.3f, 0.32f, 0.6f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>A laser emitter, <paramref name="size"/> units: a dark lens with a red glint.</summary>
    public static Sprite Emitter(float size)
    {
        var painter = TitanPaint.Create(size, size, "TV emitter");
        var c = new Vector2(painter.Target.Width / 2f);
        painter.FillCircle(c, c.X, Plastic).FillCircle(c, c.X * 0.55f, Laser).FillCircle(c, c.X * 0.2f, Color.White);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A mirror panel, <paramref name="width"/> × <paramref name="height"/> units, in a steel frame.</summary>
    public static Sprite Mirror(float width, float height)
    {
        var painter = TitanPaint.Create(width, height, "Mirror panel");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRect(new RectF(0, 0, w, h), new Color(0.55f, 0.58f, 0.62f))
            .VerticalGradient(new RectF(w * 0.12f, h * 0.04f, w * 0.76f, h * 0.92f), new Color(0.6f, 0.75f, 0.85f), new Color(0.9f, 0.97f, 1f))
            .Line(new(w * 0.3f, h * 0.2f), new(w * 0.6f, h * 0.5f), Math.Max(1, w * 0.08f), new Color(1, 1, 1, 0.7f));
        return TitanPaint.Finish(painter);
    }

    /// <summary>The mirror panel's item-bar icon on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D MirrorIcon(int size)
    {
        var painter = TexturePainter.Create(size, size, "Mirror icon");
        float u = size / 16f;
        painter.FillRect(new RectF(6 * u, 0.5f * u, 4 * u, 15 * u), new Color(0.55f, 0.58f, 0.62f))
            .VerticalGradient(new RectF(6.6f * u, 1 * u, 2.8f * u, 14 * u), new Color(0.6f, 0.75f, 0.85f), new Color(0.9f, 0.97f, 1f))
            .Line(new(7 * u, 4 * u), new(9 * u, 7 * u), 0.6f * u, new Color(1, 1, 1, 0.8f))
            .Outline(RagdollSprites.Line, 1);
        return painter.Target;
    }

    /// <summary>The item-bar icon: the titan standing with its sword, its head a TV with a glowing screen.</summary>
    public static Texture2D Icon(int size, TitanPalette palette) => TitanLimbArt.Icon(size, "TV", palette,
        body: c => c.Painter.FillPolygon([c.At(11 / 16f, 6 / 16f), c.At(12.2f / 16, 6 / 16f), c.At(11.8f / 16, 1 / 16f)], Blade),
        head: c => c.Painter.FillRoundedRect(c.Box(5 / 16f, 11.2f / 16, 6 / 16f, 4.4f / 16), c.W * 0.06f, palette.Plate)
            .FillRoundedRect(c.Box(5.6f / 16, 11.8f / 16, 4 / 16f, 3.2f / 16), c.W * 0.05f, Screen));
}
