using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>
/// The gunman titan's look, painted like the ragdolls: gunmetal armour plates with brass trim and red signal lights, a
/// visored helmet, and the jet pack on its back.
/// </summary>
internal static class GunmanArt
{
    private static readonly Color Plate = TitanGunArt.Gunmetal;
    private static readonly Color PlateDark = TitanGunArt.GunmetalDark;
    private static readonly Color PlateLight = TitanGunArt.GunmetalLight;
    private static readonly Color Trim = TitanGunArt.Brass;
    private static readonly Color Light = TitanGunArt.Signal;

    /// <summary>Size of the jet pack, units.</summary>
    public static readonly Vector2 JetPackSize = new(1.1f, 1.3f);

    /// <summary>The limb's picture by its look (the ragdoll's look names).</summary>
    public static Sprite Paint(LimbPlan limb)
    {
        var painter = TitanPaint.Create(limb.Size.X, limb.Size.Y, "Gunman " + limb.Name);
        const float m = TitanPaint.OutlinePixels;
        float w = painter.Target.Width - 2 * m, h = painter.Target.Height - 2 * m;
        RectF Box(float x, float y, float bw, float bh) => new(m + x * w, m + y * h, bw * w, bh * h);
        Vector2 At(float x, float y) => new(m + x * w, m + y * h);
        switch (limb.Look)
        {
            case nameof(RagdollSprites.Look.Head):
                painter.FillCircle(At(0.5f, 0.5f), 0.5f * w, Plate)
                    .FillRoundedRect(Box(0.1f, 0.4f, 0.8f, 0.22f), 0.1f * h, PlateDark)
                    .FillRoundedRect(Box(0.16f, 0.46f, 0.68f, 0.09f), 0.04f * h, Light)
                    .FillRect(Box(0.44f, 0.7f, 0.12f, 0.3f), Trim)
                    .FillRoundedRect(Box(0.3f, 0.1f, 0.4f, 0.14f), 0.05f * h, PlateDark);
                break;
            case nameof(RagdollSprites.Look.Chest):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.2f, Plate)
                    .FillRoundedRect(Box(0.1f, 0.12f, 0.8f, 0.6f), w * 0.1f, PlateLight)
                    .FillRect(Box(0.1f, 0.38f, 0.8f, 0.06f), PlateDark)
                    .FillCircle(At(0.5f, 0.56f), 0.1f * w, Light)
                    .FillRect(Box(0, 0.84f, 1, 0.07f), Trim);
                break;
            case nameof(RagdollSprites.Look.Waist):
                painter.FillRoundedRect(Box(0.05f, 0, 0.9f, 1), w * 0.1f, PlateDark);
                for (var i = 0; i < 3; i++) painter.FillRoundedRect(Box(0.12f, 0.1f + i * 0.3f, 0.76f, 0.2f), 0.05f * h, Plate);
                break;
            case nameof(RagdollSprites.Look.Hips):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.15f, Plate)
                    .FillRect(Box(0, 0.66f, 1, 0.18f), Trim)
                    .FillRoundedRect(Box(0.36f, 0.1f, 0.28f, 0.5f), w * 0.05f, PlateDark);
                break;
            case nameof(RagdollSprites.Look.UpperArm):
            case nameof(RagdollSprites.Look.Thigh):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.42f, Plate)
                    .FillRoundedRect(Box(0, 0.7f, 1, 0.3f), w * 0.42f, PlateDark)
                    .FillRect(Box(0.12f, 0.34f, 0.76f, 0.06f), Trim);
                break;
            case nameof(RagdollSprites.Look.LowerArm):
                painter.FillRoundedRect(Box(0, 0, 1, 1), w * 0.4f, Plate)
                    .FillRoundedRect(Box(0.08f, 0, 0.84f, 0.28f), w * 0.3f, PlateDark)
                    .FillCircle(At(0.5f, 0.14f), 0.18f * w, Light);
                break;
            default:
                painter.FillRoundedRect(Box(0.04f, 0.16f, 0.92f, 0.84f), w * 0.35f, Plate)
                    .FillRoundedRect(Box(0, 0, 1, 0.22f), 0.06f * h, PlateDark)
                    .FillRect(Box(0, 0.2f, 1, 0.05f), Trim);
                break;
        }
        return TitanPaint.Finish(painter);
    }

    /// <summary>The jet pack: two thruster tanks with nozzles at the bottom.</summary>
    public static Sprite JetPack()
    {
        var painter = TitanPaint.Create(JetPackSize.X, JetPackSize.Y, "Gunman jet pack");
        float w = painter.Target.Width, h = painter.Target.Height;
        foreach (var x in (ReadOnlySpan<float>)[0.05f, 0.55f])
        {
            painter.FillRoundedRect(new RectF(w * x, h * 0.14f, w * 0.4f, h * 0.84f), w * 0.18f, PlateLight)
                .FillRect(new RectF(w * x, h * 0.6f, w * 0.4f, h * 0.06f), Trim)
                .FillPolygon([new(w * (x + 0.06f), h * 0.16f), new(w * (x + 0.34f), h * 0.16f), new(w * (x + 0.3f), 0), new(w * (x + 0.1f), 0)], PlateDark);
        }
        return TitanPaint.Finish(painter);
    }

    /// <summary>The item-bar icon: the gunman standing with a gatling gun over its shoulder, on a transparent square of <paramref name="size"/> pixels.</summary>
    public static Texture2D Icon(int size)
    {
        var painter = TexturePainter.Create(size, size, "Gunman titan icon");
        float u = size / 16f;
        RectF Box(float x, float y, float bw, float bh) => new(x * u, y * u, bw * u, bh * u);
        painter.FillRoundedRect(Box(5.8f, 0.6f, 1.8f, 5.4f), 0.8f * u, Plate)
            .FillRoundedRect(Box(8.4f, 0.6f, 1.8f, 5.4f), 0.8f * u, Plate)
            .FillRoundedRect(Box(4.6f, 5.4f, 6.8f, 1.8f), 0.6f * u, PlateLight)
            .FillRoundedRect(Box(5.2f, 5.6f, 5.6f, 5.4f), 1.2f * u, Plate)
            .FillRect(Box(5.2f, 10.2f, 5.6f, 0.7f), Trim)
            .FillCircle(new Vector2(8 * u, 8.4f * u), 0.7f * u, Light)
            .FillRoundedRect(Box(3.6f, 5.8f, 1.6f, 4.8f), 0.6f * u, Plate)
            .FillRoundedRect(Box(10.8f, 5.8f, 1.6f, 4.8f), 0.6f * u, Plate)
            .FillRect(Box(9.5f, 11f, 6f, 1.1f), PlateDark)
            .FillRect(Box(12.5f, 10.6f, 2.6f, 1.9f), Plate)
            .FillCircle(new Vector2(8 * u, 13 * u), 2.2f * u, Plate)
            .FillRoundedRect(Box(6.1f, 12.7f, 3.8f, 0.8f), 0.3f * u, Light);
        painter.Shade(RagdollSprites.LightFrom, RagdollSprites.ShadeStrength).Outline(RagdollSprites.Line, 1);
        return painter.Target;
    }
}
