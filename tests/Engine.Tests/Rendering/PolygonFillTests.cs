/*
 * Compares two ways of filling a polygon with a gradient. A PaintPolygon takes the scanline fill,
 * while the same polygon wrapped in ByDistance is painted from its distance function. Both start
 * from equal canvases with equal colours and have to agree in every pixel without tolerance. A
 * last comparison with an untouched canvas rules out a match where neither fill painted anything.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public sealed class PolygonFillTests
{
    /// <summary>The polygon's own distance as a shape of another type, so the painter fills it pixel by pixel from the distance alone.</summary>
    private readonly record struct ByDistance(PaintPolygon Polygon) : IPaintShape
    {
        /// <summary>
        /// Passed through unchanged, so both fills are given the same area to work on.
        /// </summary>
        public RectF Bounds => Polygon.Bounds;

        public float Distance(Vector2 p) => Polygon.Distance(p);
    }

    /// <summary>
    /// The text names the case in failure messages; the shapes aim at places where coverage is hard
    /// to get right, such as edges on pixel borders, crossings and points off the canvas.
    /// </summary>
    public static TheoryData<string, Vector2[]> Polygons => new()
    {
        { "a wavy ridge across the canvas", Ridge() },
        { "a square with edges on pixel borders and centres", [new(4, 4), new(30.5f, 4), new(30.5f, 20.5f), new(4, 20.5f)] },
        { "a sliver thinner than a pixel", [new(2, 10), new(60, 10.3f), new(2, 10.6f)] },
        { "a concave arrow turning clockwise", [new(10, 50), new(30, 60), new(50, 50), new(30, 55)] },
        { "a star whose edges cross", [new(32, 62), new(20, 2), new(60, 40), new(4, 40), new(44, 2)] },
        { "a triangle reaching past the canvas", [new(-20, -5), new(70, 30), new(10, 80)] },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void TheScanlineFillGivesEveryPixelTheCoverageOfTheDistance(string polygon, Vector2[] points)
    {
        var scanline = Canvas();
        var distance = Canvas();

        scanline.FillGradient(new PaintPolygon(points), new Color(0.2f, 0.5f, 0.9f, 0.8f), new Color(0.9f, 0.3f, 0.1f), new(0, 0), new(64, 64));
        distance.FillGradient(new ByDistance(new PaintPolygon(points)), new Color(0.2f, 0.5f, 0.9f, 0.8f), new Color(0.9f, 0.3f, 0.1f), new(0, 0), new(64, 64));

        Assert.True(scanline.Target.GetPixels().AsSpan().SequenceEqual(distance.Target.GetPixels()), $"{polygon}: the fills differ");
        Assert.False(scanline.Target.GetPixels().AsSpan().SequenceEqual(Canvas().Target.GetPixels()), $"{polygon}: nothing was painted");
    }

    /// <summary>A 64-pixel canvas with something already painted, so coverage shows in the blend.</summary>
    private static TexturePainter Canvas() => TexturePainter.Create(64, 64).FillRect(new RectF(0, 0, 40, 64), new Color(0.1f, 0.6f, 0.2f, 0.6f));

    /// <summary>
    /// The 41 points run from x -2 to 66, past both sides of the 64-pixel canvas, at heights within
    /// 11 of y 30. The last two lie below the canvas, so the closing edges stay out of sight.
    /// </summary>
    private static Vector2[] Ridge()
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 40; i++) points.Add(new Vector2(-2 + i * 1.7f, 30 + 8 * MathF.Sin(i * 0.7f) + 3 * MathF.Sin(i * 2.3f)));
        points.Add(new Vector2(66, -2));
        points.Add(new Vector2(-2, -2));
        return [.. points];
    }
}
