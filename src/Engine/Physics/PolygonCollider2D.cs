/*
 * Turns closed outlines into the convex shapes that the physics library collides with. Edits to
 * the outlines end in Changed, which drops the cached convex pieces and then calls Rebuild.
 * AddShapes asks EnsurePieces for the pieces, which are cut again only if the cache was dropped,
 * and maps them through the given frame. The cache holds unmapped local points without Offset, so
 * a new frame, offset or density needs no new cut.
 */
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Engine;

/// <summary>
/// A collider made of one or more closed outlines (paths) in local metres; default one path, a 1 × 1 square.
/// Each outline may be concave: it is cut into convex pieces of at most 8 corners once, then mapped on every rebuild.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private List<Vector2[]> paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    /// <summary>
    /// Null means the outlines changed since the last cut; an empty list is a valid result, when no
    /// outline encloses an area.
    /// </summary>
    [NoCopy] private List<Vector2[]>? pieces;

    /// <summary>The first outline.</summary>
    public Vector2[] Points
    {
        get => GetPath(0);
        set
        {
            paths = [(Vector2[])value.Clone()];
            Changed();
        }
    }

    public int PathCount
    {
        get => paths.Count;
        set
        {
            while (paths.Count > Math.Max(0, value)) paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value) paths.Add([]);
            Changed();
        }
    }

    /// <summary>
    /// Returns a copy, so editing the array changes nothing until it is passed back through
    /// SetPath. An index past the end gives an empty array.
    /// </summary>
    public Vector2[] GetPath(int index) => index < paths.Count ? (Vector2[])paths[index].Clone() : [];

    /// <summary>
    /// An index past the end first fills the gap with empty outlines, which Decompose skips.
    /// </summary>
    public void SetPath(int index, Vector2[] points)
    {
        while (paths.Count <= index) paths.Add([]);
        paths[index] = (Vector2[])points.Clone();
        Changed();
    }

    /// <summary>Number of convex pieces the outlines are cut into.</summary>
    public int ShapeCount => EnsurePieces().Count;

    private protected override void AddShapes(in ShapeFrame frame, List<Shape> into)
    {
        Span<Vector2> mapped = stackalloc Vector2[Settings.MaxPolygonVertices];
        foreach (var piece in EnsurePieces())
        {
            var n = Math.Min(piece.Length, mapped.Length);
            for (var i = 0; i < n; i++) mapped[i] = frame.Map(piece[i] + Offset);
            ShapeFactory.AddPolygon(into, mapped[..n], Density);
        }
    }

    private void Changed()
    {
        // The cache must go before Rebuild, or the shapes could be made from the old pieces.
        pieces = null;
        Rebuild();
    }

    private List<Vector2[]> EnsurePieces()
    {
        if (pieces != null) return pieces;
        pieces = [];
        foreach (var path in paths) Decompose(path, pieces);
        return pieces;
    }

    private static void Decompose(Vector2[] path, List<Vector2[]> into)
    {
        if (path.Length < 3) return;
        var outline = new Vertices(path.Length);
        foreach (var p in path) outline.Add(p.ToAether());
        // The signed area is positive or negative by winding, hence the absolute value. Slivers
        // and collinear points are dropped here, before they reach the library.
        if (MathF.Abs(outline.GetSignedArea()) < 1e-7f) return;
        // The convexity test and the Bayazit cut both rely on counter-clockwise order.
        outline.ForceCounterClockWise();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            into.Add(ToArray(outline));
            return;
        }
        List<Vertices> parts;
        try
        {
            parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            // A self-crossing outline: ear clipping still gives usable triangles.
            parts = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, 0.001f, true);
        }
        foreach (var part in parts)
            if (part.Count >= 3) AddConvex(ToArray(part), into);
    }

    /// <summary>Adds a convex piece, fanned into parts within the corner limit when it has more.</summary>
    private static void AddConvex(Vector2[] piece, List<Vector2[]> into)
    {
        var max = Settings.MaxPolygonVertices;
        if (piece.Length <= max)
        {
            into.Add(piece);
            return;
        }
        // Each part is corner 0 plus a run of up to max - 1 corners, and stepping by max - 2
        // repeats the last corner so neighbours share an edge. With max 8, 10 corners give 0 to 7,
        // then 0, 7, 8, 9.
        for (var start = 1; start < piece.Length - 1; start += max - 2)
        {
            var count = Math.Min(max - 1, piece.Length - start);
            if (count < 2) break;
            var part = new Vector2[count + 1];
            part[0] = piece[0];
            Array.Copy(piece, start, part, 1, count);
            into.Add(part);
        }
    }

    private static Vector2[] ToArray(Vertices v)
    {
        var a = new Vector2[v.Count];
        for (var i = 0; i < a.Length; i++) a[i] = v[i].ToNumerics();
        return a;
    }
}
