using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The procedural look of the ragdoll: a skin-toned figure with a haired head and face, a blue shirt, dark
/// trousers, a belt and shoes, each limb shaded from the upper left and outlined. Every call paints a new texture,
/// so each limb owns its own.
/// </summary>
internal static class RagdollSprites
{
    /// <summary>Sprite resolution: pixels per world unit.</summary>
    public const float PixelsPerUnit = 200f;

    /// <summary>Outline width in pixels; shapes keep this margin inside the texture.</summary>
    private const int OutlinePixels = 2;

    internal const float ShadeStrength = 0.22f;

    /// <summary>Where the light comes from in every limb picture.</summary>
    internal static readonly Vector2 LightFrom = new(-1, 0.4f);

    internal static readonly Color Skin = new(0.96f, 0.78f, 0.62f);
    private static readonly Color Hair = new(0.32f, 0.2f, 0.11f);
    private static readonly Color Eye = new(0.12f, 0.1f, 0.1f);
    private static readonly Color Mouth = new(0.62f, 0.3f, 0.28f);
    private static readonly Color Shirt = new(0.22f, 0.47f, 0.78f);
    private static readonly Color ShirtDark = new(0.16f, 0.36f, 0.62f);
    private static readonly Color Trousers = new(0.2f, 0.22f, 0.3f);
    private static readonly Color Belt = new(0.35f, 0.22f, 0.12f);
    private static readonly Color Shoe = new(0.14f, 0.11f, 0.1f);
    internal static readonly Color Line = new(0.08f, 0.07f, 0.08f);

    /// <summary>Which picture a limb wears.</summary>
    public enum Look
    {
        Head,
        Chest,
        Waist,
        Hips,
        UpperArm,
        LowerArm,
        Thigh,
        LowerLeg,
    }

    /// <summary>The item-bar icon: the figure standing, head to shoes, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size)
    {
        var painter = TexturePainter.Create(size, size, "Ragdoll icon");
        float u = size / 16f;
        RectF Box(float x, float y, float w, float h) => new(x * u, y * u, w * u, h * u);
        painter.FillRoundedRect(Box(6.3f, 1, 1.5f, 5), 0.7f * u, Trousers)
            .FillRoundedRect(Box(8.2f, 1, 1.5f, 5), 0.7f * u, Trousers)
            .FillRoundedRect(Box(6, 0.6f, 1.8f, 0.9f), 0.3f * u, Shoe)
            .FillRoundedRect(Box(8.2f, 0.6f, 1.8f, 0.9f), 0.3f * u, Shoe)
            .FillRoundedRect(Box(4.3f, 6.2f, 1.3f, 4.6f), 0.6f * u, Shirt)
            .FillRoundedRect(Box(10.4f, 6.2f, 1.3f, 4.6f), 0.6f * u, Shirt)
            .FillCircle(new Vector2(4.95f * u, 6.1f * u), 0.65f * u, Skin)
            .FillCircle(new Vector2(11.05f * u, 6.1f * u), 0.65f * u, Skin)
            .FillRoundedRect(Box(5.8f, 5.6f, 4.4f, 5.6f), 1.2f * u, Shirt)
            .FillRoundedRect(Box(5.8f, 5.6f, 4.4f, 0.7f), 0.2f * u, Belt)
            .Fill(new PaintEllipse(new Vector2(8 * u, 13.1f * u), new Vector2(2.1f * u, 2.2f * u)), Hair)
            .Fill(new PaintEllipse(new Vector2(8 * u, 12.7f * u), new Vector2(1.9f * u, 2 * u)), Skin)
            .FillCircle(new Vector2(7.3f * u, 12.9f * u), 0.25f * u, Eye)
            .FillCircle(new Vector2(8.7f * u, 12.9f * u), 0.25f * u, Eye);
        painter.Shade(LightFrom, ShadeStrength).Outline(Line, 1);
        return painter.Target;
    }

    /// <summary>A new sprite of <paramref name="look"/> covering <paramref name="widthUnits"/> × <paramref name="heightUnits"/>.</summary>
    public static Sprite Paint(Look look, float widthUnits, float heightUnits, string name)
    {
        var painter = TexturePainter.Create((int)MathF.Round(widthUnits * PixelsPerUnit), (int)MathF.Round(heightUnits * PixelsPerUnit), name);
        painter.Target.Filter = FilterMode.Point;
        const float m = OutlinePixels;
        float w = painter.Target.Width - 2 * m, h = painter.Target.Height - 2 * m;
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        Vector2 At(float x, float y) => new(m + x * w, m + y * h);
        var round = w * 0.45f;
        switch (look)
        {
            case Look.Head:
                painter.Fill(new PaintEllipse(At(0.5f, 0.6f), new Vector2(0.5f * w, 0.4f * h)), Hair);
                Face(painter, Box(0, 0, 1, 1));
                break;
            case Look.Chest:
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.3f, Shirt)
                    .Fill(new PaintEllipse(At(0.5f, 1), new Vector2(0.2f * w, 0.22f * h)), Skin)
                    .FillRect(Box(0.47f, 0, 0.06f, 0.75f), ShirtDark);
                break;
            case Look.Waist:
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.15f, Shirt)
                    .FillRect(Box(0.47f, 0.2f, 0.06f, 0.8f), ShirtDark);
                break;
            case Look.Hips:
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.2f, Trousers)
                    .FillRoundedRect(Box(0, 0.72f, 1, 0.2f), 2, Belt);
                break;
            case Look.UpperArm:
                painter.FillRoundedRect(Box(0, 0, 1, 1), round, Shirt);
                break;
            case Look.LowerArm:
                painter.FillRoundedRect(Box(0.06f, 0.12f, 0.88f, 0.88f), round, Skin)
                    .FillRoundedRect(Box(0, 0.84f, 1, 0.16f), round * 0.5f, ShirtDark)
                    .Fill(new PaintEllipse(At(0.5f, 0.13f), new Vector2(0.5f * w, 0.13f * h)), Skin);
                break;
            case Look.Thigh:
                painter.FillRoundedRect(Box(0, 0, 1, 1), round, Trousers);
                break;
            case Look.LowerLeg:
                painter.FillRoundedRect(Box(0.04f, 0.12f, 0.92f, 0.88f), round, Trousers)
                    .FillRoundedRect(Box(0, 0, 1, 0.18f), 0.06f * h, Shoe);
                break;
        }
        return painter.Shade(LightFrom, ShadeStrength).Outline(Line, OutlinePixels).ToSprite(PixelsPerUnit);
    }

    /// <summary>The face (skin, eyes, mouth) filling the head's drawing rectangle <paramref name="area"/>, in pixels.</summary>
    internal static TexturePainter Face(TexturePainter painter, RectF area)
    {
        Vector2 At(float x, float y) => new(area.X + x * area.Width, area.Y + y * area.Height);
        return painter.Fill(new PaintEllipse(At(0.5f, 0.43f), new Vector2(0.45f * area.Width, 0.43f * area.Height)), Skin)
            .FillCircle(At(0.34f, 0.47f), 0.06f * area.Width, Eye)
            .FillCircle(At(0.66f, 0.47f), 0.06f * area.Width, Eye)
            .FillRoundedRect(new RectF(area.X + 0.37f * area.Width, area.Y + 0.2f * area.Height, 0.26f * area.Width, 0.05f * area.Height), 0.02f * area.Height, Mouth);
    }
}
