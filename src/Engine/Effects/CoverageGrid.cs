using System.Numerics;

namespace Engine;

/// <summary>
/// The cells of a grid over an area that some box covers: whether a box is near any of them, answered from the few
/// cells under it however many boxes there are. A box reads as near when it shares a cell with one, so the answer
/// may be yes a cell's width early, never no when they overlap.
/// </summary>
internal sealed class CoverageGrid
{
    /// <summary>Most cells along either side, and the smallest cell, world units.</summary>
    private const int MaxCellsAcross = 64;
    private const float SmallestCell = 0.25f;

    private bool[] cells = [];
    private Vector2 origin;
    private float cellSize = SmallestCell;
    private int across, down;

    /// <summary>Starts over on <paramref name="area"/> with no cell covered.</summary>
    public void Reset(RectF area)
    {
        cellSize = MathF.Max(SmallestCell, MathF.Max(area.Width, area.Height) / MaxCellsAcross);
        across = Math.Max(1, (int)MathF.Ceiling(area.Width / cellSize));
        down = Math.Max(1, (int)MathF.Ceiling(area.Height / cellSize));
        origin = area.Min;
        if (cells.Length < across * down) cells = new bool[across * down];
        else Array.Clear(cells, 0, across * down);
    }

    /// <summary>Marks the cells under <paramref name="box"/> (its part inside the area) as covered.</summary>
    public void Cover(RectF box)
    {
        if (!Range(box, out var x0, out var y0, out var x1, out var y1)) return;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++) cells[y * across + x] = true;
    }

    /// <summary>Whether a cell under <paramref name="box"/> is covered.</summary>
    public bool Touches(RectF box)
    {
        if (!Range(box, out var x0, out var y0, out var x1, out var y1)) return false;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                if (cells[y * across + x]) return true;
        return false;
    }

    /// <summary>The cells the box spans, clamped to the grid; false when it lies wholly outside.</summary>
    private bool Range(RectF box, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = (int)MathF.Floor((box.X - origin.X) / cellSize);
        y0 = (int)MathF.Floor((box.Y - origin.Y) / cellSize);
        x1 = (int)MathF.Floor((box.XMax - origin.X) / cellSize);
        y1 = (int)MathF.Floor((box.YMax - origin.Y) / cellSize);
        if (x1 < 0 || y1 < 0 || x0 >= across || y0 >= down) return false;
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, across - 1);
        y1 = Math.Min(y1, down - 1);
        return true;
    }
}
