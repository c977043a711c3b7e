using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The zombie titan's look on the shared titan painter: rotten-green flesh in torn grey rags, a sunken face with glowing eyes.</summary>
internal static class ZombieLook
{
    internal static readonly TitanPalette Palette = new(new Color(0.47f, 0.62f, 0.36f), new Color(0.32f, 0.34f, 0.3f), new Color(0.6f, 0.74f, 0.46f),
        new Color(0.45f, 0.25f, 0.2f), new Color(0.85f, 1f, 0.3f));

    private static readonly OwnLook[] Own =
    [
        new(nameof(RagdollSprites.Look.Head), Face),
        new(nameof(RagdollSprites.Look.Chest), Rags),
        new(nameof(RagdollSprites.Look.Hips), Rags),
    ];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Zombie", Palette, Own);

    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Zombie", Palette,
        body: c => c.Painter.FillPolygon([c.At(5.2f / 16, 5.6f / 16), c.At(10.8f / 16, 5.6f / 16), c.At(9.6f / 16, 8f / 16), c.At(8f / 16, 6.6f / 16), c.At(6.4f / 16, 8.2f / 16)], Palette.PlateDark),
        head: c => c.Painter.FillCircle(c.At(7.2f / 16, 13.3f / 16), 0.5f / 16 * c.W, Palette.Light).FillCircle(c.At(8.8f / 16, 13.3f / 16), 0.5f / 16 * c.W, Palette.Light));

    /// <summary>A round rotten head: dark sockets with glowing eyes, a stitched mouth.</summary>
    private static void Face(LimbCanvas c)
    {
        var p = c.Colors;
        c.Painter.FillCircle(c.At(0.5f, 0.5f), 0.5f * c.W, p.Plate)
            .FillCircle(c.At(0.33f, 0.58f), 0.13f * c.W, p.PlateDark)
            .FillCircle(c.At(0.67f, 0.58f), 0.13f * c.W, p.PlateDark)
            .FillCircle(c.At(0.33f, 0.58f), 0.06f * c.W, p.Light)
            .FillCircle(c.At(0.67f, 0.58f), 0.06f * c.W, p.Light)
            .Line(c.At(0.3f, 0.28f), c.At(0.7f, 0.3f), c.W * 0.04f, p.Trim);
        for (var i = 0; i < 4; i++) c.Painter.Line(c.At(0.36f + i * 0.1f, 0.24f), c.At(0.36f + i * 0.1f, 0.34f), c.W * 0.02f, p.Trim);
    }

    /// <summary>Green flesh under a torn grey rag with a jagged hem and a rust-red wound.</summary>
    private static void Rags(LimbCanvas c)
    {
        var p = c.Colors;
        c.Painter.FillRoundedRect(c.Box(0, 0, 1, 1), c.W * 0.2f, p.Plate)
            .FillPolygon([c.At(0, 1), c.At(1, 1), c.At(1, 0.35f), c.At(0.8f, 0.5f), c.At(0.62f, 0.28f), c.At(0.45f, 0.48f), c.At(0.25f, 0.3f), c.At(0, 0.45f)], p.PlateDark)
            .FillCircle(c.At(0.7f, 0.7f), 0.08f * c.W, p.Trim);
    }
}
