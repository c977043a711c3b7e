/*
 * Paints the star rows used for ratings. Both sprites come from the same Stars routine and differ
 * only in name and colour, so a lit row laid over a dim one lines up exactly.
 */
using System.Numerics;
using Engine;

namespace Game.Services;

/// <summary>Painted pieces of the native-ad layouts: a row of five stars, lit or dim, for the star rating; made once per process.</summary>
internal static class NativeAdArt
{
    public const int StarRowWidth = 150, StarRowHeight = 30;

    /// <summary>
    /// Painting waits for the first read of the property; later reads return the same sprite.
    /// </summary>
    private static readonly Lazy<Sprite> litStars = new(() => Stars("native-stars-lit", new Color(1, 0.78f, 0.2f)));
    private static readonly Lazy<Sprite> dimStars = new(() => Stars("native-stars-dim", new Color(1, 1, 1, 0.22f)));

    public static Sprite LitStars => litStars.Value;
    public static Sprite DimStars => dimStars.Value;

    private static Sprite Stars(string name, Color color)
    {
        var p = TexturePainter.Create(StarRowWidth, StarRowHeight, name);
        // Centres fall at x = 15, 45, 75, 105 and 135; radius 13 leaves 2 pixels free on each side
        // of a 30-pixel cell.
        for (var i = 0; i < 5; i++) p.FillPolygon(Star(new Vector2(15 + 30 * i, 15), 13, 5.5f), color);
        return p.ToSprite();
    }

    private static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Starts at 90 degrees and advances 36 per point, alternating tips and notches: point
            // 0 is (0, 13) from the centre, point 1 about (-3.2, 4.4).
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return points;
    }
}
