namespace Engine;

/// <summary>How a texture is sampled when drawn larger or smaller.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>
/// A texture whose RGBA pixels live on the CPU. Reads and writes go to the pixel buffer directly; writes grow a
/// dirty region that the window backend uploads once per frame. Pixel (0, 0) is the bottom-left corner, row 0 the
/// bottom row.
/// </summary>
public sealed class Texture2D
{
    private static int nextId;
    private readonly Color32[] pixels;
    private int dirtyMinX = int.MaxValue, dirtyMinY = int.MaxValue, dirtyMaxX = -1, dirtyMaxY = -1;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Name = name;
        Id = Interlocked.Increment(ref nextId);
        pixels = new Color32[width * height];
        MarkDirty(0, 0, width, height);
    }

    /// <summary>A process-unique number, for sorting draws by texture.</summary>
    public int Id { get; }

    /// <summary>The window backend's GPU copy of this texture; null until it is first drawn in a window.</summary>
    internal object? GpuHandle { get; set; }

    /// <summary>Counts the changes of the pixels (every <see cref="MarkDirty"/>), so caches of what they hold know when to look again.</summary>
    internal int Version { get; private set; }

    /// <summary>The parts that hold anything, as last worked out (<see cref="TextureCoverage"/>).</summary>
    internal TextureCoverage? Coverage { get; set; }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; set; }
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>The pixel buffer, row by row from the bottom. Writing into it directly needs a <see cref="MarkDirty"/>.</summary>
    public Span<Color32> Pixels => pixels;

    public bool IsDirty => dirtyMaxX >= 0;

    public Color32 GetPixel(int x, int y) => (uint)x < Width && (uint)y < Height ? pixels[y * Width + x] : Color32.Transparent;

    /// <summary>Sets one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x >= Width || (uint)y >= Height) return;
        pixels[y * Width + x] = color;
        MarkDirty(x, y, 1, 1);
    }

    /// <summary>Copies a block of pixels out, rows from the bottom; parts outside the texture read transparent.</summary>
    public Color32[] GetPixels(int x, int y, int width, int height)
    {
        var block = new Color32[width * height];
        for (var j = 0; j < height; j++)
            for (var i = 0; i < width; i++) block[j * width + i] = GetPixel(x + i, y + j);
        return block;
    }

    public Color32[] GetPixels() => (Color32[])pixels.Clone();

    /// <summary>Writes a block of pixels, rows from the bottom, clipped to the texture.</summary>
    public void SetPixels(int x, int y, int width, int height, ReadOnlySpan<Color32> block)
    {
        for (var j = 0; j < height; j++)
        {
            var ty = y + j;
            if ((uint)ty >= Height) continue;
            for (var i = 0; i < width; i++)
            {
                var tx = x + i;
                if ((uint)tx < Width) pixels[ty * Width + tx] = block[j * width + i];
            }
        }
        MarkDirty(x, y, width, height);
    }

    public void SetPixels(ReadOnlySpan<Color32> all) => SetPixels(0, 0, Width, Height, all);

    public void Fill(Color32 color)
    {
        Array.Fill(pixels, color);
        MarkDirty(0, 0, Width, Height);
    }

    /// <summary>A readable copy with its own pixel buffer.</summary>
    public Texture2D Copy(string? name = null)
    {
        var t = new Texture2D(Width, Height, name ?? Name) { Filter = Filter };
        pixels.CopyTo(t.pixels, 0);
        return t;
    }

    /// <summary>Grows the dirty region by a block (clipped to the texture).</summary>
    public void MarkDirty(int x, int y, int width, int height)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width - 1, x + width - 1);
        var y1 = Math.Min(Height - 1, y + height - 1);
        if (x1 < x0 || y1 < y0) return;
        Version++;
        dirtyMinX = Math.Min(dirtyMinX, x0);
        dirtyMinY = Math.Min(dirtyMinY, y0);
        dirtyMaxX = Math.Max(dirtyMaxX, x1);
        dirtyMaxY = Math.Max(dirtyMaxY, y1);
    }

    /// <summary>The dirty region as (x, y, width, height) in pixels, and clears it; false when nothing changed.</summary>
    public bool TakeDirtyRegion(out int x, out int y, out int width, out int height)
    {
        x = dirtyMinX;
        y = dirtyMinY;
        width = dirtyMaxX - dirtyMinX + 1;
        height = dirtyMaxY - dirtyMinY + 1;
        if (dirtyMaxX < 0) return false;
        dirtyMinX = dirtyMinY = int.MaxValue;
        dirtyMaxX = dirtyMaxY = -1;
        return true;
    }
}
