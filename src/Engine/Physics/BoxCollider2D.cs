using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>A rectangle collider: <see cref="Size"/> in local metres (default 1 × 1), corners rounded by <see cref="EdgeRadius"/> (default 0).</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private float edgeRadius;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = Vector2.Abs(value);
            Rebuild();
        }
    }

    /// <summary>Grows the box by this radius with rounded corners, in local metres.</summary>
    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            edgeRadius = Math.Max(0, value);
            Rebuild();
        }
    }

    private protected override void AddShapes(in ShapeFrame frame, List<Shape> into)
    {
        var h = size / 2;
        Span<Vector2> corners =
        [
            frame.Map(Offset + new Vector2(-h.X, -h.Y)),
            frame.Map(Offset + new Vector2(h.X, -h.Y)),
            frame.Map(Offset + new Vector2(h.X, h.Y)),
            frame.Map(Offset + new Vector2(-h.X, h.Y)),
        ];
        ShapeFactory.AddPolygon(into, corners, Density, edgeRadius * frame.MaxScale);
    }
}
