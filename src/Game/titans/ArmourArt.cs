using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// Painted looks of the G-man and the two winged families, in the ragdolls' style: their limbs on the shared titan
/// armour (<see cref="TitanLimbArt"/>; the G-man paints its own suit, face and hands), and the pictures of their wings,
/// swords, drones, second forms and effects. Sizes are world units.
/// </summary>
internal static class ArmourArt
{
    /// <summary>The G-man's suit: charcoal cloth, a white shirt, a red tie and green eyes; its face and hands are skin.</summary>
    public static readonly TitanPalette Gman = new(new Color(0.2f, 0.22f, 0.27f), new Color(0.11f, 0.12f, 0.15f), new Color(0.93f, 0.93f, 0.95f),
        new Color(0.62f, 0.1f, 0.12f), new Color(0.45f, 1f, 0.55f));

    public static readonly TitanPalette WingZero = new(new Color(0.94f, 0.95f, 0.97f), new Color(0.2f, 0.36f, 0.75f), new Color(1f, 1f, 1f),
        new Color(0.86f, 0.16f, 0.18f), new Color(0.35f, 0.95f, 1f));

    public static readonly TitanPalette GunDam = new(new Color(0.9f, 0.91f, 0.93f), new Color(0.18f, 0.25f, 0.55f), new Color(1f, 0.98f, 0.9f),
        new Color(0.98f, 0.78f, 0.15f), new Color(0.4f, 1f, 0.5f));

    private static readonly Color Skin = new(0.86f, 0.7f, 0.58f);

    /// <summary>The G-man's own looks: a bare head with slicked hair and glowing eyes, a shirt and tie, bare hands.</summary>
    private static readonly OwnLook[] GmanOwn =
    [
        new(nameof(RagdollSprites.Look.Head), c => c.Painter.FillCircle(c.At(0.5f, 0.5f), 0.5f * c.W, Skin)
            .FillRoundedRect(c.Box(0.05f, 0.7f, 0.9f, 0.3f), 0.12f * c.H, c.Colors.PlateDark)
            .FillRoundedRect(c.Box(0.2f, 0.46f, 0.2f, 0.08f), 0.03f * c.H, c.Colors.Light)
            .FillRoundedRect(c.Box(0.6f, 0.46f, 0.2f, 0.08f), 0.03f * c.H, c.Colors.Light)
            .FillRect(c.Box(0.36f, 0.2f, 0.28f, 0.04f), c.Colors.PlateDark)),
        new(nameof(RagdollSprites.Look.Chest), c => c.Painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.2f, c.Colors.Plate)
            .FillPolygon([c.At(0.32f, 1), c.At(0.68f, 1), c.At(0.5f, 0.2f)], c.Colors.PlateLight)
            .FillPolygon([c.At(0.45f, 0.95f), c.At(0.55f, 0.95f), c.At(0.57f, 0.35f), c.At(0.5f, 0.25f), c.At(0.43f, 0.35f)], c.Colors.Trim)),
        new(nameof(RagdollSprites.Look.LowerArm), c => c.Painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.4f, c.Colors.Plate)
            .FillRoundedRect(c.Box(0.04f, 0, 0.92f, 0.26f), c.W * 0.35f, Skin)),
    ];

    /// <summary>A G-man limb.</summary>
    public static Sprite PaintGman(LimbPlan limb) => TitanLimbArt.Paint(limb, "G-man", Gman, GmanOwn);

    /// <summary>A winged titan limb: the shared armour in white, blue and red.</summary>
    public static Sprite PaintWingZero(LimbPlan limb) => TitanLimbArt.Paint(limb, "Winged titan", WingZero);

    /// <summary>A winged gun robot limb: the shared armour in white, navy and gold.</summary>
    public static Sprite PaintGunDam(LimbPlan limb) => TitanLimbArt.Paint(limb, "Winged gun robot", GunDam);

    /// <summary>The G-man's icon: a suit with shirt and tie, a skin face with glowing eyes.</summary>
    public static Texture2D GmanIcon(int size) => TitanLimbArt.Icon(size, "G-man", Gman,
        body: c => c.Painter.FillPolygon([c.At(6.6f / 16, 11f / 16), c.At(9.4f / 16, 11f / 16), c.At(0.5f, 7f / 16)], Gman.PlateLight)
            .FillRect(c.Box(7.6f / 16, 7.6f / 16, 0.8f / 16, 3.2f / 16), Gman.Trim),
        head: c => c.Painter.FillCircle(c.At(0.5f, 13f / 16), 2f / 16 * c.W, Skin)
            .FillRoundedRect(c.Box(5.9f / 16, 14f / 16, 4.2f / 16, 1.2f / 16), c.W * 0.04f, Gman.PlateDark)
            .FillRoundedRect(c.Box(6.3f / 16, 12.8f / 16, 1.4f / 16, 0.6f / 16), c.W * 0.02f, Gman.Light)
            .FillRoundedRect(c.Box(8.3f / 16, 12.8f / 16, 1.4f / 16, 0.6f / 16), c.W * 0.02f, Gman.Light));

    /// <summary>A winged family's icon: the shared figure with wings spread from its shoulders and a visor glowing in <paramref name="p"/>'s light.</summary>
    public static Texture2D WingedIcon(int size, string family, TitanPalette p) => TitanLimbArt.Icon(size, family, p,
        body: c => c.Painter.FillPolygon([c.At(3.8f / 16, 10.4f / 16), c.At(0.2f / 16, 15.6f / 16), c.At(0.8f / 16, 8.4f / 16)], p.PlateLight)
            .FillPolygon([c.At(12.2f / 16, 10.4f / 16), c.At(15.8f / 16, 15.6f / 16), c.At(15.2f / 16, 8.4f / 16)], p.PlateLight)
            .Line(c.At(3.6f / 16, 10.2f / 16), c.At(0.6f / 16, 15f / 16), 0.4f / 16 * c.W, p.Light)
            .Line(c.At(12.4f / 16, 10.2f / 16), c.At(15.4f / 16, 15f / 16), 0.4f / 16 * c.W, p.Light)
            .FillRoundedRect(c.Box(6.2f / 16, 6.4f / 16, 3.6f / 16, 3.6f / 16), c.W * 0.05f, p.PlateDark)
            .FillRect(c.Box(7.6f / 16, 6.4f / 16, 0.8f / 16, 3.8f / 16), p.Trim),
        head: c => c.Painter.FillRoundedRect(c.Box(6.1f / 16, 12.7f / 16, 3.8f / 16, 0.8f / 16), c.W * 0.02f, p.Light));

    /// <summary>A wing <paramref name="width"/> × <paramref name="height"/>, its root at the lower right, feathered plates spreading up and left.</summary>
    public static Sprite Wing(float width, float height, TitanPalette p)
    {
        var painter = TitanPaint.Create(width, height, "wing");
        float w = painter.Target.Width, h = painter.Target.Height;
        for (var i = 0; i < 4; i++)
        {
            var tip = new Vector2(w * (0.05f + 0.12f * i), h * (0.95f - 0.22f * i));
            painter.FillPolygon([new(w * 0.95f, h * 0.2f), new(w * 0.8f, h * 0.05f), tip - new Vector2(0, h * 0.08f), tip], i % 2 == 0 ? p.Plate : p.PlateLight);
        }
        painter.FillPolygon([new(w, h * 0.3f), new(w * 0.7f, h * 0.08f), new(w * 0.55f, h * 0.55f)], p.PlateDark)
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
    public static Sprite Drone(float length, TitanPalette p)
    {
        var painter = TitanPaint.Create(length, length * 0.4f, "wing drone");
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(0, h * 0.5f), new(w * 0.35f, h), new(w, h * 0.85f), new(w, h * 0.15f), new(w * 0.35f, 0)], p.Plate)
            .FillRect(new RectF(w * 0.4f, h * 0.4f, w * 0.55f, h * 0.2f), p.PlateDark)
            .FillCircle(new Vector2(w * 0.2f, h * 0.5f), h * 0.14f, p.Light);
        return TitanPaint.Finish(painter);
    }

    /// <summary>A craft <paramref name="width"/> × <paramref name="height"/> pointing right: the winged titan's space form or the robot's spaceship.</summary>
    public static Sprite Craft(float width, float height, TitanPalette p, string name)
    {
        var painter = TitanPaint.Create(width, height, name);
        float w = painter.Target.Width, h = painter.Target.Height;
        painter.FillPolygon([new(w, h * 0.5f), new(w * 0.55f, h * 0.72f), new(w * 0.1f, h), new(w * 0.22f, h * 0.55f), new(0, h * 0.5f),
                new(w * 0.22f, h * 0.45f), new(w * 0.1f, 0), new(w * 0.55f, h * 0.28f)], p.Plate)
            .FillPolygon([new(w * 0.7f, h * 0.5f), new(w * 0.4f, h * 0.62f), new(w * 0.25f, h * 0.5f), new(w * 0.4f, h * 0.38f)], p.PlateDark)
            .FillRoundedRect(new RectF(w * 0.55f, h * 0.46f, w * 0.2f, h * 0.08f), h * 0.04f, p.Light)
            .Line(new Vector2(w * 0.12f, h * 0.93f), new Vector2(w * 0.5f, h * 0.68f), h * 0.03f, p.Trim)
            .Line(new Vector2(w * 0.12f, h * 0.07f), new Vector2(w * 0.5f, h * 0.32f), h * 0.03f, p.Trim);
        return TitanPaint.Finish(painter);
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
}
