/*
 * Paints reusable scenery onto a WorldCanvas for the maps' backdrops. The helpers keep no state:
 * position, size and colour come from the caller, and variation comes from ArtRandom, called with
 * a seed and an item index. Where an item needs several random values, fixed offsets added to its
 * index keep the draws apart, which limits how many items a call can place before the ranges meet.
 * Shapes cover those painted earlier, so callers work from the sky forwards.
 */
using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>Painting helpers for map scenery in world units: sky, sun, clouds, far ridges, stars, trees, cacti, skylines.</summary>
internal static class SceneryArt
{
    public static void Sky(WorldCanvas c, Color low, Color high) => c.Gradient(c.Area, low, high);

    /// <summary>A sky in two bands meeting at <paramref name="midY"/>, for dawn and dusk colours that do not grey out.</summary>
    public static void Sky(WorldCanvas c, Color low, Color mid, Color high, float midY)
    {
        var area = c.Area;
        // Both gradients use mid at midY, so no seam shows. midY has to lie between area.Y and
        // area.YMax, or one rectangle gets a negative height.
        c.Gradient(new RectF(area.X, area.Y, area.Width, midY - area.Y), low, mid);
        c.Gradient(new RectF(area.X, midY, area.Width, area.YMax - midY), mid, high);
    }

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>The colour with its red, green and blue scaled by <paramref name="k"/>; alpha kept.</summary>
    public static Color Dim(Color color, float k) => new(color.R * k, color.G * k, color.B * k, color.A);

    /// <summary>A glowing disc: a few faint halos, then the disc.</summary>
    public static void Sun(WorldCanvas c, Vector2 centre, float radius, Color color)
    {
        // The halos have 2.05, 1.7 and 1.35 times the radius; they overlap, so the glow is
        // strongest next to the disc.
        for (var i = 3; i >= 1; i--) c.Circle(centre, radius * (1 + i * 0.35f), color.WithAlpha(0.12f));
        c.Circle(centre, radius, color);
    }

    public static void Clouds(WorldCanvas c, int seed, int count, float minY, float maxY, Color color)
    {
        var area = c.Area;
        for (var i = 0; i < count; i++)
        {
            var x = ArtRandom.Range(seed, i, area.X, area.XMax);
            // The offsets 100 and 200 keep position and size independent for up to 100 clouds;
            // cloud 100 would take its x from the index of cloud 0's y.
            var y = ArtRandom.Range(seed, i + 100, minY, maxY);
            var size = ArtRandom.Range(seed, i + 200, 0.8f, 1.8f);
            c.Capsule(new Vector2(x - size * 1.4f, y), new Vector2(x + size * 1.4f, y), size * 0.55f, color);
            c.Circle(new Vector2(x - size * 0.5f, y + size * 0.35f), size * 0.75f, color);
            c.Circle(new Vector2(x + size * 0.6f, y + size * 0.25f), size * 0.6f, color);
        }
    }

    /// <summary>A far ridge across the whole canvas: a wavy silhouette from the bottom up to about <paramref name="height"/>.</summary>
    public static void Ridge(WorldCanvas c, int seed, float height, float amplitude, float wavelength, Color color)
    {
        var area = c.Area;
        const int steps = 64;
        // Holds 65 crest points, both ends included, and the two bottom corners that close the
        // shape.
        var points = new Vector2[steps + 3];
        var phase = ArtRandom.Range(seed, 0, 0, 6.28f);
        for (var i = 0; i <= steps; i++)
        {
            var x = area.X + area.Width * i / steps;
            // The first sine repeats about once per wavelength and the weaker one about 2.4 times,
            // so the crest looks irregular. Their sum stays within ±1.45, so height 3.5 with
            // amplitude 1.6 gives crests between about 1.2 and 5.8. The wavelength must not be
            // zero, and one that is short against the sample spacing, 1/64 of the canvas width,
            // turns jagged.
            var wave = MathF.Sin(x / wavelength * 6.28f + phase) + 0.45f * MathF.Sin(x / wavelength * 15.1f + phase * 2);
            points[i] = new Vector2(x, height + amplitude * wave);
        }
        // Right corner before left: the crest runs left to right, and the other order would make
        // the outline cross itself.
        points[steps + 1] = new Vector2(area.XMax, area.Y);
        points[steps + 2] = new Vector2(area.X, area.Y);
        c.Polygon(points, color);
    }

    /// <summary>A row of peaks with snow caps from <paramref name="baseY"/>.</summary>
    public static void Peaks(WorldCanvas c, int seed, int count, float baseY, float minHeight, float maxHeight, Color rock, Color snow)
    {
        var area = c.Area;
        var step = area.Width / count;
        for (var i = 0; i < count; i++)
        {
            // Each peak gets its own slot and stays 10 % away from the slot's ends: 9 peaks on a
            // width of 180 have slots of 20.
            var x = area.X + step * (i + ArtRandom.Range(seed, i, 0.1f, 0.9f));
            var h = ArtRandom.Range(seed, i + 50, minHeight, maxHeight);
            // The base is 1.8 to 2.8 times the height, so peaks that are tall against their slot
            // merge into one range. The index offsets stay apart for up to 40 peaks.
            var half = h * ArtRandom.Range(seed, i + 90, 0.9f, 1.4f);
            var top = new Vector2(x, baseY + h);
            c.Polygon([new Vector2(x - half, baseY), new Vector2(x + half, baseY), top], rock);
            var cap = 0.3f;
            // Both lower corners lie 30 % of the way down the rock's own sides, so the cap fits
            // its outline exactly: a peak 20 high has a cap 6 high.
            c.Polygon([Vector2.Lerp(top, new Vector2(x - half, baseY), cap), Vector2.Lerp(top, new Vector2(x + half, baseY), cap), top], snow);
        }
    }

    public static void Stars(WorldCanvas c, int seed, int count, Color color)
    {
        var area = c.Area;
        for (var i = 0; i < count; i++)
        {
            // The offsets 5000, 7000 and 9000 keep the draws apart for up to 2000 stars.
            var p = new Vector2(ArtRandom.Range(seed, i, area.X, area.XMax), ArtRandom.Range(seed, i + 5000, area.Y, area.YMax));
            c.Circle(p, ArtRandom.Range(seed, i + 9000, 0.04f, 0.12f), color.WithAlpha(ArtRandom.Range(seed, i + 7000, 0.4f, 1)));
        }
    }

    /// <summary>A leafy tree standing on <paramref name="groundY"/>.</summary>
    public static void Tree(WorldCanvas c, float x, float groundY, float size, Color trunk, Color leaves)
    {
        c.Capsule(new Vector2(x, groundY), new Vector2(x, groundY + size * 1.6f), size * 0.16f, trunk);
        var crown = new Vector2(x, groundY + size * 2.1f);
        // The darker side circles come first, as shade behind the bright middle one, and cover the
        // trunk's end at 1.6 * size. The tree is 3.25 * size tall.
        c.Circle(crown + new Vector2(-size * 0.55f, -size * 0.15f), size * 0.7f, Dim(leaves, 0.85f));
        c.Circle(crown + new Vector2(size * 0.55f, -size * 0.1f), size * 0.65f, Dim(leaves, 0.9f));
        c.Circle(crown + new Vector2(0, size * 0.35f), size * 0.8f, leaves);
    }

    /// <summary>A pine of three tiers standing on <paramref name="groundY"/>.</summary>
    public static void Pine(WorldCanvas c, float x, float groundY, float size, Color trunk, Color needles, Color snow)
    {
        c.Rect(new RectF(x - size * 0.1f, groundY, size * 0.2f, size * 0.6f), trunk);
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers start 0.55 * size apart but are 0.9 * size tall, so each overlaps the one
            // below by 0.35 * size; the lowest also hides the trunk's top.
            var bottom = groundY + size * (0.4f + tier * 0.55f);
            var half = size * (0.75f - tier * 0.18f);
            var top = new Vector2(x, bottom + size * 0.9f);
            c.Polygon([new Vector2(x - half, bottom), new Vector2(x + half, bottom), top], needles);
            c.Polygon([Vector2.Lerp(top, new Vector2(x - half, bottom), 0.35f), Vector2.Lerp(top, new Vector2(x + half, bottom), 0.35f), top], snow);
        }
    }

    /// <summary>A saguaro cactus with two arms.</summary>
    public static void Cactus(WorldCanvas c, float x, float groundY, float size, Color color)
    {
        var r = size * 0.18f;
        c.Capsule(new Vector2(x, groundY), new Vector2(x, groundY + size * 2), r, color);
        c.Capsule(new Vector2(x - size * 0.55f, groundY + size * 0.9f), new Vector2(x - size * 0.55f, groundY + size * 1.5f), r * 0.8f, color);
        // Runs from the elbow to the trunk's axis, so its inner end vanishes in the trunk.
        c.Capsule(new Vector2(x - size * 0.55f, groundY + size * 0.9f), new Vector2(x, groundY + size * 0.9f), r * 0.8f, color);
        c.Capsule(new Vector2(x + size * 0.5f, groundY + size * 1.2f), new Vector2(x + size * 0.5f, groundY + size * 1.75f), r * 0.8f, color);
        c.Capsule(new Vector2(x + size * 0.5f, groundY + size * 1.2f), new Vector2(x, groundY + size * 1.2f), r * 0.8f, color);
    }

    /// <summary>A skyline of blocks from <paramref name="baseY"/> with lit windows.</summary>
    public static void Skyline(WorldCanvas c, int seed, float baseY, float minHeight, float maxHeight, float width, Color block, Color window)
    {
        var area = c.Area;
        var i = 0;
        // x advances by at least 0.6 * width, so width must be positive or the loop never ends.
        // The last block may reach past the right edge.
        for (var x = area.X; x < area.XMax; i++)
        {
            var w = width * ArtRandom.Range(seed, i, 0.6f, 1.4f);
            var h = ArtRandom.Range(seed, i + 300, minHeight, maxHeight);
            var rect = new RectF(x, baseY, w * 0.92f, h);
            c.Rect(rect, block);
            // Adding i to the seed gives neighbouring blocks different patterns of lit windows.
            Windows(c, seed + i, rect, width * 0.12f, window);
            x += w;
        }
    }

    /// <summary>A grid of windows in <paramref name="rect"/>, about a third of them lit.</summary>
    public static void Windows(WorldCanvas c, int seed, RectF rect, float size, Color lit)
    {
        var gap = size * 1.1f;
        var n = 0;
        // Size must be positive for the grid to advance. A window is 1.3 * size tall though only
        // size is tested; the margin of half a gap, 0.55 * size, takes up the rest, so it stays
        // inside rect.
        for (var y = rect.Y + gap; y + size < rect.YMax - gap * 0.5f; y += size + gap)
            for (var x = rect.X + gap; x + size < rect.XMax - gap * 0.5f; x += size + gap, n++)
            {
                var on = ArtRandom.Value(seed, n) < 0.35f;
                c.Rect(new RectF(x, y, size, size * 1.3f), on ? lit : Dim(lit, 0.25f));
            }
    }
}
