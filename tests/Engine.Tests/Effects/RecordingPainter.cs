/*
 * Stands in for the real world painter in tests: the drawing calls append their arguments to lists
 * instead of producing pixels. A test hands a drawable to Of and inspects the lists of the painter
 * it gets back.
 */
using System.Numerics;

namespace Engine.Tests.Effects;

/// <summary>A world painter that keeps what it was asked to draw.</summary>
internal sealed class RecordingPainter : IWorldPainter
{
    /// <summary>
    /// One entry for a quad, circle or sprite, told apart by Kind.
    /// </summary>
    public readonly record struct Shape(string Kind, Vector2 Position, Vector2 Size, float Rotation, Color Color);

    public readonly List<Shape> Shapes = [];
    public readonly List<(Vector2 From, Vector2 To, float Width)> Lines = [];
    public readonly List<(Texture2D Texture, Vector2[] Vertices, Vector2[] Uvs)> Polygons = [];

    public float UnitsPerPixel => 0.01f;

    // The shapes below are what effects draw; the raw triangles they would be built from are not recorded.
    public void DrawTriangle(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c) { }

    public void DrawQuad(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c, in WorldVertex d) { }

    public void DrawText(string text, Vector2 position, float height, Color color, TextAlignment alignment, float angleDegrees) { }

    public void DrawQuad(Vector2 center, Vector2 size, float rotation, Color color) => Shapes.Add(new("quad", center, size, rotation, color));

    /// <summary>
    /// Stored as a full size, twice the radius, so circles compare with quads and sprites; a radius
    /// of 0.5 is kept as 1 × 1.
    /// </summary>
    public void DrawCircle(Vector2 center, float radius, Color color) => Shapes.Add(new("circle", center, new Vector2(radius * 2), 0, color));

    public void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor) => Lines.Add((from, to, width));

    public void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint) => Shapes.Add(new("sprite", position, size, rotation, tint));

    /// <summary>
    /// Spans cannot be kept in a list and their memory may be reused after the call, so both are
    /// copied to arrays.
    /// </summary>
    public void DrawTexturedPolygon(Texture2D texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, Color tint) =>
        Polygons.Add((texture, vertices.ToArray(), uvs.ToArray()));

    /// <summary>
    /// Draws once into a new painter, so the lists hold a single pass and Single() can check for
    /// exactly one shape.
    /// </summary>
    public static RecordingPainter Of(IWorldDrawable drawable)
    {
        var painter = new RecordingPainter();
        drawable.Draw(painter);
        return painter;
    }
}
