/*
 * Turns simple shapes into coloured, textured vertices and hands them to an IWorldPainter straight
 * away, keeping nothing between calls. Rectangles and lines go out as one four-cornered quad,
 * while circles and polygons go out as a fan of triangles around a shared vertex. Circles and
 * lines are drawn with a null texture. Vertex order is the same for both quads: around the
 * outline, starting at the low corner before rotation.
 */
using System.Numerics;

namespace Engine;

/// <summary>The shapes of <see cref="IWorldPainter"/> (quads, circles, lines, sprites, polygons) built from its triangles.</summary>
internal static class WorldShapes
{
    /// <summary>A rectangle of <paramref name="size"/> whose <paramref name="pivot"/> (0..1) lands on <paramref name="position"/>.</summary>
    public static void Quad(IWorldPainter painter, Texture2D? texture, Vector2 position, Vector2 size, Vector2 pivot, float rotation, RectF uv, Color color)
    {
        // Rotation is in degrees and turns about the pivot, because the corners are measured from
        // the pivot before Turn and moved to the position only afterwards.
        var (sin, cos) = MathF.SinCos(rotation * Mathf.Deg2Rad);
        // With a width of 4, a pivot of 0.5 gives corners at -2 and 2, and a pivot of 0 gives 0
        // and 4.
        var x0 = -pivot.X * size.X;
        var y0 = -pivot.Y * size.Y;
        var x1 = x0 + size.X;
        var y1 = y0 + size.Y;
        Color32 c = color;
        painter.DrawQuad(texture,
            new WorldVertex(Turn(x0, y0, sin, cos) + position, new Vector2(uv.X, uv.Y), c),
            new WorldVertex(Turn(x1, y0, sin, cos) + position, new Vector2(uv.XMax, uv.Y), c),
            new WorldVertex(Turn(x1, y1, sin, cos) + position, new Vector2(uv.XMax, uv.YMax), c),
            new WorldVertex(Turn(x0, y1, sin, cos) + position, new Vector2(uv.X, uv.YMax), c));
    }

    public static void Circle(IWorldPainter painter, Vector2 center, float radius, Color color)
    {
        // The radius in pixels, so detail follows the size on screen; the floor keeps a zero
        // UnitsPerPixel from dividing by zero.
        var pixels = radius / Math.Max(painter.UnitsPerPixel, 1e-6f);
        // A radius of 20 pixels gives 15 segments; below 12 pixels it stays at 8, and from 64
        // pixels up at 48.
        var segments = Math.Clamp((int)(pixels * 0.75f), 8, 48);
        Color32 c = color;
        var middle = new WorldVertex(center, new Vector2(0.5f, 0.5f), c);
        var previous = new WorldVertex(center + new Vector2(radius, 0), Vector2.One, c);
        // Runs up to and including the last segment, whose angle is a full turn, so the final
        // triangle closes the gap to the starting point.
        for (var i = 1; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
            var next = new WorldVertex(center + new Vector2(cos, sin) * radius, Vector2.One, c);
            painter.DrawTriangle(null, middle, previous, next);
            previous = next;
        }
    }

    public static void Line(IWorldPainter painter, Vector2 from, Vector2 to, float width, Color fromColor, Color toColor)
    {
        var along = to - from;
        var length = along.Length();
        // A line without length has no direction, and dividing by its length below would give NaN
        // corners.
        if (length <= 1e-6f) return;
        // The direction turned a quarter and scaled to half the width: from (0, 0) to (10, 0) with
        // width 2 it is (0, 1), so the line is centred on its end points.
        var side = new Vector2(-along.Y, along.X) / length * (width / 2);
        Color32 a = fromColor, b = toColor;
        painter.DrawQuad(null,
            new WorldVertex(from - side, Vector2.Zero, a),
            new WorldVertex(to - side, Vector2.UnitX, b),
            new WorldVertex(to + side, Vector2.One, b),
            new WorldVertex(from + side, Vector2.UnitY, a));
    }

    public static void Polygon(IWorldPainter painter, Texture2D texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, Color tint)
    {
        // A fan from vertex 0 needs three vertices and yields two triangles fewer than vertices:
        // five give (0,1,2), (0,2,3), (0,3,4). It fills the outline exactly when that is convex.
        // There must be a uv for each vertex, or the indexing throws.
        if (vertices.Length < 3) return;
        Color32 c = tint;
        var first = new WorldVertex(vertices[0], uvs[0], c);
        for (var i = 1; i + 1 < vertices.Length; i++)
            painter.DrawTriangle(texture, first, new WorldVertex(vertices[i], uvs[i], c), new WorldVertex(vertices[i + 1], uvs[i + 1], c));
    }

    /// <summary>A sprite's region as texture coordinates (0..1 from the bottom left).</summary>
    public static RectF UvRect(Sprite sprite)
    {
        var t = sprite.Texture;
        var r = sprite.Rect;
        return new RectF(r.X / t.Width, r.Y / t.Height, r.Width / t.Width, r.Height / t.Height);
    }

    private static Vector2 Turn(float x, float y, float sin, float cos) => new(x * cos - y * sin, x * sin + y * cos);
}
