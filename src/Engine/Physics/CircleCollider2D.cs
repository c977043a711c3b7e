using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine;

/// <summary>A circle collider of <see cref="Radius"/> local metres (default 0.5); a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = Math.Max(0, value);
            Rebuild();
        }
    }

    private protected override void AddShapes(in ShapeFrame frame, List<Shape> into) =>
        ShapeFactory.AddCircle(into, frame.Map(Offset), radius * frame.MaxScale, Density);
}
