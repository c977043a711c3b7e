using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// Paints an item drawn in its own units (x to the right along its length, y up, origin at the bottom left of its
/// box) onto a texture at any scale, so the world sprite and the item-bar icon come from one drawing.
/// </summary>
internal sealed class ItemCanvas
{
    private readonly TexturePainter painter;
    private readonly float scale;
    private readonly Vector2 offset;

    private ItemCanvas(TexturePainter painter, float scale, Vector2 offset)
    {
        this.painter = painter;
        this.scale = scale;
        this.offset = offset;
    }

    /// <summary>Paints <paramref name="paint"/> over a box of <paramref name="size"/> units at <paramref name="pixelsPerUnit"/>.</summary>
    public static Texture2D Sprite(Vector2 size, float pixelsPerUnit, Action<ItemCanvas> paint, string name)
    {
        var margin = 3;
        var painter = TexturePainter.Create((int)MathF.Ceiling(size.X * pixelsPerUnit) + 2 * margin, (int)MathF.Ceiling(size.Y * pixelsPerUnit) + 2 * margin, name);
        paint(new ItemCanvas(painter, pixelsPerUnit, new Vector2(margin)));
        Finish(painter);
        return painter.Target;
    }

    /// <summary>Paints <paramref name="paint"/> centred in a square icon of <paramref name="pixels"/>, fitted with a margin.</summary>
    public static Texture2D Icon(Vector2 size, int pixels, Action<ItemCanvas> paint, string name)
    {
        var margin = pixels * 0.1f;
        var scale = (pixels - 2 * margin) / MathF.Max(size.X, size.Y);
        var painter = TexturePainter.Create(pixels, pixels, name);
        paint(new ItemCanvas(painter, scale, (new Vector2(pixels) - size * scale) / 2));
        Finish(painter);
        return painter.Target;
    }

    public ItemCanvas Rect(float x, float y, float w, float h, Color color)
    {
        painter.FillRect(new RectF(offset.X + x * scale, offset.Y + y * scale, w * scale, h * scale), color);
        return this;
    }

    public ItemCanvas Round(float x, float y, float w, float h, float radius, Color color)
    {
        painter.FillRoundedRect(new RectF(offset.X + x * scale, offset.Y + y * scale, w * scale, h * scale), radius * scale, color);
        return this;
    }

    public ItemCanvas Circle(float x, float y, float radius, Color color)
    {
        painter.FillCircle(P(x, y), radius * scale, color);
        return this;
    }

    public ItemCanvas Ring(float x, float y, float radius, float thickness, Color color)
    {
        painter.StrokeCircle(P(x, y), radius * scale, MathF.Max(1, thickness * scale), color);
        return this;
    }

    public ItemCanvas Line(float x0, float y0, float x1, float y1, float thickness, Color color)
    {
        painter.Line(P(x0, y0), P(x1, y1), MathF.Max(1, thickness * scale), color);
        return this;
    }

    /// <summary>A filled polygon of (x, y) pairs in units.</summary>
    public ItemCanvas Poly(Color color, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = P(xy[2 * i], xy[2 * i + 1]);
        painter.FillPolygon(points, color);
        return this;
    }

    private Vector2 P(float x, float y) => offset + new Vector2(x, y) * scale;

    private static void Finish(TexturePainter painter) =>
        painter.Shade(new Vector2(-0.3f, 1), 0.2f).Noise(0.04f, 5).Outline(new Color(0.06f, 0.06f, 0.07f), 1);
}
