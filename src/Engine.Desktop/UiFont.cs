using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The font the UI draws with: DejaVu Sans from the system fonts when present (loaded large, with mipmaps, for
/// clean downscaling), else Raylib's built-in font. Also measures text for the UI layout with the same glyphs.
/// </summary>
internal sealed unsafe class UiFont : Engine.UI.ITextMeasurer
{
    private const string TrueTypePath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const int LoadSize = 64;

    private UiFont(Font font, float spacingPerSize)
    {
        Font = font;
        SpacingPerSize = spacingPerSize;
    }

    public Font Font { get; }

    /// <summary>Extra space between characters as a fraction of the font size (the built-in font needs some).</summary>
    public float SpacingPerSize { get; }

    public static UiFont Load()
    {
        if (File.Exists(TrueTypePath))
        {
            // Latin-1 plus a few symbols the UI uses (bullets, arrows, ellipsis, multiplication sign).
            var codepoints = new List<int>();
            for (var c = 32; c < 256; c++) codepoints.Add(c);
            codepoints.AddRange([0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2715, 0x00D7, 0x20AC]);
            var font = Raylib.LoadFontEx(TrueTypePath, LoadSize, [.. codepoints], codepoints.Count);
            if (font.GlyphCount > 0)
            {
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(&texture);
                font.Texture = texture;
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
                return new UiFont(font, 0);
            }
        }
        return new UiFont(Raylib.GetFontDefault(), 0.1f);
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
