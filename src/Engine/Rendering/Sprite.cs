using System.Numerics;

namespace Engine;

/// <summary>A region of a texture drawn in the world: its pixel rectangle, its pivot (0..1 of the region) and pixels per world unit.</summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, RectF rect, Vector2 pivot, float pixelsPerUnit = 100f, string name = "")
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name;
    }

    /// <summary>The whole texture with a centre pivot.</summary>
    public static Sprite FromTexture(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit, texture.Name);

    public Texture2D Texture { get; }

    /// <summary>The region in pixels, from the bottom-left of the texture.</summary>
    public RectF Rect { get; }

    /// <summary>The pivot as a fraction of the region (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }
    public string Name { get; set; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Local bounds in world units around the pivot.</summary>
    public RectF LocalBounds
    {
        get
        {
            var size = WorldSize;
            return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The same region on another texture (a private copy for painting).</summary>
    public Sprite WithTexture(Texture2D texture) => new(texture, Rect, Pivot, PixelsPerUnit, Name);
}
