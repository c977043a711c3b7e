using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of engine textures: created the first time a texture is drawn (the window must exist), refreshed
/// with only the dirty region once per frame, and unloaded after their engine texture has been collected.
/// GPU rows are stored in the engine's order (row 0 at the bottom); the world projection does the flip.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private const int SweepEveryFrames = 300;
    private readonly List<Entry> entries = [];
    private Color32[] staging = [];
    private int framesToSweep = SweepEveryFrames;

    /// <summary>The GPU texture id for <paramref name="texture"/>, uploading its changes first when it changed this frame.</summary>
    public uint Prepare(Texture2D texture, int frame)
    {
        if (texture.GpuHandle is not Entry entry)
        {
            entry = Create(texture);
            texture.GpuHandle = entry;
            entries.Add(entry);
        }
        if (entry.CheckedFrame != frame)
        {
            entry.CheckedFrame = frame;
            Upload(texture, entry);
        }
        return entry.Gpu.Id;
    }

    /// <summary>Once per frame: unloads GPU copies of textures nobody holds any more (every few seconds).</summary>
    public void EndFrame()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = SweepEveryFrames;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner.TryGetTarget(out _)) continue;
            Rl.UnloadTexture(entries[i].Gpu);
            entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries)
        {
            Rl.UnloadTexture(e.Gpu);
            if (e.Owner.TryGetTarget(out var t)) t.GpuHandle = null;
        }
        entries.Clear();
    }

    private static unsafe Entry Create(Texture2D texture)
    {
        texture.TakeDirtyRegion(out _, out _, out _, out _);
        RlTexture gpu;
        fixed (Color32* p = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Rl.LoadTextureFromImage(image);
        }
        var entry = new Entry(new WeakReference<Texture2D>(texture), gpu);
        ApplyFilter(entry, texture.Filter);
        return entry;
    }

    private unsafe void Upload(Texture2D texture, Entry entry)
    {
        if (entry.Filter != texture.Filter) ApplyFilter(entry, texture.Filter);
        if (!texture.TakeDirtyRegion(out var x, out var y, out var w, out var h)) return;
        var rect = new Raylib_cs.Rectangle(x, y, w, h);
        var pixels = texture.Pixels;
        if (w == texture.Width)
        {
            fixed (Color32* p = pixels.Slice(y * w, w * h)) Rl.UpdateTextureRec(entry.Gpu, rect, p);
            return;
        }
        if (staging.Length < w * h) staging = new Color32[Math.Max(w * h, staging.Length * 2)];
        for (var row = 0; row < h; row++) pixels.Slice((y + row) * texture.Width + x, w).CopyTo(staging.AsSpan(row * w, w));
        fixed (Color32* p = staging) Rl.UpdateTextureRec(entry.Gpu, rect, p);
    }

    private static void ApplyFilter(Entry entry, FilterMode filter)
    {
        entry.Filter = filter;
        Rl.SetTextureFilter(entry.Gpu, filter == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
    }

    private sealed class Entry(WeakReference<Texture2D> owner, RlTexture gpu)
    {
        public WeakReference<Texture2D> Owner { get; } = owner;
        public RlTexture Gpu { get; } = gpu;
        public FilterMode Filter { get; set; }
        public int CheckedFrame { get; set; } = -1;
    }
}
