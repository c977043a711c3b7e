/*
 * Stores draw calls instead of rendering them, so tests can inspect geometry without a graphics
 * device. Quads pass through DrawTriangle, which leaves Triangles holding all geometry in the
 * order it was drawn.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

/// <summary>A world painter that keeps every triangle it is given (quads as two), for checking geometry headless.</summary>
internal sealed class RecordingPainter : IWorldPainter
{
    public List<(Texture2D? Texture, WorldVertex A, WorldVertex B, WorldVertex C)> Triangles { get; } = [];
    public List<string> Texts { get; } = [];

    public float UnitsPerPixel => 0.01f;

    /// <summary>
    /// The absolute value makes winding irrelevant, and triangles that overlap are counted in full:
    /// legs of 2 and 3 at a right angle add 3.
    /// </summary>
    public float Area => Triangles.Sum(t => MathF.Abs(Cross(t.B.Position - t.A.Position, t.C.Position - t.A.Position)) / 2);

    public void DrawTriangle(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c) => Triangles.Add((texture, a, b, c));

    public void DrawQuad(Texture2D? texture, in WorldVertex a, in WorldVertex b, in WorldVertex c, in WorldVertex d)
    {
        // The split runs along the a–c diagonal, so the corners must go round the quad in order.
        DrawTriangle(texture, a, b, c);
        DrawTriangle(texture, a, c, d);
    }

    public void DrawText(string text, Vector2 position, float height, Color color, TextAlignment alignment, float angleDegrees) => Texts.Add(text);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
