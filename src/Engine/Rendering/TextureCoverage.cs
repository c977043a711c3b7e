namespace Engine;

/// <summary>
/// The parts of a large texture that hold anything: rectangles of whole <see cref="Cell"/>-pixel cells that together
/// cover every pixel that is not fully transparent, each cell judged with a one-pixel rim around it (what bilinear
/// filtering reads at its edge). Whatever a cell outside them would draw blends to nothing, so a drawable that draws
/// only the rectangles changes no pixel and spares the rasteriser the empty area (a map's terrain is mostly sky).
/// Worked out when first asked for and again after the texture changed.
/// </summary>
internal sealed class TextureCoverage
{
    /// <summary>Edge of a cell, pixels.</summary>
    public const int Cell = 32;

    /// <summary>Textures with fewer pixels than this are drawn whole: their empty parts cost little.</summary>
    public const int MinimumPixels = 256 * 256;

    private readonly int version;

    private TextureCoverage(int version, RectF[] parts, bool whole)
    {
        this.version = version;
        Parts = parts;
        Whole = whole;
    }

    /// <summary>The covered rectangles in pixels from the bottom left, none overlapping.</summary>
    public RectF[] Parts { get; }

    /// <summary>Every cell holds something: draw the texture as one quad.</summary>
    public bool Whole { get; }

    /// <summary>The coverage of <paramref name="texture"/>, or null when it is too small to be worth dividing.</summary>
    public static TextureCoverage? Of(Texture2D texture)
    {
        if (texture.Width * texture.Height < MinimumPixels) return null;
        if (texture.Coverage is { } known && known.version == texture.Version) return known;
        return texture.Coverage = Measure(texture);
    }

    private static TextureCoverage Measure(Texture2D texture)
    {
        int columns = (texture.Width + Cell - 1) / Cell, rows = (texture.Height + Cell - 1) / Cell;
        var occupied = OccupiedCells(texture, columns, rows);
        var parts = new List<RectF>();
        // Runs of occupied cells, row by row; a run repeated in the next row grows its rectangle upwards.
        var open = new List<(int From, int To, int Bottom)>();
        var next = new List<(int From, int To, int Bottom)>();
        var whole = true;
        for (var row = 0; row <= rows; row++)
        {
            next.Clear();
            for (var column = 0; row < rows && column < columns;)
            {
                if (!occupied[row * columns + column])
                {
                    whole = false;
                    column++;
                    continue;
                }
                var from = column;
                while (column < columns && occupied[row * columns + column]) column++;
                var continued = open.FindIndex(r => r.From == from && r.To == column);
                next.Add((from, column, continued >= 0 ? open[continued].Bottom : row));
            }
            foreach (var run in open)
                if (!next.Contains(run)) parts.Add(Pixels(texture, run.From, run.To, run.Bottom, row));
            (open, next) = (next, open);
        }
        return new TextureCoverage(texture.Version, [.. parts], whole);
    }

    private static bool[] OccupiedCells(Texture2D texture, int columns, int rows)
    {
        var occupied = new bool[columns * rows];
        var pixels = texture.Pixels;
        for (var y = 0; y < texture.Height; y++)
        {
            var line = pixels.Slice(y * texture.Width, texture.Width);
            for (var x = 0; x < texture.Width; x++)
            {
                if (line[x].A == 0) continue;
                // The pixel and the rim of every cell it touches: its own and those within one pixel.
                for (var row = Math.Max(0, (y - 1) / Cell); row <= Math.Min(rows - 1, (y + 1) / Cell); row++)
                    for (var column = Math.Max(0, (x - 1) / Cell); column <= Math.Min(columns - 1, (x + 1) / Cell); column++)
                        occupied[row * columns + column] = true;
            }
        }
        return occupied;
    }

    private static RectF Pixels(Texture2D texture, int from, int to, int bottom, int top) =>
        RectF.FromMinMax(new System.Numerics.Vector2(from * Cell, bottom * Cell),
            new System.Numerics.Vector2(Math.Min(to * Cell, texture.Width), Math.Min(top * Cell, texture.Height)));
}
