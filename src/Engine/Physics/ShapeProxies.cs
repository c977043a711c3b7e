using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine;

/// <summary>
/// The library's distance proxies, built once per shape and reused, and the overlap test over them: the same decision
/// as the library's own test, which builds two fresh proxies on every call. Shapes never change their vertices after
/// they are built (a collider change builds new ones); entries go away with their shapes.
/// </summary>
internal sealed class ShapeProxies
{
    private readonly ConditionalWeakTable<Shape, DistanceProxy[]> proxies = new();

    /// <summary>
    /// True when child <paramref name="childA"/> of <paramref name="a"/> and child <paramref name="childB"/> of
    /// <paramref name="b"/> are closer than ten epsilon, skins (radii) included. The radii are read from the shapes
    /// on each call, so a reused circle may change its radius between tests.
    /// </summary>
    public bool Overlap(Shape a, int childA, ref ATransform xfA, Shape b, int childB, ref ATransform xfB)
    {
        var input = new DistanceInput
        {
            ProxyA = Of(a)[childA],
            ProxyB = Of(b)[childB],
            TransformA = xfA,
            TransformB = xfB,
            UseRadii = false,
        };
        Distance.ComputeDistance(out var output, out _, input);
        return output.Distance - (a.Radius + b.Radius) < 10 * Settings.Epsilon;
    }

    private DistanceProxy[] Of(Shape shape)
    {
        if (proxies.TryGetValue(shape, out var built)) return built;
        built = new DistanceProxy[shape.ChildCount];
        for (var child = 0; child < built.Length; child++) built[child] = new DistanceProxy(shape, child);
        proxies.Add(shape, built);
        return built;
    }
}
