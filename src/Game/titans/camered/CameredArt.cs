/*
 * Draws the titan's limbs, icon and saw hand in one shared palette. Paint and Icon pass it to
 * TitanLimbArt with their own head drawings, while SawHand fills and finishes its own canvas.
 */
using System.Numerics;
using Engine;
using Game.Ragdoll;

namespace Game.Titans;

/// <summary>The camered saw titan's look: olive and black armour with red lights, a camera for a head; its saw hands.</summary>
internal static class CameredArt
{
    private static readonly Color Olive = new(0.42f, 0.47f, 0.3f);
    private static readonly Color OliveDark = new(0.2f, 0.22f, 0.16f);
    private static readonly Color OliveLight = new(0.58f, 0.63f, 0.42f);
    private static readonly Color Steel = new(0.78f, 0.8f, 0.84f);
    private static readonly Color Red = new(1f, 0.22f, 0.18f);

    /// <summary>
    /// Static fields initialise in textual order, so this must stay below the five colours or it
    /// would read them unset.
    /// </summary>
    private static readonly TitanPalette Palette = new(Olive, OliveDark, OliveLight, Steel, Red);

    private static readonly OwnLook[] Own = [new(nameof(RagdollSprites.Look.Head), c => CameraArt.CameraHead(c, OliveDark, Red))];

    public static Sprite Paint(LimbPlan limb) => TitanLimbArt.Paint(limb, "Camered", Palette, Own);

    /// <summary>
    /// Measures are sixteenths of the canvas: at width 64 the ring's radius is 26 and its stroke 2.
    /// </summary>
    public static Texture2D Icon(int size) => TitanLimbArt.Icon(size, "Camered", Palette,
        body: c => c.Painter.StrokeCircle(c.At(0.5f, 8f / 16), 6.5f / 16 * c.W, 0.5f / 16 * c.W, Steel),
        head: c => c.Painter.FillRoundedRect(c.Box(5.4f / 16, 11.4f / 16, 5.2f / 16, 3.4f / 16), c.W * 0.04f, OliveDark)
            .FillCircle(c.At(0.5f, 13f / 16), 1.2f / 16 * c.W, Red));

    /// <summary>A saw hand: an armoured fist with a toothed blade along its back, pointing right.</summary>
    public static Sprite SawHand()
    {
        var c = new LimbCanvas(TitanPaint.Create(1.4f, 0.8f, "Camered saw hand"), Palette);
        // Nine points alternate between heights 1 and 0.82, giving five tips and four notches from
        // x 0.1 to 0.9. The base at 0.55 lies under the fist's top edge, 0.62, so the blade is
        // filled first.
        var teeth = new List<Vector2> { c.At(0.1f, 0.55f) };
        for (var i = 0; i <= 8; i++) teeth.Add(c.At(0.1f + i * 0.1f, i % 2 == 0 ? 1f : 0.82f));
        teeth.Add(c.At(0.9f, 0.55f));
        c.Painter.FillPolygon([.. teeth], Steel)
            .FillRoundedRect(c.Box(0, 0, 0.75f, 0.62f), c.H * 0.2f, Olive)
            .FillRoundedRect(c.Box(0.62f, 0.05f, 0.38f, 0.5f), c.H * 0.2f, OliveLight)
            .FillCircle(c.At(0.3f, 0.3f), 0.08f * c.W, Red);
        return TitanPaint.Finish(c.Painter);
    }
}
