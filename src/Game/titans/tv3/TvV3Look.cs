using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The TV titan V3's body on the shared titan painter: dark-blue armour with cyan lights and an old television for a head, its screen glowing.</summary>
internal static class TvV3Look
{
    internal static readonly TitanPalette Palette = new(TvV3Art.Shell, new Color(0.12f, 0.13f, 0.18f), TvV3Art.ShellLight, new Color(0.85f, 0.65f, 0.2f), TvV3Art.Screen);

    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), TvHead)];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "TV V3", Palette, Own);

    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "TV V3", Palette,
        body: c => c.Painter.FillCircle(c.At(0.5f, 8.4f / 16), 0.7f / 16 * c.W, TvV3Art.Screen),
        head: c => c.Painter.FillRoundedRect(c.Box(5.2f / 16, 11.2f / 16, 5.6f / 16, 3.8f / 16), c.W * 0.05f, Palette.PlateDark)
            .FillRoundedRect(c.Box(5.8f / 16, 11.8f / 16, 4.4f / 16, 2.6f / 16), c.W * 0.04f, TvV3Art.Screen));

    /// <summary>An old television: a boxy cabinet, two antennae, a glowing screen with a scan line and two knobs.</summary>
    private static void TvHead(LimbCanvas c)
    {
        var p = c.Colors;
        c.Painter.Line(c.At(0.4f, 0.82f), c.At(0.22f, 1f), c.W * 0.05f, p.Trim)
            .Line(c.At(0.6f, 0.82f), c.At(0.8f, 1f), c.W * 0.05f, p.Trim)
            .FillRoundedRect(c.Box(0, 0.08f, 1, 0.76f), c.W * 0.12f, p.PlateDark)
            .FillRoundedRect(c.Box(0.08f, 0.16f, 0.66f, 0.6f), c.W * 0.1f, p.Light)
            .FillRect(c.Box(0.08f, 0.44f, 0.66f, 0.05f), p.PlateLight)
            .FillCircle(c.At(0.87f, 0.6f), 0.06f * c.W, p.Trim)
            .FillCircle(c.At(0.87f, 0.36f), 0.06f * c.W, p.Trim);
    }
}
