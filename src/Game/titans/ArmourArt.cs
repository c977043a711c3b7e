using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The colours of one titan's look (named for its pictures): its plates (or suit), their dark and light shades, the trim, the glow of its eyes and lights, and the face.</summary>
internal sealed record ArmourPalette(string Name, Color Plate, Color Dark, Color Light, Color Trim, Color Glow, Color Face)
{
    /// <summary>A suit with a bare face (the face colour differs from the plates).</summary>
    public bool BareFace => Face != Plate;
}

/// <summary>
/// Painted looks of the winged families and the G-man, in the ragdolls' style (shaded from the upper left, outlined):
/// a limb painter driven by an <see cref="ArmourPalette"/>, and the pictures of their wings, swords, drones, forms,
/// black holes and effects. Sizes are world units.
/// </summary>
internal static class ArmourArt
{
    public static readonly ArmourPalette Gman = new("G-man", new Color(0.2f, 0.22f, 0.27f), new Color(0.11f, 0.12f, 0.15f), new Color(0.93f, 0.93f, 0.95f),
        new Color(0.62f, 0.1f, 0.12f), new Color(0.45f, 1f, 0.55f), new Color(0.86f, 0.7f, 0.58f));

    public static readonly ArmourPalette WingZero = new("Winged titan", new Color(0.94f, 0.95f, 0.97f), new Color(0.2f, 0.36f, 0.75f), new Color(1f, 1f, 1f),
        new Color(0.86f, 0.16f, 0.18f), new Color(0.35f, 0.95f, 1f), new Color(0.94f, 0.95f, 0.97f));

    public static readonly ArmourPalette GunDam = new("Winged gun robot", new Color(0.9f, 0.91f, 0.93f), new Color(0.18f, 0.25f, 0.55f), new Color(1f, 0.98f, 0.9f),
        new Color(0.98f, 0.78f, 0.15f), new Color(0.4f, 1f, 0.5f), new Color(0.9f, 0.91f, 0.93f));

    /// <summary>The limb's picture by its look (the ragdoll's look names) in <paramref name="p"/>'s colours.</summary>
    public static Sprite Paint(LimbPlan limb, ArmourPalette p)
    {
        var painter = TitanPaint.Create(limb.Size.X, limb.Size.Y, p.Name + " " + limb.Name);
        const float m = TitanPaint.OutlinePixels;
        float w = painter.Target.Width - 2 * m, h = painter.Target.Height - 2 * m;
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        Vector2 At(float x, float y) => new(m + x * w, m + y * h);
        switch (limb.Look)
        {
            case nameof(RagdollSprites.Look.Head):
                painter.FillCircle(At(0.5f, 0.5f), 0.5f * w, p.Face);
                if (p.BareFace)
                {
                    painter.FillRoundedRect(Box(0.05f, 0.7f, 0.9f, 0.3f), 0.12f * h, p.Dark)
                        .FillRoundedRect(Box(0.2f, 0.46f, 0.2f, 0.08f), 0.03f * h, p.Glow)
                        .FillRoundedRect(Box(0.6f, 0.46f, 0.2f, 0.08f), 0.03f * h, p.Glow)
                        .FillRect(Box(0.36f, 0.2f, 0.28f, 0.04f), p.Dark);
                }
                else
                {
                    painter.FillPolygon([At(0.5f, 0.98f), At(0.15f, 0.78f), At(0.85f, 0.78f)], p.Trim)
                        .FillRoundedRect(Box(0.12f, 0.4f, 0.76f, 0.2f), 0.08f * h, p.Dark)
                        .FillRoundedRect(Box(0.2f, 0.46f, 0.6f, 0.08f), 0.04f * h, p.Glow)
                        .FillRect(Box(0.42f, 0.06f, 0.16f, 0.2f), p.Trim);
                }
                break;
            case nameof(RagdollSprites.Look.Chest):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.2f, p.Plate);
                if (p.BareFace)
                {
                    painter.FillPolygon([At(0.32f, 1), At(0.68f, 1), At(0.5f, 0.2f)], p.Light)
                        .FillPolygon([At(0.45f, 0.95f), At(0.55f, 0.95f), At(0.57f, 0.35f), At(0.5f, 0.25f), At(0.43f, 0.35f)], p.Trim);
                }
                else
                {
                    painter.FillRoundedRect(Box(0.08f, 0.14f, 0.84f, 0.6f), w * 0.12f, p.Dark)
                        .FillRoundedRect(Box(0.14f, 0.2f, 0.32f, 0.46f), w * 0.08f, p.Light)
                        .FillRoundedRect(Box(0.54f, 0.2f, 0.32f, 0.46f), w * 0.08f, p.Light)
                        .FillCircle(At(0.5f, 0.44f), 0.1f * w, p.Glow)
                        .FillRect(Box(0, 0.84f, 1, 0.08f), p.Trim);
                }
                break;
            case nameof(RagdollSprites.Look.Waist):
                painter.FillRoundedRect(Box(0.05f, 0, 0.9f, 1), w * 0.1f, p.Dark);
                for (var i = 0; i < 3; i++) painter.FillRoundedRect(Box(0.12f, 0.1f + i * 0.3f, 0.76f, 0.2f), 0.05f * h, p.Plate);
                break;
            case nameof(RagdollSprites.Look.Hips):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.15f, p.Plate)
                    .FillRect(Box(0, 0.66f, 1, 0.18f), p.BareFace ? p.Dark : p.Trim)
                    .FillRoundedRect(Box(0.36f, 0.1f, 0.28f, 0.5f), w * 0.05f, p.Dark);
                break;
            case nameof(RagdollSprites.Look.UpperArm):
            case nameof(RagdollSprites.Look.Thigh):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.42f, p.Plate)
                    .FillRoundedRect(Box(0, 0.7f, 1, 0.3f), w * 0.42f, p.Dark)
                    .FillRect(Box(0.12f, 0.34f, 0.76f, 0.06f), p.BareFace ? p.Dark : p.Trim);
                break;
            case nameof(RagdollSprites.Look.LowerArm):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.4f, p.Plate)
                    .FillRoundedRect(Box(0.04f, 0, 0.92f, 0.26f), w * 0.35f, p.BareFace ? p.Face : p.Dark);
                break;
            default:
                painter.FillRoundedRect(Box(0.04f, 0.16f, 0.92f, 0.84f), w * 0.35f, p.Plate)
                    .FillRoundedRect(Box(0, 0, 1, 0.22f), 0.06f * h, p.Dark)
                    .FillRect(Box(0, 0.2f, 1, 0.05f), p.BareFace ? p.Dark : p.Trim);
                break;
        }
        return TitanPaint.Finish(painter);
    }

    /// <summary>A wing <paramref name="width"/> × <paramref name="height"/>, its root at the lower right, feathered plates spreading up and left.</summary>
    public static Sprite Wing(float width, float height, ArmourPalette p)
    {
        var painter = TitanPaint.Create(width, height, p.Name + " wing");
        float w = painter.Target.Width, h = painter.Target.Height;
        for (var i = 0; i < 4; i++)
        {
            var tip = new Vector2(w * (0.05f + 0.12f * i), h * (0.95f - 0.22f * i));
            painter.FillPolygon([new(w * 0.95f, h * 0.2f), new(w * 0.8f, h * 0.05f), tip - new Vector2(0, h * 0.08f), tip], i % 2 == 0 ? p.Plate : p.Light);
        }
        painter.FillPolygon([new(w, h * 0.3f), new(w * 0.7f, h * 0.08f), new(w * 0.55f, h * 0.55f)], p.Dark)
            .Line(new Vector2(w * 0.95f, h * 0.2f), new Vector2(w * 0.1f, h * 0.9f), h * 0.03f, p.Trim);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A soft glow <paramref name="size"/> across, brightest in the middle, white so a renderer's tint colours it.</summary>
    public static Sprite Halo(float size)
    {
        var painter = TitanPaint.Create(size, size, "halo");
        var r = painter.Target.Width / 2f;
        for (var i = 8; i >= 1; i--) painter.FillCircle(new Vector2(r, r), r * i / 8f, Color.White.WithAlpha(0.12f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>A flying sword <paramref name="length"/> long, point up.</summary>
    public static Sprite Sword(float length, Color blade, Color hilt)
    {
        var painter = TitanPaint.Create(length * 0.22f, length, "flying sword");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(w * 0.5f, h), new(w * 0.8f, h * 0.8f), new(w * 0.7f, h * 0.28f), new(w * 0.3f, h * 0.28f), new(w * 0.2f, h * 0.8f)], blade)
            .Line(new Vector2(w * 0.5f, h * 0.3f), new Vector2(w * 0.5f, h * 0.95f), w * 0.08f, Color.Lerp(blade, Color.White, 0.6f))
            .FillRect(new RectF(0, h * 0.22f, w, h * 0.07f), hilt)
            .FillRoundedRect(new RectF(w * 0.38f, 0, w * 0.24f, h * 0.24f), w * 0.1f, hilt);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A wing drone <paramref name="length"/> long, nose to the left (its right axis points back at the robot).</summary>
    public static Sprite Drone(float length, ArmourPalette p)
    {
        var painter = TitanPaint.Create(length, length * 0.4f, "wing drone");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(0, h * 0.5f), new(w * 0.35f, h), new(w, h * 0.85f), new(w, h * 0.15f), new(w * 0.35f, 0)], p.Plate)
            .FillRect(new RectF(w * 0.4f, h * 0.4f, w * 0.55f, h * 0.2f), p.Dark)
            .FillCircle(new Vector2(w * 0.2f, h * 0.5f), h * 0.14f, p.Glow);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A craft <paramref name="width"/> × <paramref name="height"/> pointing right: the winged titan's space form or the robot's spaceship.</summary>
    public static Sprite Craft(float width, float height, ArmourPalette p, string name)
    {
        var painter = TitanPaint.Create(width, height, name);
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(w, h * 0.5f), new(w * 0.55f, h * 0.72f), new(w * 0.1f, h), new(w * 0.22f, h * 0.55f), new(0, h * 0.5f),
                new(w * 0.22f, h * 0.45f), new(w * 0.1f, 0), new(w * 0.55f, h * 0.28f)], p.Plate)
            .FillPolygon([new(w * 0.7f, h * 0.5f), new(w * 0.4f, h * 0.62f), new(w * 0.25f, h * 0.5f), new(w * 0.4f, h * 0.38f)], p.Dark)
            .FillRoundedRect(new RectF(w * 0.55f, h * 0.46f, w * 0.2f, h * 0.08f), h * 0.04f, p.Glow)
            .Line(new Vector2(w * 0.12f, h * 0.93f), new Vector2(w * 0.5f, h * 0.68f), h * 0.03f, p.Trim)
            .Line(new Vector2(w * 0.12f, h * 0.07f), new Vector2(w * 0.5f, h * 0.32f), h * 0.03f, p.Trim);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A black hole <paramref name="size"/> across: a dark core in a violet swirl.</summary>
    public static Sprite BlackHole(float size)
    {
        var painter = TitanPaint.Create(size, size, "black hole");
        var r = painter.Target.Width / 2f;
        var c = new Vector2(r, r);
        for (var i = 10; i >= 4; i--) painter.FillCircle(c, r * i / 10f, new Color(0.45f, 0.15f, 0.75f, 0.1f + 0.02f * (10 - i)));
        for (var arm = 0; arm < 4; arm++)
        {
            var a = arm * MathF.PI / 2;
            painter.Line(c + r * 0.3f * new Vector2(MathF.Cos(a), MathF.Sin(a)), c + r * 0.85f * new Vector2(MathF.Cos(a + 1.2f), MathF.Sin(a + 1.2f)), r * 0.08f,
                new Color(0.8f, 0.55f, 1f, 0.6f));
        }
        painter.FillCircle(c, r * 0.36f, new Color(0.02f, 0f, 0.05f));
        return TitanPaint.Glow(painter);
    }

    /// <summary>A slash arc <paramref name="size"/> across in <paramref name="color"/>.</summary>
    public static Sprite Slash(float size, Color color)
    {
        var painter = TitanPaint.Create(size, size * 0.5f, "slash");
        float w = painter.Target.Width, h = painter.Target.Height;
        for (var i = 0; i < 12; i++)
        {
            float a0 = MathF.PI * i / 12, a1 = MathF.PI * (i + 1) / 12;
            painter.Line(new Vector2(w / 2 + MathF.Cos(a0) * w * 0.45f, MathF.Sin(a0) * h * 0.9f), new Vector2(w / 2 + MathF.Cos(a1) * w * 0.45f, MathF.Sin(a1) * h * 0.9f),
                h * (0.04f + 0.1f * MathF.Sin(MathF.PI * (i + 0.5f) / 12)), color);
        }
        return TitanPaint.Glow(painter);
    }

    /// <summary>The item-bar icon: a figure in <paramref name="p"/>'s colours, with wings when <paramref name="winged"/>, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size, ArmourPalette p, bool winged)
    {
        var painter = TexturePainter.Create(size, size, "titan icon");
        float u = size / 16f;
        RectF Box(float x, float y, float bw, float bh) => new(x * u, y * u, bw * u, bh * u);
        if (winged)
        {
            painter.FillPolygon([new(7 * u, 9 * u), new(0.5f * u, 15 * u), new(2 * u, 7 * u)], p.Light)
                .FillPolygon([new(9 * u, 9 * u), new(15.5f * u, 15 * u), new(14 * u, 7 * u)], p.Light)
                .Line(new Vector2(7 * u, 9 * u), new Vector2(1 * u, 14.5f * u), 0.4f * u, p.Glow)
                .Line(new Vector2(9 * u, 9 * u), new Vector2(15 * u, 14.5f * u), 0.4f * u, p.Glow);
        }
        painter.FillRoundedRect(Box(5.8f, 0.6f, 1.8f, 5.4f), 0.8f * u, p.Plate)
            .FillRoundedRect(Box(8.4f, 0.6f, 1.8f, 5.4f), 0.8f * u, p.Plate)
            .FillRoundedRect(Box(5.2f, 5.6f, 5.6f, 5.4f), 1.2f * u, p.Plate)
            .FillRoundedRect(Box(6.2f, 6.4f, 3.6f, 3.6f), 0.8f * u, p.BareFace ? p.Light : p.Dark)
            .FillRect(Box(7.6f, 6.4f, 0.8f, 3.8f), p.Trim)
            .FillRoundedRect(Box(3.6f, 5.8f, 1.6f, 4.8f), 0.6f * u, p.Plate)
            .FillRoundedRect(Box(10.8f, 5.8f, 1.6f, 4.8f), 0.6f * u, p.Plate)
            .FillCircle(new Vector2(8 * u, 13 * u), 2.2f * u, p.Face)
            .FillRoundedRect(Box(6.3f, 12.8f, 1.4f, 0.6f), 0.3f * u, p.Glow)
            .FillRoundedRect(Box(8.3f, 12.8f, 1.4f, 0.6f), 0.3f * u, p.Glow);
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 1);
        return painter.Target;
    }
}
