using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Engine;

/// <summary>
/// The library's distance proxies, built once per shape and reused (by the distance queries too), and the overlap test
/// over them: the same decision as the library's own test, which builds two fresh proxies on every call. Shapes never
/// change their vertices after they are built (a collider change builds new ones); entries go away with their shapes.
/// </summary>
internal sealed class ShapeProxies
{
    private static readonly ConditionalWeakTable<Shape, DistanceProxy[]> proxies = new();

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

    /// <summary>The proxy of child <paramref name="child"/> of <paramref name="shape"/>, built at its first use.</summary>
    public static DistanceProxy Of(Shape shape, int child) => Of(shape)[child];

    private static DistanceProxy[] Of(Shape shape)
    {
        if (proxies.TryGetValue(shape, out var built)) return built;
        built = new DistanceProxy[shape.ChildCount];
        for (var child = 0; child < built.Length; child++) built[child] = new DistanceProxy(shape, child);
        proxies.AddOrUpdate(shape, built);
        return built;
    }
}
