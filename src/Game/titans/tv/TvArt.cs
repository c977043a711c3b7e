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

    /// <summary>The second TV titan's cabinet (grey plastic), so the two families tell apart.</summary>
    public static readonly Color SilverCabinet = new(0.6f, 0.62f, 0.66f), SilverDark = new(0.38f, 0.4f, 0.44f);

    /// <summary>A limb's picture for a TV titan whose cabinet is <paramref name="cabinet"/> and <paramref name="dark"/>.</summary>
    public static Func<LimbPlan, Sprite> Limbs(Color cabinet, Color dark) => limb => Paint(limb, cabinet, dark);

    private static Sprite Paint(LimbPlan limb, Color cabinet, Color dark)
    {
        var painter = TitanPaint.Create(limb.Size.X, limb.Size.Y, "TV titan " + limb.Name);
        const float m = TitanPaint.OutlinePixels;
        float w = painter.Target.Width - 2 * m, h = painter.Target.Height - 2 * m;
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        Vector2 At(float x, float y) => new(m + x * w, m + y * h);
        switch (limb.Look)
        {
            case nameof(RagdollSprites.Look.Head):
                painter.FillRoundedRect(Box(0, 0.05f, 1, 0.8f), 0.12f * w, cabinet)
                    .FillRoundedRect(Box(0.1f, 0.16f, 0.62f, 0.58f), 0.14f * w, ScreenDeep)
                    .FillRoundedRect(Box(0.14f, 0.2f, 0.54f, 0.5f), 0.12f * w, Screen)
                    .FillCircle(At(0.86f, 0.6f), 0.05f * w, dark)
                    .FillCircle(At(0.86f, 0.4f), 0.05f * w, dark)
                    .Line(At(0.5f, 0.85f), At(0.25f, 1f), Math.Max(1, 0.04f * w), Plastic)
                    .Line(At(0.5f, 0.85f), At(0.75f, 1f), Math.Max(1, 0.04f * w), Plastic);
                break;
            case nameof(RagdollSprites.Look.Chest):
            case nameof(RagdollSprites.Look.Hips):
            case nameof(RagdollSprites.Look.Waist):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.12f, cabinet);
                for (var i = 1; i < 4; i++) painter.FillRect(Box(0.08f, i * 0.25f, 0.84f, 0.03f), dark);
                painter.FillCircle(At(0.75f, 0.5f), 0.08f * w, Screen);
                break;
            case nameof(RagdollSprites.Look.LowerArm):
                painter.FillRoundedRect(Box(0, 0.6f, 1, 0.4f), w * 0.35f, Plastic)
                    .FillPolygon([At(0.25f, 0.62f), At(0.75f, 0.62f), At(0.6f, 0.05f), At(0.5f, 0), At(0.4f, 0.05f)], Blade);
                break;
            default:
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.35f, Plastic)
                    .FillRect(Box(0.1f, 0.45f, 0.8f, 0.08f), dark);
                break;
        }
        return TitanPaint.Finish(painter);
    }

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

    /// <summary>The item-bar icon: the TV head with its antennae over a sword, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size, Color cabinet)
    {
        var painter = TexturePainter.Create(size, size, "TV titan icon");
        float u = size / 16f;
        painter.FillPolygon([new(11 * u, 1 * u), new(12.2f * u, 1 * u), new(13 * u, 8 * u), new(11.6f * u, 8.6f * u)], Blade)
            .FillRoundedRect(new RectF(1.5f * u, 3 * u, 10 * u, 8 * u), 1.5f * u, cabinet)
            .FillRoundedRect(new RectF(2.5f * u, 4 * u, 6.6f * u, 6 * u), 1.4f * u, Screen)
            .Line(new(6.5f * u, 11 * u), new(4 * u, 15 * u), 0.6f * u, Plastic)
            .Line(new(6.5f * u, 11 * u), new(9 * u, 15 * u), 0.6f * u, Plastic);
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 1);
        return painter.Target;
    }
}
