using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>Which local axis a capsule's length lies along.</summary>
public enum CapsuleDirection2D
{
    Vertical,
    Horizontal,
}

/// <summary>
/// A capsule collider: a box of <see cref="Size"/> (default 0.5 × 1 local metres) with round ends along
/// <see cref="Direction"/>; when the length is not greater than the width it is a circle.
/// </summary>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection2D direction;

    public Vector2 Size
    {
        get => size;
        set
        {
            size = Vector2.Abs(value);
            Rebuild();
        }
    }

    public CapsuleDirection2D Direction
    {
        get => direction;
        set
        {
            direction = value;
            Rebuild();
        }
    }

    private protected override void AddShapes(in ShapeFrame frame, List<Shape> into)
    {
        var vertical = direction == CapsuleDirection2D.Vertical;
        var width = (vertical ? size.X * frame.ScaleX : size.Y * frame.ScaleY);
        var length = (vertical ? size.Y * frame.ScaleY : size.X * frame.ScaleX);
        var along = vertical ? frame.AxisY : frame.AxisX;
        var across = vertical ? frame.AxisX : frame.AxisY;
        var center = frame.Map(Offset);
        var radius = width / 2;
        var half = length / 2 - radius;
        if (half <= 0.001f)
        {
            ShapeFactory.AddCircle(into, center, radius, Density);
            return;
        }
        Span<Vector2> box =
        [
            center - along * half - across * radius,
            center - along * half + across * radius,
            center + along * half + across * radius,
            center + along * half - across * radius,
        ];
        ShapeFactory.AddPolygon(into, box, Density);
        ShapeFactory.AddCircle(into, center + along * half, radius, Density);
        ShapeFactory.AddCircle(into, center - along * half, radius, Density);
    }
}
