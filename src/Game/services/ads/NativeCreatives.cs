/*
 * Builds a fixed list of native ads, drawing their artwork from shapes instead of loading image
 * files. The first read of All runs Paint, which chooses one palette per advertiser and calls Icon
 * and Picture; both lay down a background and then hand the advertiser's mark to PaintGlyph, so
 * icon and pictures match. The finished textures stay in static lazies and are handed out by
 * reference, so altering one would show in every ad that uses it.
 */
using System.Numerics;
using Engine;

namespace Game.Services;

/// <summary>
/// The stand-in's native creatives: four made-up advertisers with icons and pictures painted in code, of different
/// sizes and aspect ratios (square, wide and tiny icons; wide, square and tall pictures), two apps with a store and a
/// price, a shop without them, and headlines and bodies long enough to be cut. Loads take them in turn, so every
/// refresh shows another ad. Painted once per process.
/// </summary>
public static class NativeCreatives
{
    /// <summary>
    /// A lazy of its own because Paint reads it once per creative: the mark is painted on the first
    /// read and all four creatives hold the same texture.
    /// </summary>
    private static readonly Lazy<Texture2D> adChoices = new(PaintAdChoices);
    /// <summary>
    /// Lazy's default mode lets one thread paint while others wait for the result. An exception
    /// thrown by Paint is kept and rethrown on later reads, so painting isn't tried again.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<NativeCreative>> all = new(Paint);

    /// <summary>The creatives in the order loads take them.</summary>
    public static IReadOnlyList<NativeCreative> All => all.Value;

    private static IReadOnlyList<NativeCreative> Paint()
    {
        var harbour = new Palette(new Color(0.12f, 0.42f, 0.7f), new Color(0.98f, 0.76f, 0.28f), new Color(0.55f, 0.8f, 0.95f));
        var orbit = new Palette(new Color(0.2f, 0.12f, 0.38f), new Color(0.45f, 0.9f, 0.6f), new Color(0.1f, 0.08f, 0.22f));
        var bakery = new Palette(new Color(0.7f, 0.38f, 0.16f), new Color(0.99f, 0.9f, 0.7f), new Color(0.96f, 0.82f, 0.62f));
        var pond = new Palette(new Color(0.15f, 0.5f, 0.38f), new Color(0.95f, 0.55f, 0.7f), new Color(0.6f, 0.85f, 0.75f));
        // The order here is the load order. The bakery's empty store and price make
        // NativeAd.Register return false for those two assets, and its rating of 0 means no
        // rating.
        return
        [
            new NativeCreative(
                "Brick Harbour: Build and Sail Away",
                "Stack bricks into ships, docks and lighthouses, then sail them through storms. Hundreds of islands wait for your fleet.",
                "Install", "Lantern Bay Games", "App market", "Free", 4.5,
                Icon(128, 128, "harbour", harbour, Glyph.Sail), [Picture(640, 336, "harbour", harbour, Glyph.Sail, 1), Picture(400, 400, "harbour", harbour, Glyph.Sail, 2)],
                adChoices.Value),
            new NativeCreative(
                "Orbit Garden",
                "Grow flowers on tiny planets.",
                "Play now", "Tiny Comet Studio", "App market", "$1.99", 4.0,
                Icon(300, 200, "orbit", orbit, Glyph.Planet), [Picture(360, 480, "orbit", orbit, Glyph.Planet, 3)],
                adChoices.Value),
            new NativeCreative(
                "Fresh Loaf Bakery",
                "Sourdough baked every morning and brought to your door while it is still warm. Your first loaf is on the house this week.",
                "Order today", "Fresh Loaf", "", "", 0,
                Icon(96, 96, "bakery", bakery, Glyph.Loaf), [Picture(256, 144, "bakery", bakery, Glyph.Loaf, 4)],
                adChoices.Value),
            new NativeCreative(
                "Puzzle Pond: Five Hundred Calm Levels",
                "Slide lily pads, free the frogs and relax with puzzles that never rush you.",
                "Get", "Quiet Frog", "App market", "Free", 4.8,
                Icon(48, 48, "pond", pond, Glyph.Pad), [Picture(640, 336, "pond", pond, Glyph.Pad, 5), Picture(320, 320, "pond", pond, Glyph.Pad, 6)],
                adChoices.Value),
        ];
    }

    private enum Glyph
    {
        Sail,
        Planet,
        Loaf,
        Pad,
    }

    private readonly record struct Palette(Color Back, Color Accent, Color Light);

    /// <summary>
    /// Corner radius and glyph size follow the shorter side, so a wide icon keeps its mark inside.
    /// At 300 by 200 the side is 200, the corners 36 and the glyph radius 68, centred at (150,
    /// 100).
    /// </summary>
    private static Texture2D Icon(int width, int height, string name, Palette palette, Glyph glyph)
    {
        var p = TexturePainter.Create(width, height, "native-icon-" + name);
        var side = Math.Min(width, height);
        var centre = new Vector2(width / 2f, height / 2f);
        p.FillRoundedRect(new RectF(0, 0, width, height), side * 0.18f, palette.Back);
        PaintGlyph(p, glyph, centre, side * 0.34f, palette);
        return p.Shade(new Vector2(-0.4f, 1), 0.2f).Target;
    }

    /// <summary>A landscape behind the advertiser's mark: a sky gradient, two hills and the glyph, with noise of <paramref name="seed"/>.</summary>
    private static Texture2D Picture(int width, int height, string name, Palette palette, Glyph glyph, int seed)
    {
        // The seed is part of the texture name as well as the noise, which keeps two pictures of
        // one advertiser apart, as in "native-image-harbour-1" and "native-image-harbour-2".
        var p = TexturePainter.Create(width, height, $"native-image-{name}-{seed}");
        p.VerticalGradient(new RectF(0, 0, width, height), palette.Light, palette.Back);
        // Both hill centres lie outside the picture at negative y, so just the caps show: the
        // first rises to 0.4 of the height (0.75 - 0.35), the second to 0.3 (0.8 - 0.5). The
        // second is darker and is painted over the first.
        p.FillCircle(new Vector2(width * 0.25f, -height * 0.35f), height * 0.75f, Darker(palette.Back, 0.8f));
        p.FillCircle(new Vector2(width * 0.8f, -height * 0.5f), height * 0.8f, Darker(palette.Back, 0.65f));
        var size = Math.Min(width, height) * 0.22f;
        PaintGlyph(p, glyph, new Vector2(width * 0.5f, height * 0.58f), size, palette);
        return p.Noise(0.05f, 9, seed).Target;
    }

    /// <summary>
    /// Offsets are fractions of r around c, with y growing upward. The widest reach is the planet's
    /// ring at 1.1 r, or about 0.37 of an icon's shorter side, which stays within the half
    /// available. Later shapes cover earlier ones, so the call order matters.
    /// </summary>
    private static void PaintGlyph(TexturePainter p, Glyph glyph, Vector2 c, float r, Palette palette)
    {
        switch (glyph)
        {
            case Glyph.Sail:
                p.FillPolygon([c + new Vector2(-0.1f * r, -0.5f * r), c + new Vector2(-0.1f * r, r), c + new Vector2(-0.9f * r, -0.5f * r)], palette.Accent)
                    .FillPolygon([c + new Vector2(0.05f * r, -0.5f * r), c + new Vector2(0.05f * r, 0.8f * r), c + new Vector2(0.8f * r, -0.5f * r)], Color.White)
                    .FillRoundedRect(new RectF(c.X - r, c.Y - 0.95f * r, 2 * r, 0.35f * r), 0.15f * r, Darker(palette.Accent, 0.8f));
                break;
            case Glyph.Planet:
                p.FillCircle(c, 0.7f * r, palette.Accent).Line(c + new Vector2(-1.1f * r, -0.35f * r), c + new Vector2(1.1f * r, 0.35f * r), 0.16f * r, Color.White);
                break;
            case Glyph.Loaf:
                p.FillRoundedRect(new RectF(c.X - r, c.Y - 0.6f * r, 2 * r, 1.2f * r), 0.55f * r, palette.Accent)
                    .Line(c + new Vector2(-0.5f * r, -0.2f * r), c + new Vector2(-0.2f * r, 0.3f * r), 0.12f * r, palette.Back)
                    .Line(c + new Vector2(0.1f * r, -0.2f * r), c + new Vector2(0.4f * r, 0.3f * r), 0.12f * r, palette.Back);
                break;
            // Glyph.Pad is handled here, and a new Glyph value without its own case would also be
            // drawn as a pad. The wedge takes the Back colour, so on an icon, whose background is
            // Back too, it reads as a notch cut from the leaf.
            default:
                p.FillCircle(c, 0.85f * r, palette.Light).FillPolygon([c, c + new Vector2(0.9f * r, 0.3f * r), c + new Vector2(0.9f * r, -0.3f * r)], palette.Back)
                    .FillCircle(c + new Vector2(-0.2f * r, 0.2f * r), 0.3f * r, palette.Accent);
                break;
        }
    }

    /// <summary>
    /// Scales the three colour channels and keeps alpha. Harbour's Back (0.12, 0.42, 0.7) at 0.8
    /// gives (0.096, 0.336, 0.56). Nothing is clamped here, so k should stay between 0 and 1.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>The ads service's mark: a small blue triangle with an "i" beside it.</summary>
    private static Texture2D PaintAdChoices()
    {
        var p = TexturePainter.Create(40, 20, "native-adchoices");
        var blue = new Color(0.1f, 0.6f, 0.9f);
        // The dot spans y 12.8 to 17.2 and the stem ends at y 10, which leaves the gap that makes
        // the letter readable.
        p.FillPolygon([new Vector2(3, 2), new Vector2(3, 18), new Vector2(17, 10)], blue)
            .FillCircle(new Vector2(28, 15), 2.2f, blue)
            .Line(new Vector2(28, 3), new Vector2(28, 10), 3, blue);
        return p.Target;
    }
}
