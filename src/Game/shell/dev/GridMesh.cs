using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// A bent wire grid, rebuilt every frame: a lattice of <see cref="gridSize"/> + 1 points a side over −0.5..0.5, each
/// point lowered in depth by a parabola along x (<see cref="bendX"/>) and along y (<see cref="bendY"/>), every point
/// joined to its right and upper neighbours. The segments fill the line mesh of <see cref="filter"/> and their points
/// the line renderer. The arrays are made again only when the grid's size changes.
/// </summary>
public sealed class GridMesh : Component, IUpdatable
{
    public LineMesh? filter;
    public int gridSize = 10;
    public float bendX = 1;
    public float bendY;
    public LineRenderer? r;

    /// <summary>Vertices of a grid of <paramref name="size"/>: 4 × (size + size²), two per segment.</summary>
    public static int VertexCount(int size) => 4 * (size + size * size);

    public void Update() => Rebuild();

    /// <summary>Rewrites the segments from the current size and bends.</summary>
    public void Rebuild()
    {
        if (filter == null || gridSize <= 0) return;
        var count = VertexCount(gridSize);
        if (filter.vertices.Length != count)
        {
            filter.vertices = new Vector3[count];
            filter.indices = new int[count];
            for (var i = 0; i < count; i++) filter.indices[i] = i;
        }
        var spacing = 1f / gridSize;
        var m = (bendX * 0.25f + bendY * 0.25f) * 0.5f;
        var n = 0;
        for (var iy = 0; iy <= gridSize; iy++)
            for (var ix = 0; ix <= gridSize; ix++)
            {
                var here = Point(ix, iy, spacing, m);
                if (ix < gridSize)
                {
                    filter.vertices[n++] = here;
                    filter.vertices[n++] = Point(ix + 1, iy, spacing, m);
                }
                if (iy < gridSize)
                {
                    filter.vertices[n++] = here;
                    filter.vertices[n++] = Point(ix, iy + 1, spacing, m);
                }
            }
        if (r == null) return;
        r.PositionCount = count;
        r.SetPositions(filter.vertices);
    }

    protected override void Start()
    {
        filter ??= GetComponent<LineMesh>();
        if (filter != null) filter.color = Color.White;
        Rebuild();
    }

    private Vector3 Point(int ix, int iy, float spacing, float m)
    {
        var x = -0.5f + ix * spacing;
        var y = -0.5f + iy * spacing;
        var zx = 2 * bendX * x * x - m;
        var zy = 2 * bendY * y * y - m;
        return new Vector3(x, y, -(zx + zy));
    }
}
