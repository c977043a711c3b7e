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

    /// <summary>The second drill titan's plates (blue-grey), so the two families tell apart.</summary>
    public static readonly Color CobaltPlate = new(0.3f, 0.45f, 0.7f), CobaltDark = new(0.18f, 0.27f, 0.45f);

    /// <summary>A limb's picture for a titan whose plates are <paramref name="plate"/> and <paramref name="dark"/>.</summary>
    public static Func<LimbPlan, Sprite> Limbs(Color plate, Color dark) => limb => Paint(limb, plate, dark);

    private static Sprite Paint(LimbPlan limb, Color plate, Color dark)
    {
        var painter = TitanPaint.Create(limb.Size.X, limb.Size.Y, "Drill titan " + limb.Name);
        const float m = TitanPaint.OutlinePixels;
        float w = painter.Target.Width - 2 * m, h = painter.Target.Height - 2 * m;
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        Vector2 At(float x, float y) => new(m + x * w, m + y * h);
        switch (limb.Look)
        {
            case nameof(RagdollSprites.Look.Head):
                painter.FillCircle(At(0.5f, 0.45f), 0.45f * w, Steel)
                    .FillRoundedRect(Box(0.02f, 0.5f, 0.96f, 0.5f), 0.3f * w, plate)
                    .FillRect(Box(0.02f, 0.5f, 0.96f, 0.08f), dark)
                    .FillCircle(At(0.5f, 0.8f), 0.14f * w, Lamp)
                    .FillRoundedRect(Box(0.2f, 0.28f, 0.6f, 0.12f), 0.05f * h, Hazard);
                break;
            case nameof(RagdollSprites.Look.Chest):
            case nameof(RagdollSprites.Look.Hips):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.18f, plate);
                for (var i = 0; i < 4; i++)
                    painter.FillPolygon([At(0.1f + i * 0.22f, 0.08f), At(0.2f + i * 0.22f, 0.08f), At(0.3f + i * 0.22f, 0.24f), At(0.2f + i * 0.22f, 0.24f)], Hazard);
                painter.FillRoundedRect(Box(0.2f, 0.4f, 0.6f, 0.4f), w * 0.08f, dark);
                break;
            case nameof(RagdollSprites.Look.LowerArm):
                Bit(painter, Box(0.05f, 0, 0.9f, 0.78f), Steel, SteelDark);
                painter.FillRoundedRect(Box(0, 0.72f, 1, 0.28f), w * 0.2f, plate);
                break;
            case nameof(RagdollSprites.Look.Thigh):
            case nameof(RagdollSprites.Look.UpperArm):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.4f, plate)
                    .FillRect(Box(0.1f, 0.45f, 0.8f, 0.08f), dark);
                break;
            default:
                painter.FillRoundedRect(Box(0, 0.25f, 1, 0.75f), w * 0.3f, plate)
                    .FillRoundedRect(Box(-0.02f, 0, 1.04f, 0.3f), 0.08f * h, SteelDark)
                    .FillRect(Box(0, 0.3f, 1, 0.06f), Hazard);
                break;
        }
        return TitanPaint.Finish(painter);
    }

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

    /// <summary>The item-bar icon: the titan's helmet over a drill bit, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size, Color plate)
    {
        var painter = TexturePainter.Create(size, size, "Drill titan icon");
        float u = size / 16f;
        var bit = new RectF(4 * u, 0.5f * u, 8 * u, 8 * u);
        painter.FillPolygon([new(bit.X, bit.Y + bit.Height), new(bit.X + bit.Width, bit.Y + bit.Height), new(bit.X + bit.Width / 2, bit.Y)], Steel)
            .Line(new(6 * u, 6 * u), new(10 * u, 7 * u), u * 0.6f, SteelDark)
            .Line(new(7 * u, 3.5f * u), new(9 * u, 4.2f * u), u * 0.6f, SteelDark)
            .FillRoundedRect(new RectF(2.5f * u, 8.5f * u, 11 * u, 6.5f * u), 3 * u, plate)
            .FillRect(new RectF(2.5f * u, 8.5f * u, 11 * u, 1.2f * u), Hazard)
            .FillCircle(new Vector2(8 * u, 12.5f * u), 1.4f * u, Lamp);
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 1);
        return painter.Target;
    }
}
