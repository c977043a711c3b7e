/*
 * Derives corners and size from a stored minimum corner and extent; nothing normalises a negative
 * width or height, which flipped texture coordinates rely on.
 */
using System.Numerics;

namespace Engine;

/// <summary>An axis-aligned rectangle: x and y of the minimum corner, width and height.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>
    /// Edges count as inside; a negative width or height matches nothing.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>
    /// Touching edges count: x spans 0..2 and 2..5 overlap.
    /// </summary>
    public bool Overlaps(RectF o) => o.X <= XMax && o.XMax >= X && o.Y <= YMax && o.YMax >= Y;

    /// <summary>
    /// An empty rectangle still stretches the result to its position.
    /// </summary>
    public RectF Union(RectF o) => FromMinMax(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));
}
