using System.Numerics;
using Engine;

namespace Game.Ragdoll;

/// <summary>
/// The pixels a limb painter writes, in limb pixel coordinates: (0, 0) is the bottom-left pixel of the shown
/// sprite, x to the right, y upwards. Texture rows also run from the bottom, so pixel (x, y) is buffer entry
/// x + y × row length; this is the one place that mapping is made. Writes stay inside the limb's start-time size
/// (<c>width</c> × <c>height</c> pixels) and the texture.
/// </summary>
internal readonly ref struct LimbSurface
{
    private readonly Span<Color32> pixels;
    private readonly int rowLength;
    private readonly int width;
    private readonly int height;

    public LimbSurface(Texture2D texture, float width, float height)
    {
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
