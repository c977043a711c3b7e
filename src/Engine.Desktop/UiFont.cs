using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The font the UI draws with: DejaVu Sans from the system fonts when present (loaded large, with mipmaps, for
/// clean downscaling), else Raylib's built-in font. Also measures text for the UI layout with the same glyphs. The
/// glyphs are rasterised and packed on a worker thread (<see cref="StartLoading"/>, while the window opens); only
/// the atlas's upload needs the window.
/// </summary>
internal sealed unsafe class UiFont : Engine.UI.ITextMeasurer
{
    private const string TrueTypePath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const int LoadSize = 64;

    /// <summary>Pixels between glyphs in the atlas, as the window library leaves for its own fonts.</summary>
    private const int GlyphPadding = 4;

    private static Task<Glyphs?>? loading;

    private UiFont(Font font, float spacingPerSize)
    {
        Font = font;
        SpacingPerSize = spacingPerSize;
    }

    public Font Font { get; }

    /// <summary>Extra space between characters as a fraction of the font size (the built-in font needs some).</summary>
    public float SpacingPerSize { get; }

    /// <summary>Starts rasterising the glyphs on a worker thread; <see cref="Load"/> takes them (or does it itself when not started).</summary>
    public static void StartLoading() => loading ??= Task.Run(Rasterise);

    /// <summary>The font, with its atlas uploaded; needs the window.</summary>
    public static UiFont Load()
    {
        StartLoading();
        var glyphs = loading!.Result;
        loading = null;
        if (glyphs is not { } g) return new UiFont(Raylib.GetFontDefault(), 0.1f);
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = g.Count,
            GlyphPadding = GlyphPadding,
            Glyphs = g.Info,
            Recs = g.Recs,
            Texture = Raylib.LoadTextureFromImage(g.Atlas),
        };
        Raylib.UnloadImage(g.Atlas);
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(&texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new UiFont(font, 0);
    }

    /// <summary>The glyphs of Latin-1 plus a few symbols the UI uses (bullets, arrows, ellipsis, multiplication sign), rasterised and packed; null without the font file.</summary>
    private static Glyphs? Rasterise()
    {
        if (!File.Exists(TrueTypePath)) return null;
        var file = File.ReadAllBytes(TrueTypePath);
        var codepoints = new List<int>();
        for (var c = 32; c < 256; c++) codepoints.Add(c);
        codepoints.AddRange([0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x00D7, 0x20AC]);
        var points = codepoints.ToArray();
        fixed (byte* data = file)
        fixed (int* wanted = points)
        {
            var info = Raylib.LoadFontData(data, file.Length, LoadSize, wanted, points.Length, FontType.Default);
            if (info == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(info, &recs, points.Length, LoadSize, GlyphPadding, 0);
            return new Glyphs(info, recs, atlas, points.Length);
        }
    }

    /// <summary>Rasterised glyphs and their packed atlas, before the upload.</summary>
    private readonly struct Glyphs(GlyphInfo* info, Rectangle* recs, Image atlas, int count)
    {
        public GlyphInfo* Info { get; } = info;
        public Rectangle* Recs { get; } = recs;
        public Image Atlas { get; } = atlas;
        public int Count { get; } = count;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty) return 0;
        var scale = fontSize / Font.BaseSize;
        var width = 0f;
        foreach (var c in text)
        {
            var i = Raylib.GetGlyphIndex(Font, c);
            var advance = Font.Glyphs[i].AdvanceX;
            width += (advance != 0 ? advance : Font.Recs[i].Width) * scale;
        }
        return width + (text.Length - 1) * fontSize * SpacingPerSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Draws one line with its top-left corner at <paramref name="topLeft"/> (window pixels, y down).</summary>
    public void Draw(string line, System.Numerics.Vector2 topLeft, float fontSize, Raylib_cs.Color color)
    {
        if (line.Length == 0) return;
        var count = Math.Min(line.Length, 1024);
        var codepoints = stackalloc int[count];
        for (var i = 0; i < count; i++) codepoints[i] = line[i];
        Raylib.DrawTextCodepoints(Font, codepoints, count, topLeft, fontSize, fontSize * SpacingPerSize, color);
    }
}
