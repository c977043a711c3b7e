using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A texture that covers one rectangle of the world, painted in world units; <see cref="ToSprite"/> gives a sprite
/// that, placed at the rectangle's centre, lines up with the world again.
/// </summary>
internal sealed class WorldCanvas(RectF area, float pixelsPerUnit, string name)
{
    private readonly TexturePainter painter = TexturePainter.Create(
        Math.Max(1, (int)MathF.Ceiling(area.Width * pixelsPerUnit)),
        Math.Max(1, (int)MathF.Ceiling(area.Height * pixelsPerUnit)),
        name);

    public RectF Area { get; } = area;

    /// <summary>Width of one pixel in world units, for lines that should stay one pixel thick.</summary>
    public float Pixel => 1 / pixelsPerUnit;

    public WorldCanvas Rect(RectF r, Color c)
    {
        painter.FillRect(ToPixels(r), c);
        return this;
    }

    public WorldCanvas RoundRect(RectF r, float radius, Color c)
    {
        painter.FillRoundedRect(ToPixels(r), radius * pixelsPerUnit, c);
        return this;
    }

    public WorldCanvas Circle(Vector2 centre, float radius, Color c)
    {
        painter.FillCircle(ToPixels(centre), radius * pixelsPerUnit, c);
        return this;
    }

    public WorldCanvas Capsule(Vector2 a, Vector2 b, float radius, Color c)
    {
        painter.FillCapsule(ToPixels(a), ToPixels(b), radius * pixelsPerUnit, c);
        return this;
    }

    public WorldCanvas Polygon(Vector2[] points, Color c)
    {
        painter.FillPolygon(ToPixels(points), c);
        return this;
    }

    public WorldCanvas Line(Vector2 a, Vector2 b, float thickness, Color c)
    {
        painter.Line(ToPixels(a), ToPixels(b), thickness * pixelsPerUnit, c);
        return this;
    }

    public WorldCanvas StrokePolygon(Vector2[] points, float thickness, Color c)
    {
        painter.StrokePolygon(ToPixels(points), thickness * pixelsPerUnit, c);
        return this;
    }

    public WorldCanvas Gradient(RectF r, Color bottom, Color top)
    {
        painter.VerticalGradient(ToPixels(r), bottom, top);
        return this;
    }

    /// <summary>Brightness noise over everything painted so far; <paramref name="feature"/> in world units.</summary>
    public WorldCanvas Noise(float amount, float feature, int seed)
    {
        painter.Noise(amount, feature * pixelsPerUnit, seed);
        return this;
    }

    public WorldCanvas Outline(Color c, int pixels)
    {
        painter.Outline(c, pixels);
        return this;
    }

    public Sprite ToSprite() => painter.ToSprite(pixelsPerUnit);

    private Vector2 ToPixels(Vector2 world) => (world - Area.Min) * pixelsPerUnit;

    private RectF ToPixels(RectF world) => new((world.X - Area.X) * pixelsPerUnit, (world.Y - Area.Y) * pixelsPerUnit,
        world.Width * pixelsPerUnit, world.Height * pixelsPerUnit);

    private Vector2[] ToPixels(Vector2[] world)
    {
        var points = new Vector2[world.Length];
        for (var i = 0; i < world.Length; i++) points[i] = ToPixels(world[i]);
        return points;
    }
}
