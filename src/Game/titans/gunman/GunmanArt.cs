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

    private static readonly TitanPalette Palette = new(Plate, PlateDark, PlateLight, Trim, Light);

    /// <summary>The limb's picture by its look (the ragdoll's look names): the shared titan armour in gunmetal and brass.</summary>
    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Gunman", Palette);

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
    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Gunman", Palette,
        body: c => c.Painter
            .FillRoundedRect(c.Box(4.6f / 16, 9.4f / 16, 6.8f / 16, 1.8f / 16), c.W * 0.04f, PlateLight)
            .FillCircle(c.At(0.5f, 8.4f / 16), 0.7f / 16 * c.W, Light)
            .FillRect(c.Box(9.5f / 16, 11f / 16, 6f / 16, 1.1f / 16), PlateDark)
            .FillRect(c.Box(12.5f / 16, 10.6f / 16, 2.6f / 16, 1.9f / 16), Plate),
        head: c => c.Painter.FillRoundedRect(c.Box(6.1f / 16, 12.7f / 16, 3.8f / 16, 0.8f / 16), c.W * 0.02f, Light));
}
