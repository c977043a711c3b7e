using Raylib_cs;
using CpuTexture = Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of the CPU textures the UI draws: made on first use, then updated by the dirty region each frame the
/// pixels changed (or whole, when another uploader took the dirty region first). Rows are flipped on upload because
/// engine textures count rows from the bottom and the GPU from the top.
/// </summary>
internal static class UiTextureCache
{
    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Revision;
    }

    private static readonly Dictionary<CpuTexture, Entry> Entries = [];
    private static Color32[] scratch = new Color32[1024];

    public static GpuTexture Get(CpuTexture texture)
    {
        if (!Entries.TryGetValue(texture, out var entry))
        {
            var image = Raylib.GenImageColor(texture.Width, texture.Height, new Raylib_cs.Color(0, 0, 0, 0));
            entry = new Entry { Gpu = Raylib.LoadTextureFromImage(image), Revision = int.MinValue };
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(entry.Gpu, texture.Filter == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            Entries[texture] = entry;
        }
        if (texture.TakeDirtyRegion(out var x, out var y, out var w, out var h))
        {
            if (entry.Revision != texture.Revision - 1) (x, y, w, h) = (0, 0, texture.Width, texture.Height);
            Upload(texture, entry.Gpu, x, y, w, h);
            entry.Revision = texture.Revision;
        }
        else if (entry.Revision != texture.Revision)
        {
            Upload(texture, entry.Gpu, 0, 0, texture.Width, texture.Height);
            entry.Revision = texture.Revision;
        }
        return entry.Gpu;
    }

    private static void Upload(CpuTexture texture, GpuTexture gpu, int x, int y, int w, int h)
    {
        var count = w * h;
        if (scratch.Length < count) scratch = new Color32[Math.Max(count, scratch.Length * 2)];
        var pixels = texture.Pixels;
        for (var row = 0; row < h; row++)
            pixels.Slice((y + h - 1 - row) * texture.Width + x, w).CopyTo(scratch.AsSpan(row * w, w));
        var region = new Rectangle(x, texture.Height - (y + h), w, h);
        Raylib.UpdateTextureRec(gpu, region, new ReadOnlySpan<Color32>(scratch, 0, count));
    }
}
