using System.Numerics;

namespace Engine;

/// <summary>
/// The affine map from a collider's local space (offset, size, points) to the local space of the physics body that
/// carries it: the collider's world matrix (scale, mirroring, child offsets) followed by the inverse of the body pose.
/// </summary>
internal readonly struct ShapeFrame(Matrix3x2 matrix)
{
    private const float Tolerance = 1e-4f;

    public Matrix3x2 Matrix { get; } = matrix;

    public float ScaleX => new Vector2(Matrix.M11, Matrix.M12).Length();
    public float ScaleY => new Vector2(Matrix.M21, Matrix.M22).Length();
    public float MaxScale => MathF.Max(ScaleX, ScaleY);

    /// <summary>Unit direction of the collider's local x axis in body space.</summary>
    public Vector2 AxisX => new Vector2(Matrix.M11, Matrix.M12).NormalizedOrZero();

    public Vector2 AxisY => new Vector2(Matrix.M21, Matrix.M22).NormalizedOrZero();

    public Vector2 Map(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>The frame of <paramref name="transform"/> seen from a body at <paramref name="bodyPosition"/>, turned by <paramref name="bodyRadians"/>.</summary>
    public static ShapeFrame Of(Transform transform, Vector2 bodyPosition, float bodyRadians)
    {
        var w = transform.LocalToWorld;
        var toWorld = new Matrix3x2(w.M11, w.M12, w.M21, w.M22, w.M41, w.M42);
        var toBody = Matrix3x2.CreateTranslation(-bodyPosition) * Matrix3x2.CreateRotation(-bodyRadians);
        return new ShapeFrame(toWorld * toBody);
    }

    public bool SameAs(in ShapeFrame other)
    {
        var a = Matrix;
        var b = other.Matrix;
        return Near(a.M11, b.M11) && Near(a.M12, b.M12) && Near(a.M21, b.M21) && Near(a.M22, b.M22)
            && Near(a.M31, b.M31) && Near(a.M32, b.M32);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= Tolerance * (1 + MathF.Abs(a));
}
