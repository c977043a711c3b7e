using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The drill titans' look, painted like the ragdolls: ochre mining armour with hazard stripes, heavy boots, a helmet
/// with a lamp, and spiral drill bits for forearms; also the pooled drill, the slam dust and the ground crack.
/// </summary>
internal static class DrillArt
{
    public static readonly Color Ochre = new(0.86f, 0.62f, 0.16f), OchreDark = new(0.6f, 0.4f, 0.1f), Steel = new(0.62f, 0.65f, 0.7f);
    public static readonly Color SteelDark = new(0.36f, 0.38f, 0.43f), Hazard = new(0.12f, 0.12f, 0.12f), Lamp = new(1f, 0.95f, 0.6f);

    /// <summary>The first drill titan's colours and the second's (blue-grey plates), so the two families tell apart.</summary>
    public static readonly TitanPalette First = new(Ochre, OchreDark, new Color(0.95f, 0.75f, 0.35f), Hazard, Lamp);

    public static readonly TitanPalette Cobalt = new(new Color(0.3f, 0.45f, 0.7f), new Color(0.18f, 0.27f, 0.45f), new Color(0.45f, 0.6f, 0.85f), Hazard, Lamp);

    /// <summary>The looks that make a drill titan: a mining helmet with its lamp, drill-bit forearms, heavy boots.</summary>
    private static readonly OwnLook[] Own =
    [
        new(nameof(RagdollSprites.Look.Head), Helmet),
        new(nameof(RagdollSprites.Look.LowerArm), c =>
        {
            Bit(c.Painter, c.Box(0.05f, 0, 0.9f, 0.78f), Steel, SteelDark);
            c.Painter.FillRoundedRect(c.Box(0, 0.72f, 1, 0.28f), c.W * 0.2f, c.Colors.Plate);
        }),
        new(nameof(RagdollSprites.Look.LowerLeg), c => c.Painter.FillRoundedRect(c.Box(0, 0.25f, 1, 0.75f), c.W * 0.3f, c.Colors.Plate)
            .FillRoundedRect(c.Box(-0.02f, 0, 1.04f, 0.3f), 0.08f * c.H, SteelDark)
            .FillRect(c.Box(0, 0.3f, 1, 0.06f), Hazard)),
    ];

    /// <summary>A limb's picture in <paramref name="palette"/>.</summary>
    public static Func<LimbPlan, Sprite> Limbs(TitanPalette palette) => limb => TitanLimbArt.Paint(limb, "Drill titan", palette, Own);

    private static void Helmet(LimbCanvas c) =>
        c.Painter.FillCircle(c.At(0.5f, 0.45f), 0.45f * c.W, Steel)
            .FillRoundedRect(c.Box(0.02f, 0.5f, 0.96f, 0.5f), 0.3f * c.W, c.Colors.Plate)
            .FillRect(c.Box(0.02f, 0.5f, 0.96f, 0.08f), c.Colors.PlateDark)
            .FillCircle(c.At(0.5f, 0.8f), 0.14f * c.W, Lamp)
            .FillRoundedRect(c.Box(0.2f, 0.28f, 0.6f, 0.12f), 0.05f * c.H, Hazard);

    /// <summary>A spiral drill bit pointing down inside <paramref name="r"/>.</summary>
    private static void Bit(TexturePainter painter, RectF r, Color body, Color groove)
    {
        painter.FillPolygon([new(r.X, r.Y + r.Height), new(r.X + r.Width, r.Y + r.Height), new(r.X + r.Width / 2, r.Y)], body);
        for (var i = 1; i < 4; i++)
        {
            var y = r.Y + r.Height * i / 4f;
            var half = r.Width / 2 * i / 4f;
            painter.Line(new(r.X + r.Width / 2 - half, y), new(r.X + r.Width / 2 + half, y + r.Height * 0.1f), Math.Max(1, r.Width * 0.08f), groove);
        }
    }

    /// <summary>The pooled drill, <paramref name="width"/> × <paramref name="height"/> units, point up.</summary>
    public static Sprite Drill(float width, float height)
    {
        var painter = TitanPaint.Create(width, height, "Titan drill");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillRoundedRect(new RectF(w * 0.15f, 0, w * 0.7f, h * 0.22f), w * 0.1f, Ochre);
        var bit = new RectF(0, h * 0.18f, w, h * 0.82f);
        painter.FillPolygon([new(bit.X, bit.Y), new(bit.X + bit.Width, bit.Y), new(bit.X + bit.Width / 2, bit.Y + bit.Height)], Steel);
        for (var i = 0; i < 4; i++)
        {
            var y = bit.Y + bit.Height * i / 5f;
            var half = bit.Width / 2 * (1 - i / 5f);
            painter.Line(new(bit.X + bit.Width / 2 - half, y + bit.Height * 0.1f), new(bit.X + bit.Width / 2 + half, y), Math.Max(1, w * 0.06f), SteelDark);
        }
        return TitanPaint.Finish(painter);
    }

    /// <summary>A jagged dark crack in the ground, <paramref name="width"/> units wide.</summary>
    public static Sprite Crack(float width)
    {
        var painter = TitanPaint.Create(width, width * 0.25f, "Ground crack");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(0, h * 0.5f), new(w * 0.2f, h * 0.7f), new(w * 0.35f, h * 0.4f), new(w * 0.5f, h * 0.9f), new(w * 0.65f, h * 0.35f),
            new(w * 0.8f, h * 0.65f), new(w, h * 0.5f), new(w * 0.8f, h * 0.45f), new(w * 0.62f, h * 0.15f), new(w * 0.5f, h * 0.55f), new(w * 0.36f, h * 0.1f), new(w * 0.2f, h * 0.45f)],
            new Color(0.16f, 0.1f, 0.06f, 0.9f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>The item-bar icon: the titan standing with a drill bit on its arm and its helmet lamp lit.</summary>
    public static Texture2D Icon(int size, TitanPalette palette) => TitanLimbArt.Icon(size, "Drill", palette,
        body: c => c.Painter.FillPolygon([c.At(10.6f / 16, 6 / 16f), c.At(12.6f / 16, 6 / 16f), c.At(11.6f / 16, 1.5f / 16)], Steel),
        head: c => c.Painter.FillRoundedRect(c.Box(5.6f / 16, 13 / 16f, 4.8f / 16, 2.4f / 16), c.W * 0.08f, palette.PlateDark)
            .FillCircle(c.At(0.5f, 14.2f / 16), 0.8f / 16 * c.W, Lamp));
}
