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
}
