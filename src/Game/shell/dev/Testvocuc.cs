using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// Moves its object along a figure eight: <see cref="t"/> grows by <see cref="speed"/> a second, and once it passes 10
/// the object sits at (b / (s² + 1), s · b / (s² + 1), 0) with s = sin t and b = cos t · size · √2.
/// </summary>
/// <remarks>The class keeps the name its test scenes have always used.</remarks>
public sealed class Testvocuc : Component, IUpdatable
{
    /// <summary>Value of <see cref="t"/> after which the object moves.</summary>
    public const float StartAfter = 10;

    public float speed = 5;
    public float size = 2;
    public float t;

    public void Update()
    {
        t += speed * Time.DeltaTime;
        if (t > StartAfter) Transform.Position = PathPoint(t, size);
    }

    /// <summary>The figure eight's point at <paramref name="t"/> for a figure of <paramref name="size"/>.</summary>
    public static Vector3 PathPoint(float t, float size)
    {
        var s = MathF.Sin(t);
        var b = MathF.Cos(t) * size * 1.4142135f;
        var d = s * s + 1;
        return new Vector3(b / d, s * b / d, 0);
    }
}
