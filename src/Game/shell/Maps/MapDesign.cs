using System.Numerics;
using Engine;

namespace Game.Shell;

/// <summary>
/// One map of the sandbox, drawn in code: a backdrop behind everything, and a terrain layer whose solids are also the
/// map's static colliders. Every map has the floor "ground" and the two marker walls "ground (2)" (left) and
/// "ground (3)" (right), at which walking items turn.
/// </summary>
internal abstract class MapDesign
{
    /// <summary>Name of the left marker wall.</summary>
    public const string LeftWallName = "ground (2)";

    /// <summary>Name of the right marker wall.</summary>
    public const string RightWallName = "ground (3)";

    /// <summary>Name of the main floor.</summary>
    public const string FloorName = "ground";

    private readonly List<MapPiece> pieces = [];

    protected MapDesign(int index, RectF backdropArea, float backdropDetail, RectF terrainArea, float terrainDetail)
    {
        Index = index;
        BackdropArea = backdropArea;
        BackdropDetail = backdropDetail;
        TerrainArea = terrainArea;
        TerrainDetail = terrainDetail;
    }

    public int Index { get; }
    public RectF BackdropArea { get; }
    public RectF TerrainArea { get; }

    /// <summary>Pixels per world unit of the backdrop.</summary>
    public float BackdropDetail { get; }

    /// <summary>Pixels per world unit of the terrain.</summary>
    public float TerrainDetail { get; }

    public IReadOnlyList<MapPiece> Pieces
    {
        get
        {
            if (pieces.Count == 0) Lay();
            return pieces;
        }
    }

    /// <summary>The floor's box: the ground the camera's view stands on.</summary>
    public RectF Floor => Pieces.First(p => p.Name == FloorName).Box;

    /// <summary>The world area a view of the map may show: above the bottom of the floor, within its ends, up to the top of the backdrop.</summary>
    public RectF ViewArea => RectF.FromMinMax(Floor.Min, new Vector2(Floor.XMax, BackdropArea.YMax));

    /// <summary>Paints the backdrop: sky and far scenery, nothing solid.</summary>
    public abstract void PaintBackdrop(WorldCanvas canvas);

    /// <summary>Paints the solids, then the details on them, then the finish (grain and a dark edge).</summary>
    public void PaintTerrain(WorldCanvas canvas)
    {
        foreach (var piece in Pieces) piece.Paint(canvas);
        PaintDetails(canvas);
        canvas.Noise(0.07f, 0.6f, Index + 11).Outline(new Color(0.08f, 0.07f, 0.07f, 0.85f), 2);
    }

    /// <summary>Adds what the map's root carries besides its pictures and solids (clocks, lights, decor); nothing by default.</summary>
    public virtual void Dress(Transform root)
    {
    }

    /// <summary>Adds the map's solids.</summary>
    protected abstract void Lay();

    /// <summary>Details drawn over the solids (cracks, bricks, windows); none by default.</summary>
    protected virtual void PaintDetails(WorldCanvas canvas)
    {
    }

    protected void Box(string name, float x, float y, float width, float height, Surface surface) =>
        pieces.Add(new MapPiece(name, new RectF(x, y, width, height), null, surface));

    /// <summary>A solid polygon; its points run counter-clockwise.</summary>
    protected void Solid(string name, Surface surface, params Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        pieces.Add(new MapPiece(name, RectF.FromMinMax(min, max), points, surface));
    }

    /// <summary>The floor from the left wall to the right wall, its top at <paramref name="top"/>, <paramref name="depth"/> deep, and the two marker walls.</summary>
    protected void FloorAndWalls(float leftInner, float rightInner, float top, float wallHeight, Surface floor, Surface wall, float depth = 6)
    {
        const float thickness = 2.5f;
        Box(FloorName, leftInner - thickness, top - depth, rightInner - leftInner + 2 * thickness, depth, floor);
        Box(LeftWallName, leftInner - thickness, top, thickness, wallHeight, wall);
        Box(RightWallName, rightInner, top, thickness, wallHeight, wall);
    }
}
