using System.Numerics;

namespace Engine;

/// <summary>
/// Draws a convex polygon of a texture at its object's transform: local vertices in world units, each with a texture
/// coordinate (0..1 from the texture's bottom left), tinted. The sprite slicer gives its pieces one.
/// </summary>
public sealed class PolygonSprite : Component, IWorldDrawable
{
    private Vector2[] vertices = [];
    private Vector2[] uvs = [];
    [NoCopy] private Vector2[] worldScratch = [];

    public Texture2D? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public ReadOnlySpan<Vector2> Vertices => vertices;
    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Area of the polygon in local units (before the object's scale).</summary>
    public float Area => MathF.Abs(ConvexPolygon.SignedArea(vertices));

    /// <summary>Sets the texture and the polygon; <paramref name="textureCoordinates"/> pairs up with <paramref name="localVertices"/>.</summary>
    public void SetPolygon(Texture2D texture, ReadOnlySpan<Vector2> localVertices, ReadOnlySpan<Vector2> textureCoordinates)
    {
        if (localVertices.Length != textureCoordinates.Length) throw new ArgumentException("Every vertex needs a texture coordinate.", nameof(textureCoordinates));
        Texture = texture;
        vertices = localVertices.ToArray();
        uvs = textureCoordinates.ToArray();
    }

    public void Draw(IWorldPainter painter)
    {
        if (Texture == null || vertices.Length < 3) return;
        if (worldScratch.Length != vertices.Length) worldScratch = new Vector2[vertices.Length];
        var m = Transform.LocalToWorld;
        for (var i = 0; i < vertices.Length; i++) worldScratch[i] = Vector2.Transform(vertices[i], m);
        painter.DrawTexturedPolygon(Texture, worldScratch, uvs, Color);
    }
}
