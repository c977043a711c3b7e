using nkast.Aether.Physics2D.Dynamics;

namespace Engine;

/// <summary>
/// Which colliders may touch: the layer collision matrix (as library categories, so pairs that never collide never
/// become contacts) and ignored collider pairs (through the library's contact filter).
/// </summary>
internal sealed class CollisionFilter
{
    private readonly int[] masks = new int[Layers.Count];
    private readonly HashSet<long> ignoredPairs = [];

    public CollisionFilter() => Array.Fill(masks, ~0);

    public bool LayersCollide(int a, int b) => (masks[a] & (1 << b)) != 0;

    /// <summary>Changes the matrix; returns whether anything changed.</summary>
    public bool SetLayersIgnored(int a, int b, bool ignore)
    {
        var before = LayersCollide(a, b);
        if (ignore)
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        else
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
        return before != LayersCollide(a, b);
    }

    public void Apply(Fixture f, int layer)
    {
        var category = (Category)(1 << layer);
        var mask = (Category)masks[layer];
        if (f.CollisionCategories != category) f.CollisionCategories = category;
        if (f.CollidesWith != mask) f.CollidesWith = mask;
    }

    public bool IsIgnored(Collider2D a, Collider2D b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(Key(a, b));

    /// <summary>Ignores or restores one pair; returns whether anything changed.</summary>
    public bool SetIgnored(Collider2D a, Collider2D b, bool ignore)
    {
        if (a == b) return false;
        if (ignore)
        {
            if (!ignoredPairs.Add(Key(a, b))) return false;
            (a.IgnoredPartners ??= []).Add(b);
            (b.IgnoredPartners ??= []).Add(a);
            return true;
        }
        if (!ignoredPairs.Remove(Key(a, b))) return false;
        a.IgnoredPartners?.Remove(b);
        b.IgnoredPartners?.Remove(a);
        return true;
    }

    /// <summary>The library's contact filter: false for ignored pairs.</summary>
    public bool ShouldCollide(Fixture a, Fixture b) =>
        ignoredPairs.Count == 0 || a.Tag is not Collider2D ca || b.Tag is not Collider2D cb || !ignoredPairs.Contains(Key(ca, cb));

    /// <summary>Drops every ignore that names <paramref name="c"/> (when it is destroyed).</summary>
    public void Forget(Collider2D c)
    {
        if (c.IgnoredPartners == null) return;
        foreach (var other in c.IgnoredPartners)
        {
            ignoredPairs.Remove(Key(c, other));
            other.IgnoredPartners?.Remove(c);
        }
        c.IgnoredPartners = null;
    }

    public void ClearIgnoredPairs() => ignoredPairs.Clear();

    private static long Key(Collider2D a, Collider2D b)
    {
        var (lo, hi) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)lo << 32) | (uint)hi;
    }
}
