using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The siren titan's look: signal red and chrome armour with amber lights, a siren horn for a head; its waves and energy glow violet.</summary>
internal static class SirenArt
{
    private static readonly Color Red = new(0.78f, 0.16f, 0.14f);
    private static readonly Color RedDark = new(0.45f, 0.08f, 0.08f);
    private static readonly Color Chrome = new(0.85f, 0.86f, 0.9f);
    private static readonly Color Amber = new(1f, 0.72f, 0.15f);

    /// <summary>The colour of its waves and its gathering energy.</summary>
    internal static readonly Color Energy = new(0.75f, 0.45f, 1f, 0.95f);

    private static readonly TitanPalette Palette = new(Red, RedDark, Chrome, Chrome, Amber);

    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), Horn)];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Siren", Palette, Own);

    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Siren", Palette,
        body: c => c.Painter.FillCircle(c.At(0.5f, 8.4f / 16), 0.8f / 16 * c.W, Amber),
        head: c => c.Painter.FillPolygon([c.At(5.6f / 16, 15.6f / 16), c.At(10.4f / 16, 15.6f / 16), c.At(9f / 16, 12f / 16), c.At(7f / 16, 12f / 16)], Chrome)
            .FillCircle(c.At(0.5f, 12.6f / 16), 0.8f / 16 * c.W, Amber));

    /// <summary>A siren horn: a chrome bell flaring upwards over a red dome with an amber lamp.</summary>
    private static void Horn(LimbCanvas c) => c.Painter
        .FillCircle(c.At(0.5f, 0.35f), 0.42f * c.W, Red)
        .FillPolygon([c.At(0, 1), c.At(1, 1), c.At(0.66f, 0.5f), c.At(0.34f, 0.5f)], Chrome)
        .FillPolygon([c.At(0.12f, 0.94f), c.At(0.88f, 0.94f), c.At(0.62f, 0.58f), c.At(0.38f, 0.58f)], RedDark)
        .FillCircle(c.At(0.5f, 0.32f), 0.14f * c.W, Amber)
        .FillRect(c.Box(0.44f, 0, 0.12f, 0.12f), Chrome);
}
