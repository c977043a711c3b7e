using System.Numerics;

namespace Engine;

/// <summary>
/// Drawing calls of the world pass, in world units with the y axis up, angles in degrees counter-clockwise, colours
/// with alpha blending. The desktop backend implements it; headless tests record the calls.
/// </summary>
public interface IWorldPainter
{
    /// <summary>A filled rectangle of <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="rotation"/>.</summary>
    void DrawQuad(Vector2 center, Vector2 size, float rotation, Color color);

    void DrawCircle(Vector2 center, float radius, Color color);

    /// <summary>A straight stroke of <paramref name="width"/> whose colour runs from <paramref name="fromColor"/> to <paramref name="toColor"/>.</summary>
    void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor);

    /// <summary>
    /// A sprite whose pivot lands on <paramref name="position"/>, drawn <paramref name="size"/> large (a negative
    /// component flips that axis), turned about the pivot by <paramref name="rotation"/> and tinted.
    /// </summary>
    void DrawSprite(Sprite sprite, Vector2 position, Vector2 size, float rotation, Color tint);

    /// <summary>
    /// A convex polygon filled with a texture: world vertices in order, each with its texture coordinate (0..1 from
    /// the bottom-left of the texture), tinted.
    /// </summary>
    void DrawTexturedPolygon(Texture2D texture, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Vector2> uvs, Color tint);
}
