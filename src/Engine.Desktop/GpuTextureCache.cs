using System.Numerics;
using Rl = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace Engine.Desktop;

/// <summary>Where an engine texture lives on the GPU: the texture id and how its 0..1 coordinates map into it.</summary>
internal readonly record struct GpuBinding(uint TextureId, Vector2 UvScale, Vector2 UvOffset)
{
    public Vector2 Map(Vector2 uv) => UvOffset + uv * UvScale;
}

/// <summary>
/// GPU copies of engine textures for the world pass and the UI, created the first time a texture is drawn (the window
/// must exist) and refreshed with only the dirty region. Textures are painted during the frame's steps, so the upload
/// at a texture's first draw in a frame carries all of that frame's changes and later draws reuse it. Small textures share atlas pages (one page per filter mode,
/// each texture with a one-pixel border copied from its edge), so sprites of many textures still draw in few
/// batches; large ones get a GPU texture of their own. Each page also holds a white texel, so that untextured shapes
/// draw from the page in use without a texture switch. GPU rows keep the engine's order (row 0 at the bottom); the
/// world projection and the UI's texture coordinates do the flip. Copies of textures nobody holds any more are released every few seconds.
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    /// <summary>Largest width or height that goes into an atlas page.</summary>
    private const int AtlasLimit = 256;

    private const int SweepEveryFrames = 300;
    private readonly List<Entry> entries = [];
    private readonly List<AtlasPage> pages = [];
    private Color32[] staging = [];
    private int framesToSweep = SweepEveryFrames;

    /// <summary>The GPU binding for <paramref name="texture"/>, uploading its dirty region first when it has one.</summary>
    public GpuBinding Prepare(Texture2D texture)
    {
        if (texture.GpuHandle is not Entry entry)
        {
            entry = new Entry(new WeakReference<Texture2D>(texture));
            texture.GpuHandle = entry;
            entries.Add(entry);
            Place(texture, entry);
        }
        if (entry.Filter != texture.Filter) Place(texture, entry);
        if (texture.IsDirty) Upload(texture, entry);
        return entry.Binding;
    }

    /// <summary>
    /// The binding that draws plain white from GPU texture <paramref name="textureId"/> when it is an atlas page (its
    /// white texel), else from the window library's white texture.
    /// </summary>
    public GpuBinding White(uint textureId)
    {
        foreach (var page in pages)
            if (page.Gpu.Id == textureId) return page.White;
        return new GpuBinding(Raylib_cs.Rlgl.GetTextureIdDefault(), Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Once per frame: releases the GPU copies of collected textures (every few seconds).</summary>
    public void EndFrame()
    {
        if (--framesToSweep > 0) return;
        framesToSweep = SweepEveryFrames;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Owner.TryGetTarget(out _)) continue;
            Release(entries[i]);
            entries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries)
        {
            if (e.Page == null) Rl.UnloadTexture(e.Own);
            if (e.Owner.TryGetTarget(out var t)) t.GpuHandle = null;
        }
        foreach (var p in pages) Rl.UnloadTexture(p.Gpu);
        entries.Clear();
        pages.Clear();
    }

    /// <summary>Finds the texture a home for its current filter mode and marks it wholly dirty for the first upload.</summary>
    private void Place(Texture2D texture, Entry entry)
    {
        Release(entry);
        entry.Filter = texture.Filter;
        texture.MarkDirty(0, 0, texture.Width, texture.Height);
        if (texture.Width <= AtlasLimit && texture.Height <= AtlasLimit)
        {
            foreach (var page in pages)
                if (page.Filter == texture.Filter && page.TryAllocate(texture.Width + 2, texture.Height + 2, out var x, out var y))
                {
                    PlaceInPage(texture, entry, page, x, y);
                    return;
                }
            var fresh = new AtlasPage(texture.Filter);
            pages.Add(fresh);
            fresh.TryAllocate(texture.Width + 2, texture.Height + 2, out var fx, out var fy);
            PlaceInPage(texture, entry, fresh, fx, fy);
            return;
        }
        entry.Own = CreateTexture(texture.Width, texture.Height, texture.Filter);
        entry.Binding = new GpuBinding(entry.Own.Id, Vector2.One, Vector2.Zero);
    }

    private static void PlaceInPage(Texture2D texture, Entry entry, AtlasPage page, int x, int y)
    {
        page.Live++;
        entry.Page = page;
        entry.SlotX = x + 1;
        entry.SlotY = y + 1;
        var size = new Vector2(AtlasPage.Size);
        entry.Binding = new GpuBinding(page.Gpu.Id, new Vector2(texture.Width, texture.Height) / size, new Vector2(entry.SlotX, entry.SlotY) / size);
    }

    private static void Release(Entry entry)
    {
        if (entry.Page is { } page)
        {
            if (--page.Live == 0) page.Reset();
            entry.Page = null;
        }
        else if (entry.Own.Id != 0)
        {
            Rl.UnloadTexture(entry.Own);
            entry.Own = default;
        }
    }

    /// <summary>Uploads the dirty region; inside a page, a region touching an edge also refreshes that side's border copy.</summary>
    private unsafe void Upload(Texture2D texture, Entry entry)
    {
        if (!texture.TakeDirtyRegion(out var x, out var y, out var w, out var h)) return;
        int gx = x, gy = y;
        RlTexture target = entry.Own;
        if (entry.Page is { } page)
        {
            target = page.Gpu;
            if (x == 0) { x--; w++; }
            if (y == 0) { y--; h++; }
            if (x + w == texture.Width) w++;
            if (y + h == texture.Height) h++;
            gx = entry.SlotX + x;
            gy = entry.SlotY + y;
        }
        var rect = new Raylib_cs.Rectangle(gx, gy, w, h);
        var pixels = texture.Pixels;
        if (entry.Page == null && w == texture.Width)
        {
            fixed (Color32* p = pixels.Slice(y * w, w * h)) Rl.UpdateTextureRec(target, rect, p);
            return;
        }
        if (staging.Length < w * h) staging = new Color32[Math.Max(w * h, staging.Length * 2)];
        // Border columns and rows (outside the texture) repeat its edge pixels.
        var left = x < 0 ? 1 : 0;
        var right = x + w > texture.Width ? 1 : 0;
        var inner = w - left - right;
        for (var row = 0; row < h; row++)
        {
            var line = pixels.Slice(Math.Clamp(y + row, 0, texture.Height - 1) * texture.Width, texture.Width);
            var to = staging.AsSpan(row * w, w);
            if (left == 1) to[0] = line[0];
            line.Slice(x + left, inner).CopyTo(to.Slice(left, inner));
            if (right == 1) to[w - 1] = line[^1];
        }
        fixed (Color32* p = staging) Rl.UpdateTextureRec(target, rect, p);
    }

    private static unsafe RlTexture CreateTexture(int width, int height, FilterMode filter)
    {
        var id = Raylib_cs.Rlgl.LoadTexture(null, width, height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new RlTexture { Id = id, Width = width, Height = height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(texture, filter == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
        Rl.SetTextureWrap(texture, Raylib_cs.TextureWrap.Clamp);
        return texture;
    }

    private sealed class Entry(WeakReference<Texture2D> owner)
    {
        public WeakReference<Texture2D> Owner { get; } = owner;
        public AtlasPage? Page { get; set; }
        public int SlotX { get; set; }
        public int SlotY { get; set; }
        public RlTexture Own { get; set; }
        public GpuBinding Binding { get; set; }
        public FilterMode Filter { get; set; }
    }

    /// <summary>
    /// A square GPU texture shared by small textures, filled shelf by shelf after a white block in its corner;
    /// emptied when its last texture goes.
    /// </summary>
    private sealed class AtlasPage
    {
        public const int Size = 2048;

        /// <summary>Edge of the white block, pixels: wide enough that filtering at its centre reads white alone.</summary>
        private const int WhiteBlock = 4;

        private int shelfY, shelfHeight, cursorX;

        public AtlasPage(FilterMode filter)
        {
            Filter = filter;
            Gpu = CreateTexture(Size, Size, filter);
            ReserveWhite();
            var white = new Color32[WhiteBlock * WhiteBlock];
            Array.Fill(white, new Color32(255, 255, 255, 255));
            Rl.UpdateTextureRec(Gpu, new Raylib_cs.Rectangle(0, 0, WhiteBlock, WhiteBlock), white);
            White = new GpuBinding(Gpu.Id, Vector2.Zero, new Vector2(WhiteBlock / 2f / Size));
        }

        public RlTexture Gpu { get; }
        public FilterMode Filter { get; }
        public int Live { get; set; }

        /// <summary>Draws plain white from this page: every texture coordinate maps to the centre of the white block.</summary>
        public GpuBinding White { get; }

        public bool TryAllocate(int width, int height, out int x, out int y)
        {
            if (cursorX + width > Size)
            {
                shelfY += shelfHeight;
                cursorX = 0;
                shelfHeight = 0;
            }
            x = cursorX;
            y = shelfY;
            if (shelfY + height > Size) return false;
            cursorX += width;
            shelfHeight = Math.Max(shelfHeight, height);
            return true;
        }

        public void Reset()
        {
            shelfY = shelfHeight = cursorX = 0;
            ReserveWhite();
        }

        private void ReserveWhite() => TryAllocate(WhiteBlock, WhiteBlock, out _, out _);
    }
}
