using System.Numerics;
using Engine;

namespace Game.Items;

/// <summary>
/// Which way a mirrored item faces: the sign of its x scale, keeping the last non-zero sign while the scale is 0 (an
/// item shrunk to nothing still knows its side). Facing it a way keeps the size of its x scale, and a z scale of 0
/// becomes 1, since a flat z scale leaves its transform with no inverse.
/// </summary>
public struct Facing
{
    private int last;

    /// <summary>1 or −1: the sign of <paramref name="transform"/>'s x scale, or the last non-zero one.</summary>
    public int Of(Transform transform)
    {
        var x = transform.LocalScale.X;
        if (x != 0) last = Math.Sign(x);
        return last == 0 ? 1 : last;
    }

    /// <summary>Faces <paramref name="transform"/> to <paramref name="sign"/> (1 or −1).</summary>
    public void Face(Transform transform, int sign)
    {
        var s = transform.LocalScale;
        last = sign < 0 ? -1 : 1;
        transform.LocalScale = new Vector3(MathF.Abs(s.X) * last, s.Y, s.Z == 0 ? 1 : s.Z);
    }

    /// <summary>Sets <paramref name="transform"/>'s scale to (<paramref name="sign"/> × <paramref name="size"/>, <paramref name="size"/>, <paramref name="size"/>).</summary>
    public void Set(Transform transform, int sign, float size = 1)
    {
        last = sign < 0 ? -1 : 1;
        transform.LocalScale = new Vector3(last * size, size, size == 0 ? 1 : size);
    }
}
