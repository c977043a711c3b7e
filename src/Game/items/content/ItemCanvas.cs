using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// Paints an item drawn in its own units (x to the right along its length, y up, origin at the bottom left of its
/// box) onto a texture at any scale, so the world sprite and the item-bar icon come from one drawing. An icon may
/// show the drawing tilted (long thin blades lie across their icon's diagonal).
/// </summary>
internal sealed class ItemCanvas
{
    /// <summary>Empty pixels round a sprite's drawing, so its outline is not cut off.</summary>
    public const int SpriteMargin = 3;

    /// <summary>Points per quarter circle of a rounded corner drawn tilted.</summary>
    private const int CornerSteps = 4;

    private readonly TexturePainter painter;
    private readonly float scale;
    private readonly Vector2 offset;
    private readonly Vector2 pivot;
    private readonly Vector2 turn;

    private ItemCanvas(TexturePainter painter, float scale, Vector2 offset, Vector2 pivot = default, float degrees = 0)
        : this(painter, scale, offset, pivot, new Vector2(MathF.Cos(degrees * Mathf.Deg2Rad), MathF.Sin(degrees * Mathf.Deg2Rad)))
    {
    }

    private ItemCanvas(TexturePainter painter, float scale, Vector2 offset, Vector2 pivot, Vector2 turn)
    {
        this.painter = painter;
        this.scale = scale;
        this.offset = offset;
        this.pivot = pivot;
        this.turn = turn;
    }

    private bool Tilted => turn.Y != 0;

    /// <summary>Paints <paramref name="paint"/> over a box of <paramref name="size"/> units at <paramref name="pixelsPerUnit"/>.</summary>
    public static Texture2D Sprite(Vector2 size, float pixelsPerUnit, Action<ItemCanvas> paint, string name)
    {
        const int margin = SpriteMargin;
        var painter = TexturePainter.Create((int)MathF.Ceiling(size.X * pixelsPerUnit) + 2 * margin, (int)MathF.Ceiling(size.Y * pixelsPerUnit) + 2 * margin, name);
        paint(new ItemCanvas(painter, pixelsPerUnit, new Vector2(margin)));
        Finish(painter);
        return painter.Target;
    }

    /// <summary>Paints <paramref name="paint"/> centred in a square icon of <paramref name="pixels"/>, turned by <paramref name="degrees"/> and fitted with a margin.</summary>
    public static Texture2D Icon(Vector2 size, int pixels, Action<ItemCanvas> paint, string name, float degrees = 0)
    {
        var margin = pixels * 0.1f;
        var (c, s) = (MathF.Abs(MathF.Cos(degrees * Mathf.Deg2Rad)), MathF.Abs(MathF.Sin(degrees * Mathf.Deg2Rad)));
        var extent = new Vector2(size.X * c + size.Y * s, size.X * s + size.Y * c);
        var scale = (pixels - 2 * margin) / MathF.Max(extent.X, extent.Y);
        var painter = TexturePainter.Create(pixels, pixels, name);
        paint(new ItemCanvas(painter, scale, new Vector2(pixels / 2f), size / 2, degrees));
        Finish(painter);
        return painter.Target;
    }

    public ItemCanvas Rect(float x, float y, float w, float h, Color color)
    {
        if (Tilted) return Poly(color, x, y, x + w, y, x + w, y + h, x, y + h);
        painter.FillRect(Box(x, y, w, h), color);
        return this;
    }

    public ItemCanvas Round(float x, float y, float w, float h, float radius, Color color)
    {
        if (Tilted) return Poly(color, RoundedCorners(x, y, w, h, MathF.Min(radius, MathF.Min(w, h) / 2)));
        painter.FillRoundedRect(Box(x, y, w, h), radius * scale, color);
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

    /// <summary>Paints <paramref name="look"/> with its bottom left at (<paramref name="x"/>, <paramref name="y"/>) units.</summary>
    public ItemCanvas Draw(ItemLook look, float x, float y)
    {
        look.Paint(new ItemCanvas(painter, scale, offset, pivot - new Vector2(x, y), turn));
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

    /// <summary>The outline of a rounded rectangle as (x, y) pairs, counter-clockwise from its bottom-right corner.</summary>
    private static float[] RoundedCorners(float x, float y, float w, float h, float r)
    {
        var centres = new[] { new Vector2(x + w - r, y + r), new Vector2(x + w - r, y + h - r), new Vector2(x + r, y + h - r), new Vector2(x + r, y + r) };
        var xy = new float[4 * (CornerSteps + 1) * 2];
        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            for (var step = 0; step <= CornerSteps; step++)
            {
                var a = (corner - 1 + step / (float)CornerSteps) * MathF.PI / 2;
                xy[n++] = centres[corner].X + r * MathF.Cos(a);
                xy[n++] = centres[corner].Y + r * MathF.Sin(a);
            }
        }
        return xy;
    }

    /// <summary>The pixel of a point in units: turned about <see cref="pivot"/>, scaled and moved to <see cref="offset"/>.</summary>
    private Vector2 P(float x, float y)
    {
        var d = new Vector2(x, y) - pivot;
        return offset + new Vector2(d.X * turn.X - d.Y * turn.Y, d.X * turn.Y + d.Y * turn.X) * scale;
    }

    /// <summary>The pixel rectangle of an untilted box in units.</summary>
    private RectF Box(float x, float y, float w, float h)
    {
        var corner = P(x, y);
        return new RectF(corner.X, corner.Y, w * scale, h * scale);
    }

    private static void Finish(TexturePainter painter) =>
        painter.Shade(new Vector2(-0.3f, 1), 0.2f).Noise(0.04f, 5).Outline(new Color(0.06f, 0.06f, 0.07f), 1);
}
