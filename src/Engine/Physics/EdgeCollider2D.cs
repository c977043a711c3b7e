using nkast.Aether.Physics2D.Collision.Shapes;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// An open chain of line segments through <see cref="Points"/> (local metres; default a 1 m segment along x). A bare
/// chain has no area and no mass; with an <see cref="EdgeRadius"/> each segment is a solid rounded strip.
/// </summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] points = [new(-0.5f, 0), new(0.5f, 0)];
    private float edgeRadius;

    /// <summary>The chain's points; assigning copies them and rebuilds.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])points.Clone();
        set
        {
            points = (Vector2[])value.Clone();
            Rebuild();
        }
    }

    public int PointCount => points.Length;

    /// <summary>Half the thickness of each segment, local metres; default 0 (a bare chain).</summary>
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
        Span<Vector2> mapped = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) mapped[i] = frame.Map(points[i] + Offset);
        if (edgeRadius > 0) ShapeFactory.AddThickChain(into, mapped, edgeRadius * frame.MaxScale, Density);
        else ShapeFactory.AddChain(into, mapped);
    }
}
