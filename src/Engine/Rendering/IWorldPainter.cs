using System.Numerics;

namespace Engine;

/// <summary>One corner of a world triangle: position in world units, texture coordinate (0..1 from the bottom left) and colour.</summary>
public readonly record struct WorldVertex(Vector2 Position, Vector2 Uv, Color32 Color);

/// <summary>Horizontal alignment of world text around its anchor point.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>
/// What world drawables draw through during the world pass: textured triangles and quads in world units (y up) and
/// text. A null texture draws the vertex colours alone. The window backend batches consecutive draws of one texture.
/// </summary>
public interface IWorldPainter
{
    /// <summary>World units covered by one screen pixel (for hairlines and pixel snapping).</summary>
    float UnitsPerPixel { get; }

    void DrawTriangle(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c);

    /// <summary>A quad with corners in order around it (a, b, c, d).</summary>
    void DrawQuad(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c, in WorldVertex d);

    /// <summary>One line of text; <paramref name="position"/> is the anchor at the vertical middle of the line.</summary>
    /// <param name="height">Line height in world units.</param>
    /// <param name="angleDegrees">Counter-clockwise turn around the anchor.</param>
    void DrawText(string text, Vector2 position, float height, Color color, TextAlignment alignment, float angleDegrees);

    /// <summary>A filled rectangle of <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="rotation"/> degrees.</summary>
    void DrawQuad(Vector2 center, Vector2 size, float rotation, Color color) =>
        WorldShapes.Quad(this, null, center, size, new Vector2(0.5f, 0.5f), rotation, new RectF(0, 0, 1, 1), color);

    /// <summary>A filled circle, as a fan of triangles fine enough for its size on screen.</summary>
    void DrawCircle(Vector2 center, float radius, Color color) => WorldShapes.Circle(this, center, radius, color);

    /// <summary>A straight stroke of <paramref name="width"/> whose colour runs from <paramref name="fromColor"/> to <paramref name="toColor"/>.</summary>
    void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor) => WorldShapes.Line(this, from, to, width, fromColor, toColor);

    /// <summary>
    /// A sprite whose pivot lands on <paramref name="position"/>, drawn <paramref name="size"/> large (a negative
    /// component flips that axis), turned about the pivot by <paramref name="rotation"/> degrees and tinted.
    /// </summary>
    void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint) =>
        WorldShapes.Quad(this, sprite.Texture, position, size, sprite.Pivot, rotation, WorldShapes.UvRect(sprite), tint);

    /// <summary>A convex polygon filled with a texture: world vertices in order, each with its texture coordinate, tinted.</summary>
    void DrawTexturedPolygon(Texture2D texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, Color tint) =>
        WorldShapes.Polygon(this, texture, vertices, uvs, tint);
}
