using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The pixels a limb painter writes, in limb pixel coordinates: (0, 0) is the bottom-left pixel of the shown
/// sprite, x to the right, y upwards. Texture rows also run from the bottom, so pixel (x, y) is buffer entry
/// x + y × row length; this is the one place that mapping is made. Marks stay inside the limb's start-time size
/// (<c>width</c> × <c>height</c> pixels) and the texture; the passes (burn, acid, ice) cover the whole texture. Every
/// painting marks what it changed for upload.
/// </summary>
internal readonly ref struct LimbSurface
{
    private readonly Texture2D texture;
    private readonly Span<Color32> pixels;
    private readonly int rowLength;
    private readonly int width;
    private readonly int height;

    public LimbSurface(Texture2D texture, float width, float height)
    {
        this.texture = texture;
        pixels = texture.Pixels;
        rowLength = texture.Width;
        this.width = Math.Min(texture.Width, (int)MathF.Ceiling(width));
        this.height = Math.Min(texture.Height, (int)MathF.Ceiling(height));
    }

    /// <summary>The buffer index of limb pixel (x, y); false outside the limb's start-time size.</summary>
    public bool TryIndex(int x, int y, out int index)
    {
        index = x + y * rowLength;
        return x >= 0 && y >= 0 && x < width && y < height && (uint)index < (uint)pixels.Length;
    }

    /// <summary>Sets every pixel of the block from (x0, y0), <paramref name="size"/> pixels square, that is on the limb (alpha not 0 now).</summary>
    public void FillOnLimb(int x0, int y0, int size, Color32 colour)
    {
        for (var y = y0; y < y0 + size; y++)
            for (var x = x0; x < x0 + size; x++)
                if (TryIndex(x, y, out var i) && pixels[i].A != 0) pixels[i] = colour;
    }

    /// <summary>A wound centred on (<paramref name="cx"/>, <paramref name="cy"/>): a 6 × 6 square of <paramref name="outer"/>, a 4 × 4 one of <paramref name="inner"/> inside it and a 2 × 2 hole, on limb pixels only.</summary>
    public void Wound(int cx, int cy, Color32 outer, Color32 inner)
    {
        FillOnLimb(cx - 3, cy - 3, 6, outer);
        FillOnLimb(cx - 2, cy - 2, 4, inner);
        FillOnLimb(cx - 1, cy - 1, 2, Color32.Transparent);
        texture.MarkDirty(cx - 3, cy - 3, 6, 6);
    }

    /// <summary>A disc of <paramref name="radius"/> pixels in <paramref name="colour"/> around (<paramref name="cx"/>, <paramref name="cy"/>), on limb pixels only.</summary>
    public void FillDisc(int cx, int cy, int radius, Color32 colour)
    {
        for (var y = cy - radius; y < cy + radius; y++)
            for (var x = cx - radius; x < cx + radius; x++)
            {
                var dx = x - cx;
                var dy = y - cy;
                if (dx * dx + dy * dy <= radius * radius && TryIndex(x, y, out var i) && pixels[i].A != 0) pixels[i] = colour;
            }
        texture.MarkDirty(cx - radius, cy - radius, 2 * radius, 2 * radius);
    }

    /// <summary>One burn or acid pass: every pixel that is not fully transparent, independently, takes a random one of <paramref name="colours"/> with a <paramref name="chancePercent"/> % chance.</summary>
    public void Scatter(Color[] colours, int chancePercent, RandomService random)
    {
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A == 0 || random.Range(0, 99) >= chancePercent) continue;
            pixels[i] = colours[random.Range(0, colours.Length - 1)];
        }
        texture.MarkDirty(0, 0, texture.Width, texture.Height);
    }

    /// <summary>Ice: every pixel whose alpha is above 0 becomes (<see cref="IceShade"/>, 255, 255, 255).</summary>
    public void Freeze()
    {
        for (var i = 0; i < pixels.Length; i++)
            if (pixels[i].A > 0) pixels[i] = new Color32(IceShade(pixels[i]), 255, 255, 255);
        texture.MarkDirty(0, 0, texture.Width, texture.Height);
    }

    /// <summary>The icy shade of a pixel: its mean channel, min(mean / 255, 1) × 255 rounded to the nearest (ties to even).</summary>
    public static byte IceShade(Color32 pixel)
    {
        var mean = (pixel.R + pixel.G + pixel.B) / 3f / 255f;
        Color32 shade = new Color(MathF.Min(mean, 1f), 1, 1);
        return shade.R;
    }

    /// <summary>
    /// The limb pixel under a world point: the point in the renderer's local space, as a fraction of the drawn
    /// rectangle (mirrored when the renderer flips the sprite), times the sprite's size in pixels, truncated.
    /// </summary>
    public static bool TryPixelOf(SpriteRenderer renderer, Vector2 worldPoint, out int x, out int y)
    {
        x = y = 0;
        var sprite = renderer.Sprite;
        var rect = renderer.LocalRect;
        if (sprite == null || rect.Width <= 0 || rect.Height <= 0) return false;
        var local = renderer.Transform.InverseTransformPoint(worldPoint.ToVector3());
        var fx = (local.X - rect.X) / rect.Width;
        var fy = (local.Y - rect.Y) / rect.Height;
        if (renderer.FlipX) fx = 1 - fx;
        if (renderer.FlipY) fy = 1 - fy;
        x = (int)(fx * sprite.Rect.Width);
        y = (int)(fy * sprite.Rect.Height);
        return true;
    }
}
