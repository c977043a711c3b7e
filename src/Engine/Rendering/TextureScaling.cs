namespace Engine;

/// <summary>
/// Resampling of textures. Each new pixel is the average of the source pixels it covers, weighted by how much of
/// each it covers and by their alpha (so transparent pixels lend no colour to an edge): shrinking does not alias,
/// and enlarging repeats pixels as blocks.
/// </summary>
public static class TextureScaling
{
    /// <summary>
    /// The size that fits within <paramref name="maxSide"/> pixels on its longer side with the aspect of
    /// <paramref name="width"/> × <paramref name="height"/> (each side at least 1); the same size when it already fits.
    /// </summary>
    public static (int Width, int Height) FitWithin(int width, int height, int maxSide)
    {
        if (width <= maxSide && height <= maxSide) return (width, height);
        var k = maxSide / (float)Math.Max(width, height);
        return (Math.Max(1, (int)MathF.Round(width * k)), Math.Max(1, (int)MathF.Round(height * k)));
    }

    /// <summary>A new texture of <paramref name="width"/> × <paramref name="height"/> pixels showing the whole of <paramref name="source"/>.</summary>
    public static Texture2D Resize(Texture2D source, int width, int height, string? name = null)
    {
        var target = new Texture2D(width, height, name ?? source.Name) { Filter = source.Filter };
        var src = source.Pixels;
        var dst = target.Pixels;
        var stepX = source.Width / (float)width;
        var stepY = source.Height / (float)height;
        for (var y = 0; y < height; y++)
        {
            float y0 = y * stepY, y1 = Math.Min(source.Height, (y + 1) * stepY);
            for (var x = 0; x < width; x++)
            {
                float x0 = x * stepX, x1 = Math.Min(source.Width, (x + 1) * stepX);
                dst[y * width + x] = Average(src, source.Width, x0, x1, y0, y1);
            }
        }
        target.MarkDirty(0, 0, width, height);
        return target;
    }

    private static Color32 Average(ReadOnlySpan<Color32> src, int rowLength, float x0, float x1, float y0, float y1)
    {
        float r = 0, g = 0, b = 0, alpha = 0, area = 0;
        for (var iy = (int)y0; iy < y1; iy++)
        {
            var wy = Math.Min(y1, iy + 1) - Math.Max(y0, iy);
            for (var ix = (int)x0; ix < x1; ix++)
            {
                var w = wy * (Math.Min(x1, ix + 1) - Math.Max(x0, ix));
                var c = src[iy * rowLength + ix];
                var wa = w * c.A;
                r += c.R * wa;
                g += c.G * wa;
                b += c.B * wa;
                alpha += wa;
                area += w;
            }
        }
        if (alpha <= 0 || area <= 0) return Color32.Transparent;
        return new Color32(ToByte(r / alpha), ToByte(g / alpha), ToByte(b / alpha), ToByte(alpha / area));
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
